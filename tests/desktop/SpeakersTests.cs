/*
 * Plays shipped sounds through Speakers and checks the samples that come out, not the settings
 * that went in. Capture points SDL at a temporary file, plays until a condition holds, closes the
 * speakers and returns the recorded samples. The SDL hints apply to the whole process and are read
 * when audio opens, so they are set before each Speakers is made.
 */
using System.Runtime.InteropServices;
using NVorbis;
using SDL;
using static SDL.SDL3;

namespace ZaroLin.Desktop.Tests;

/// <summary>Listens to the real output, which SDL's disk driver writes to a file as 16-bit stereo at 44.1 kHz.</summary>
public sealed class SpeakersTests : IDisposable
{
    /// <summary>
    /// 44100 frames of two 2-byte samples, 176,400 bytes.
    /// </summary>
    private const int BytesPerSecond = 44100 * 2 * sizeof(short);

    /// <summary>
    /// GetTempFileName creates the file, so its length can be read even before anything is written.
    /// </summary>
    private readonly string _capture = Path.GetTempFileName();
    private readonly AssetLibrary _assets = new(AssetLibrary.ReadShipped);
    private readonly List<string> _warnings = [];

    public void Dispose() => File.Delete(_capture);

    [Fact]
    public void An_octave_up_at_half_volume_is_half_as_long_and_half_as_loud()
    {
        short[] plain = PlayOnce(volume: 1f, pitch: 1f), changed = PlayOnce(volume: 0.5f, pitch: 2f);

        // An octave doubles the speed. The range is wide because trimming the silence does not cut
        // both recordings at quite the same point.
        Assert.InRange((double)changed.Length / plain.Length, 0.4, 0.55);
        Assert.InRange((double)changed.Max() / plain.Max(), 0.45, 0.55);
    }

    [Theory]
    [InlineData("mus_home_loop")]
    [InlineData("sfx_heart_warning_loop")]
    public void A_loop_comes_round_sample_for_sample(string name)
    {
        using var reader = new VorbisReader(new MemoryStream(Clip(name).Encoded));
        // The reader counts samples per channel; the recording interleaves two channels, hence
        // twice as many.
        int lap = (int)reader.TotalSamples * 2;
        long? until = null;
        // The target is fixed at the first check: the length so far, one lap and 20 seconds more.
        // The comparison needs only a lap and two seconds, so a late start does no harm.
        short[] heard = Capture(
            voice => voice.Play(Clip(name), loop: true),
            _ => new FileInfo(_capture).Length is var length && length > (until ??= length + lap * sizeof(short) + 20 * BytesPerSecond));

        // Two seconds from the start must equal the two seconds one lap later; a gap or a repeated
        // sample at the seam would shift them.
        Assert.Equal(heard[..(44100 * 2)], heard[lap..(lap + 44100 * 2)]);
    }

    [Fact]
    public void A_sound_that_is_cut_off_dies_away_without_a_click()
    {
        long? until = null;
        short[] heard = Capture(
            voice => voice.Play(Clip("mus_game_square"), loop: true),
            voice =>
            {
                long length = new FileInfo(_capture).Length;
                until ??= length + 5 * BytesPerSecond;
                // Stop comes after about 5 seconds of sound and is repeated at each check until 2
                // more seconds are written, which leaves time for the fade.
                if (length > until)
                {
                    voice.Stop();
                }

                return length > until + 2 * BytesPerSecond;
            });

        // Trailing silence is trimmed, so the last 8 samples are the very end of the sound. They
        // may reach at most a twentieth of the peak of the last 1024.
        Assert.InRange(Peak(heard[^8..]), 0, Peak(heard[^1024..]) / 20);

        // Widened to int first, because Math.Abs throws for the lowest short.
        static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));
    }

    [Fact]
    public void Without_a_device_there_is_one_warning_and_silence()
    {
        // No driver has this name, so opening the audio device fails.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "absent", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var speakers = new Speakers(_warnings.Add);
        IVoice voice = speakers.CreateVoice();
        voice.Play(Clip("sfx_ui_tap"));
        speakers.Sweep();

        Assert.False(voice.IsPlaying);
        Assert.Single(_warnings);
    }

    private SoundClip Clip(string name) => _assets.Clip("Audio/Generated/" + name)!;

    private short[] PlayOnce(float volume, float pitch) => Capture(
        voice =>
        {
            (voice.Volume, voice.Pitch) = (volume, pitch);
            voice.Play(Clip("sfx_logo_chime"));
        },
        voice => !voice.IsPlaying);

    /// <summary>What was heard until the condition held, without the silence before and after.</summary>
    private short[] Capture(Action<IVoice> play, Predicate<IVoice> enough)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _capture);
        // The disk driver then waits a tenth of the real time, and 20 seconds of sound take about
        // two.
        SDL_SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, "0.1");
        using (var speakers = new Speakers(_warnings.Add))
        {
            IVoice voice = speakers.CreateVoice();
            // The sound is started once, as the loop's first part; Sweep runs after each sleep and
            // before the next check.
            for (play(voice); !enough(voice); speakers.Sweep())
            {
                Thread.Sleep(5);
            }
        }

        // Read only after the speakers are disposed, when the output has been closed.
        Assert.Empty(_warnings);
        // Only zeros at the two ends go; silence inside the sound stays, so offsets between
        // samples are kept.
        return [.. MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(_capture).AsSpan()).Trim((short)0)];
    }
}
