/*
 * Checks the sounds and warnings that go with play: the rising pitch of quick matches, the warning
 * at one free slot and the heartbeat at one heart. The tests tap boxes on a BoxScene and read the
 * result from the recording audio device, from the tray's warning flag and from the pills, which
 * are found by node name. Where a warning could flash up for a moment, they look at each frame
 * instead of only at the end.
 */
using ZaroLin.Feel;

namespace ZaroLin.BoxMatch.Tests;

public sealed class FeelTests : IDisposable
{
    private readonly BoxScene _scene = new();

    private RecordingAudio Audio => _scene.Host.Device.Audio;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Quick_matches_climb_by_semitones_through_a_pause_but_not_through_idling()
    {
        _scene.Start(BoxScene.Flat("000111222333"));
        for (int row = 0; row < 4; row++)
        {
            // Row 1 follows at once and goes up a semitone. Row 2 waits 3 seconds under a pause
            // and still goes up, to two. Row 3 waits 3 seconds unpaused and falls back to pitch 1.
            _scene.Paused = row == 2;
            _scene.Host.Wait(row >= 2 ? 3f : 0f);
            _scene.Paused = false;
            _scene.Tap(3 * row, 3 * row + 1, 3 * row + 2);
            _scene.Host.WaitUntil(() => !_scene.Controller.Busy);
        }

        Assert.Equal(
            [1f, AudioManager.Semitones(1), AudioManager.Semitones(2), 1f],
            Audio.Played.Where(sound => sound.Name == Sfx.MatchPop).Select(sound => sound.Pitch));
    }

    [Theory]
    [InlineData("full tray")]
    [InlineData("undo")]
    [InlineData("restart")]
    public void The_one_slot_warning_comes_once_and_goes_when_it_is_no_longer_true(string ending)
    {
        // Eight different colours, so nothing can match and six taps leave one of the seven slots
        // free.
        _scene.Start(BoxScene.Flat("01234567"));
        _scene.Tap(0, 1, 2, 3, 4, 5);
        _scene.Settle();
        Assert.True(_scene.Controller.Tray.IsWarning);
        Assert.NotNull(TestHost.Find("Pill_trayslot"));

        switch (ending)
        {
            case "full tray": _scene.Tap(6); break;
            // Goes straight to the controller, so no booster charge is involved.
            case "undo": _scene.Controller.PlayUndo(done: null); break;
            case "restart": _scene.Start(1); break;
        }

        _scene.Settle();
        // Each ending brings the tray below six: a seventh cube sends three home and leaves four,
        // an undo leaves five and a restart none.
        Assert.False(_scene.Controller.Tray.IsWarning);
        Assert.Null(TestHost.Find("Pill_trayslot"));
        Assert.Equal(1, Audio.Count(Sfx.TrayWarning));
    }

    // Boxes 3, 4 and 5 share a colour; 6 has its own.
    [Theory]
    [InlineData(new[] { 3, 4, 5 }, false)]
    [InlineData(new[] { 3, 4, 6 }, true)]
    public void Quick_taps_warn_of_one_slot_left_only_if_six_stay_once_their_match_clears(int[] quick, bool warns)
    {
        // Three cubes settle first. Tapping 3, 4 and 5 brings the tray to six only until they
        // match, which leaves three; 3, 4 and 6 make no triple, so six stay.
        _scene.Start(BoxScene.Flat("0123334"));
        _scene.Tap(0, 1, 2);
        _scene.Settle();

        _scene.Tap(quick);
        bool warned = false;
        for (int frame = 0; frame < 150; frame++)
        {
            // Looked at before each frame, since a warning that came and went would be missed by a
            // check at the end.
            warned |= _scene.Controller.Tray.IsWarning || TestHost.Find("Pill_trayslot") is not null;
            _scene.Host.Step();
        }

        Assert.Equal((warns, warns ? 1 : 0), (warned, Audio.Count(Sfx.TrayWarning)));
        Assert.Equal(warns ? 6 : 3, _scene.Game.TrayCount);
    }

    [Fact]
    public void Tray_full_and_one_slot_left_never_show_together_and_the_full_tray_wins()
    {
        // Box 8 shares its colour with box 0, which stays in the tray after the full tray.
        _scene.Start(BoxScene.Flat("012345670"));
        // The seventh tap further down sends boxes 6, 5 and 4 home and leaves 0 to 3. Boxes 7 and
        // 8 then make six, and colour 0 has only two cubes, so nothing clears.
        _scene.Tap(0, 1, 2, 3, 4, 5);
        _scene.Settle();
        Assert.NotNull(TestHost.Find("Pill_trayslot"));

        // As soon as the full tray has sent its boxes home, two quick taps bring the tray to six again.
        _scene.Tap(6);
        List<string> shown = [];
        bool retapped = false;
        for (int frame = 0; frame < 200; frame++)
        {
            if (!retapped && _scene.Events.Contains("TrayFull") && !_scene.Controller.Busy)
            {
                _scene.Tap(7, 8);
                retapped = true;
            }

            _scene.Host.Step();
            // If both pills were up in one frame, the joined text would be an entry that the
            // expected list lacks.
            string now = string.Join(" and ", new[] { "Pill_trayfull", "Pill_trayslot" }.Where(pill => TestHost.Find(pill) is not null));
            // Notes only changes, so the list does not depend on how many frames a pill stays.
            if (shown.Count == 0 || shown[^1] != now)
            {
                shown.Add(now);
            }
        }

        Assert.Equal(6, _scene.Game.TrayCount);
        Assert.Equal(["Pill_trayslot", "Pill_trayfull", "", "Pill_trayslot"], shown);
        Assert.Equal(2, Audio.Count(Sfx.TrayWarning));
    }

    [Fact]
    public void The_heartbeat_sounds_only_while_one_heart_is_left()
    {
        _scene.Start(BoxScene.Flat("01234567"));
        List<bool> beating = [];
        for (int i = 0; i < 3; i++)
        {
            // Each full tray costs a heart: two left is silent, one left beats, and none left
            // stops the loop.
            _scene.Player.FillTray();
            beating.Add(Audio.Playing(Sfx.HeartWarningLoop) is not null);
        }

        _scene.Settle();
        Assert.Equal([false, true, false], beating);
        // Three full trays send three boxes home each, which makes nine return sounds.
        Assert.Equal((3, 9, 1), (Audio.Count(Sfx.TrayFull), Audio.Count(Sfx.BoxReturn), Audio.Count(Sfx.LoseSting)));
    }
}
