/*
 * Checks sound, music and vibration as the player would notice them: the pitch of a streak, the
 * last heart's warning and the lowered music. Levels are played on one scene per test, whose
 * recorded sounds and device calls are then compared. The warning tests begin with
 * StartOnLastHeart.
 */
namespace ZaroLin.Arrows.Tests;

public sealed class FeelTests : IDisposable
{
    private const string Heartbeat = "sfx_heart_warning_loop";

    private readonly ArrowsScene _scene = new();

    private float MusicVolume => _scene.Audio.Playing("mus_game_square")!.Volume;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_whoosh_climbs_with_a_streak_and_a_bounce_resets_it()
    {
        _scene.Start(ArrowsScene.Small());
        // Arrows 2 and 3 leave at pitches 1 and 1.02, arrow 1 bounces without a whoosh, and arrow
        // 0 starts again at 1.
        Array.ForEach([2, 3, 1, 0], _scene.Player.Play);
        Assert.Equal([1f, 1.02f, 1f], _scene.Audio.Played.Where(sound => sound.Name == "sfx_arrow_whoosh").Select(sound => sound.Pitch));
        Assert.Equal((1, 1), (_scene.Audio.Count("sfx_arrow_bump"), _scene.Audio.Count("sfx_heart_break")));
    }

    [Fact]
    public void The_last_heart_warns_until_a_heart_is_regained()
    {
        StartOnLastHeart();
        Assert.NotNull(TestHost.Find("Pill_lastheart"));
        Assert.NotNull(_scene.Audio.Playing(Heartbeat));

        _scene.Boosters.PressHeart();
        // Counted after the heart is pressed, so that a warning still running would raise it
        // during the wait.
        int vibrations = _scene.Host.Device.Vibrations.Count;
        _scene.Host.Wait(3f);
        Assert.Null(_scene.Audio.Playing(Heartbeat));
        Assert.Equal(vibrations, _scene.Host.Device.Vibrations.Count);
    }

    [Fact]
    public void The_warning_and_a_pause_lower_the_music_but_not_beyond_the_scene()
    {
        float full = StartOnLastHeart();
        // The handle is dropped on purpose: the pause still holds when the scene is left, and the
        // music must recover all the same.
        _ = _scene.Pause();
        _scene.Host.Wait(2f);
        // In decibels, warning and pause together give -14, about a fifth of the full volume.
        Assert.Equal(-14f, 20f * MathF.Log10(MusicVolume / full), 0.1f);

        Scenes.Load(ArrowsScene.EmptyScene);
        _scene.Host.Wait(2f);
        Assert.Equal(full, MusicVolume, 0.001f);
        Assert.Null(_scene.Audio.Playing(Heartbeat));
    }

    /// <summary>Answers the music's volume before the warning.</summary>
    private float StartOnLastHeart()
    {
        _scene.Start(ArrowsScene.Small());
        _scene.Player.Blunder();
        // Read between the blunders, while two hearts remain and the warning has not begun.
        float volume = MusicVolume;
        _scene.Player.Blunder();
        return volume;
    }
}
