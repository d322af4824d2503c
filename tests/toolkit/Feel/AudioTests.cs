/*
 * Checks what the audio manager plays: which clips start, at what volume and pitch, and how long
 * they last. The tests drive one shared manager against a TestHost, whose recording device notes
 * sounds, warnings and vibrations. xUnit builds a new object for each test, so each gets its own
 * host and disposes of it afterwards. Tests move time on through the host, then read the volume at
 * that moment.
 */
using ZaroLin.Feel;
using ZaroLin.Shapes;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class AudioTests : IDisposable
{
    private const string Star = "mus_game_star";
    private const string Heart = "mus_game_heart";

    private readonly TestHost _host = new();

    private static AudioManager Audio => AudioManager.Instance;

    private RecordingAudio Speaker => _host.Device.Audio;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_clip_is_shipped()
    {
        Audio.Preload();

        string[] ids = [.. Sfx.All, .. Enum.GetValues<ShapeKind>().Select(Sfx.MusicGame)];
        // OfType drops the ids without a clip and Distinct merges those that share one, so a
        // missing or doubled clip lowers the count below 50.
        Assert.Equal(50, ids.Select(Audio.Clip).OfType<SoundClip>().Distinct().Count());
        Assert.Empty(_host.Device.Warnings);
    }

    [Fact]
    public void A_missing_clip_warns_once_and_stays_silent()
    {
        Audio.Play("nothing");
        Audio.PlayLoop("nothing", 1f);
        Audio.PlayMusic("nothing");

        Assert.Equal(["[Audio] missing clip nothing"], _host.Device.Warnings);
        Assert.Empty(Speaker.Played);
    }

    [Fact]
    public void An_effect_is_cut_off_by_the_twelfth_after_it()
    {
        Audio.Play(Sfx.ChestOpen);
        for (int i = 0; i < AudioManager.Voices; i++)
        {
            // Checked before each new effect, so the first one must outlast all but the last of
            // the Voices effects that follow it.
            Assert.NotNull(Speaker.Playing(Sfx.ChestOpen));
            Audio.Play(Sfx.CoinTick);
        }

        Assert.Null(Speaker.Playing(Sfx.ChestOpen));
    }

    [Fact]
    public void Turning_sound_off_silences_effects_and_the_running_loop()
    {
        Audio.PlayLoop(Sfx.HeartWarningLoop, 0.3f);
        // The loop already runs, so this second call must not start another: one sound is recorded
        // below, still with the first volume.
        Audio.PlayLoop(Sfx.HeartWarningLoop, 1f);

        FeelSettings.SoundOn = false;
        Audio.Play(Sfx.UiTap);

        Assert.Equal([new PlayedSound(Sfx.HeartWarningLoop, 0.3f, 1f, Loop: true)], Speaker.Played);
        AssertVolume(0f, Sfx.HeartWarningLoop);
        Audio.StopLoop(Sfx.HeartWarningLoop);
        Assert.Null(Speaker.Playing(Sfx.HeartWarningLoop));
    }

    [Fact]
    public void Music_fades_from_track_to_track_and_out_even_during_a_pause()
    {
        // With game time stopped, the fades below can only finish if they run on real time.
        Clock.Scale = 0f;
        PlayAtFullVolume(Star);
        Audio.PlayMusic(Star);
        Assert.Equal(1, Speaker.Count(Star));

        Audio.PlayMusic(Heart);
        // After 0.2 s both tracks sound at once, Heart rising towards 0.55 and Star falling; after
        // 0.9 s Star must have stopped, not just be silent.
        _host.Wait(0.2f);
        AssertVolume(0.25f, Heart);
        Assert.InRange(Speaker.Playing(Star)!.Volume, 0.01f, 0.3f);
        _host.Wait(0.7f);
        Assert.Null(Speaker.Playing(Star));

        Audio.StopMusic();
        _host.Wait(0.1f);
        Assert.InRange(Speaker.Playing(Heart)!.Volume, 0.1f, 0.5f);
        _host.Wait(0.8f);
        Assert.Null(Speaker.Playing(Heart));
    }

    [Fact]
    public void Ducks_add_up_and_the_music_switch_fades_the_track_without_stopping_it()
    {
        PlayAtFullVolume(Star);

        Audio.Duck("pause", -8f);
        Audio.Duck("warning", -6f);
        // These 30 frames also give the volume time to fall. The ducks add in decibels: -14 dB is
        // a factor of 0.2, and 0.55 * 0.2 = 0.11. With -8 dB alone it is 0.55 * 0.398 = 0.219.
        Assert.Equal(0, _host.BytesAllocated(frames: 30));
        AssertVolume(0.11f, Star);

        Audio.Unduck("warning");
        _host.Wait(0.5f);
        AssertVolume(0.219f, Star);

        FeelSettings.MusicOn = false;
        _host.Wait(0.5f);
        AssertVolume(0f, Star);
    }

    [Fact]
    public void A_sting_plays_at_its_own_pitch_and_ducks_the_music_for_a_while()
    {
        PlayAtFullVolume(Star);
        // Gives every voice a pitch of 1.12 first, so a sting that inherited the pitch of the
        // voice it takes over would fail.
        for (int i = 0; i < AudioManager.Voices; i++)
        {
            Audio.Play(Sfx.ArrowTap, volume: 0.3f, pitch: 1.12f);
        }

        Audio.PlaySting(Sfx.WinFanfare);

        Assert.Equal(new PlayedSound(Sfx.WinFanfare, 0.88f, 1f, Loop: false), Speaker.Played[^1]);
        // At 1.7 s the duck still holds: 0.138 is 0.55 lowered by 12 dB. By 2.3 s it is over.
        _host.Wait(1.7f);
        AssertVolume(0.138f, Star);
        _host.Wait(0.6f);
        AssertVolume(0.55f, Star);
    }

    [Fact]
    public void UI_feedback_sounds_once_and_only_a_tap_vibrates()
    {
        FeedbackRouter.Install();
        // Installing twice must not make each sound play twice.
        FeedbackRouter.Install();

        Array.ForEach(Enum.GetValues<UIFeedbackKind>(), UIFeedback.Raise);

        Assert.Equal(
            [Sfx.UiTap, Sfx.UiToggleOn, Sfx.UiToggleOff, Sfx.ModalOpen, Sfx.ModalClose],
            Speaker.Played.Select(sound => sound.Name));
        Assert.Equal(60, Assert.Single(_host.Device.Vibrations).Amplitude);
    }

    private void PlayAtFullVolume(string track)
    {
        Audio.PlayMusic(track);
        _host.Wait(1f);
        AssertVolume(0.55f, track);
    }

    private void AssertVolume(float expected, string clip) => Assert.Equal(expected, Speaker.Playing(clip)!.Volume, tolerance: 0.002f);
}
