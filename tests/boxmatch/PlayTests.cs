/*
 * Plays whole levels and short hand-made boards through the scene's player, and checks the
 * controller's events, their order and the state they leave. Most tests start a level, tap, wait
 * with Settle and compare the event list, often followed by AssertShowsTheRules. Others stop in
 * mid-animation with a shorter wait to see what a pause or a restart does to a cube on its way.
 */
using ZaroLin.Arrows;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch.Tests;

public sealed class PlayTests : IDisposable
{
    private readonly BoxScene _scene = new();

    private BoxMatchController Controller => _scene.Controller;

    private TestHost Host => _scene.Host;

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(140)]
    public void A_level_with_locks_and_hidden_boxes_is_won_through_the_pointer(int level)
    {
        _scene.Start(level);
        Assert.Contains(Controller.Board.Views, view => view.IsLocked);
        Assert.Contains(Controller.Board.Views, view => view.IsHidden);

        _scene.Player.Win();

        // The win is announced only after the last match has cleared the tray.
        Assert.Equal(["Matched", "Tray 0", "Won"], _scene.Events[^3..]);
        Assert.Single(_scene.Events, "Won");
        _scene.AssertShowsTheRules();
    }

    [Fact]
    public void A_lost_level_takes_no_taps_until_it_is_continued_and_can_then_be_won()
    {
        _scene.Start(10);
        _scene.Player.Lose();
        // The filter also lets "OutOfHearts" through, which is why it ends the list.
        Assert.Equal(["Hearts 2", "Hearts 1", "Hearts 0", "OutOfHearts"], _scene.Events.Where(e => e.Contains("Hearts")));
        _scene.AssertShowsTheRules();

        _scene.Events.Clear();
        _scene.Tap(_scene.Player.FreeBoxes.First());
        Assert.True(Controller.Continue());
        // The tap on the lost level must add no event, so the refilled hearts are the only entry.
        Assert.Equal(["Hearts 3"], _scene.Events);

        _scene.Player.Win();
        Assert.Equal("Won", _scene.Events[^1]);
    }

    [Fact]
    public void Quick_taps_fly_together_and_a_match_holds_the_board_and_its_locks_until_the_cubes_have_landed()
    {
        _scene.Start(BoxScene.Flat("00011", new BoxSpec(5, Layer: 0, Row: 1, Col: 2, Color: 1, Locked: true)));

        // The third tap completes a triple. The fourth, on box 3, falls while that match is
        // pending and is ignored, so only three taps are reported.
        _scene.Tap(0, 1, 2, 3);
        Assert.Equal(["Tapped", "Tapped", "Tapped"], _scene.Events);
        Assert.True(Controller.Board.Views[5].IsLocked);

        _scene.Settle();
        // The tray count comes from the rules, which took all three boxes when they were tapped.
        // So it already reads 3 when the first cube lands, and drops to 0 with the match.
        Assert.Equal(["Landed", "Tray 3", "Landed", "Tray 3", "Landed", "Matched", "Tray 0"], _scene.Events[3..]);
        _scene.AssertShowsTheRules();
    }

    [Theory]
    [InlineData(false, "Landed, TrayFull, Hearts 2, Returned 6, Returned 5, Returned 4, Tray 4")]
    [InlineData(true, "Landed, TrayFull, Returned 6, Returned 5, Returned 4, Tray 4")]
    public void A_full_tray_sends_its_last_three_home_and_costs_a_heart_except_in_a_tutorial(bool tutorial, string ending)
    {
        _scene.Start(BoxScene.Flat("01234567"), tutorial);

        // Seven different colours fill the tray. The last three go home newest first, 6, 5, 4, and
        // four stay.
        _scene.Tap(0, 1, 2, 3, 4, 5, 6);
        _scene.Settle();

        Assert.EndsWith(ending, string.Join(", ", _scene.Events));
        _scene.AssertShowsTheRules();
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("locked")]
    [InlineData("another box only")]
    [InlineData("no box")]
    [InlineData("paused")]
    [InlineData("input locked")]
    public void A_refused_tap_changes_nothing(string reason)
    {
        // Box 3 lies over box 0, box 4 is locked and box 2 is free. The last four reasons tap box
        // 2, so only the reason itself can be behind the refusal.
        _scene.Start(BoxScene.Flat(
            "000",
            new BoxSpec(3, Layer: 1, Row: 0, Col: -0.5f, Color: 1),
            new BoxSpec(4, Layer: 0, Row: 2, Col: 0, Color: 1, Locked: true)));
        Controller.OnlyBox = reason switch
        {
            "another box only" => 1,
            "no box" => BoxMatchController.NoBox,
            _ => BoxMatchController.AnyBox,
        };
        _scene.Paused = reason == "paused";
        if (reason == "input locked")
        {
            _scene.Root.Manager.LockInput();
        }

        _scene.Tap(reason switch { "covered" => 0, "locked" => 4, _ => 2 });

        Assert.Empty(_scene.Events);
        Assert.Equal(5, _scene.Game.RemainingOnBoard);
    }

    [Fact]
    public void A_pause_freezes_a_cube_in_the_air()
    {
        _scene.Start(BoxScene.Flat("000"));
        _scene.Tap(0);
        Host.Wait(0.2f);
        _scene.Paused = true;
        // Lets one frame pass under the pause before the position is noted.
        Host.Step();
        Transform cube = TestHost.Find("TrayCube")!.Transform;
        Vector3 frozenAt = cube.Position;

        // Long enough for the cube to land if the pause did not hold it.
        _scene.Settle();
        Assert.Equal(frozenAt, cube.Position);

        _scene.Paused = false;
        _scene.Settle();
        Assert.Contains("Landed", _scene.Events);
    }

    [Theory]
    [InlineData("000111", 0.2f)] // In flight.
    [InlineData("000111", 0.45f)] // In the blast.
    [InlineData("0123456", 0.5f)] // Lifted out of a full tray.
    [InlineData("0123456", 0.9f)] // On the way home.
    public void A_restart_leaves_nothing_of_the_last_attempt(string colors, float secondsLater)
    {
        _scene.Start(BoxScene.Flat(colors));
        _scene.Tap([.. Enumerable.Range(0, colors.Length)]);
        Host.Wait(secondsLater);
        // Makes sure that the restart really interrupts something. If an animation gets shorter,
        // this fails first and the delays above need adjusting.
        Assert.True(Controller.Busy);

        _scene.Start(BoxScene.Flat("222"));
        // Checked without settling: the start has to clear away old cubes and effects at once.
        _scene.AssertShowsTheRules();

        _scene.Tap(0);
        _scene.Settle();
        // A callback left over from the first attempt would add an event here.
        Assert.Equal(["Tapped", "Landed", "Tray 1"], _scene.Events);
        _scene.AssertShowsTheRules();
    }

    [Fact]
    public void Boxes_stay_where_they_can_be_tapped_when_the_screen_or_the_theme_changes()
    {
        _scene.Start(10);
        Host.Device.Screen = new(900, 1400);
        ThemeManager.SetPreference(DarkModePreference.On);
        Host.Step(2);

        float trayTop = Controller.Tray.Rect.ScreenBounds.Max.Y;
        // Screen y counts upwards, so the boxes must lie between the tray's top edge and the new
        // height of 1400.
        Assert.All(Controller.Board.Views, view => Assert.InRange(Controller.BoardScreen(view.Id).Y, trayTop, 1400f));
        // Winning by taps shows that touch positions have moved along with the boxes.
        _scene.Player.Win();
        Assert.Equal(PlayState.Won, _scene.Game.State);
    }

    [Fact]
    public void A_board_at_rest_allocates_nothing_even_with_the_tray_warning_on()
    {
        _scene.Start(140);
        // A loop on the count and not six moves, since a move that completes a triple lowers it
        // again.
        while (_scene.Game.TrayCount < 6)
        {
            _scene.Player.Play(_scene.Player.CarelessMove());
        }

        // The flights and the start of the warning may allocate; only the resting frames after
        // them are measured.
        _scene.Settle();
        Assert.Equal(0, Host.BytesAllocated(frames: 60));
    }
}
