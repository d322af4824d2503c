/*
 * Checks which vibrations reach the device, and what happens when there is no vibrator or it
 * fails. The host's device records each vibration and warning, and its VibratorLookup can be
 * replaced to throw or to return JammedVibrator.
 */
using ZaroLin.Feel;

namespace ZaroLin.Toolkit.Tests;

public sealed class HapticsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_named_vibration_plays_and_an_unknown_one_does_not()
    {
        Array.ForEach([.. Enum.GetValues<Haptic>(), (Haptic)99], HapticsManager.Play);

        Assert.Equal([60, 40, 120, 180, 100, 255, 255, 200], _host.Device.Vibrations.Select(vibration => vibration.Amplitude));
        // Indexing by the enum value works because the vibrations were played in enum order and
        // each left one record.
        Assert.Equal([0, 40, 60, 80], _host.Device.Vibrations[(int)Haptic.Error].Milliseconds);
    }

    [Fact]
    public void The_gap_between_ticks_counts_from_the_last_one_that_played()
    {
        // Ticks are asked for at 0, 20, 40, 60 and 80 ms, and those at 0, 40 and 80 play. If
        // refused ticks restarted the gap, only the first would.
        for (int i = 0; i < 5; i++)
        {
            HapticsManager.Play(Haptic.Tick);
            _host.Step(seconds: 0.02f);
        }

        Assert.Equal(3, _host.Device.Vibrations.Count);
    }

    [Fact]
    public void The_vibrator_is_looked_for_once_and_not_while_the_switch_is_off()
    {
        _host.Device.VibratorLookup = () => throw new InvalidOperationException("gone");

        FeelSettings.VibrationOn = false;
        HapticsManager.Play(Haptic.Heavy);
        Assert.Empty(_host.Device.Warnings);

        FeelSettings.VibrationOn = true;
        HapticsManager.Play(Haptic.Heavy);
        // The failed lookup is remembered, so this second call adds no warning.
        HapticsManager.Play(Haptic.Heavy);
        Assert.Equal(["[Haptics] no vibrator: gone"], _host.Device.Warnings);
    }

    [Fact]
    public void A_failed_vibration_warns_and_the_next_tries_again()
    {
        _host.Device.VibratorLookup = () => new JammedVibrator();

        // Heavy goes through Pulse and Warning through Waveform, so both ways of failing are
        // covered. Neither exception reaches the caller, and the first does not stop the second
        // attempt.
        HapticsManager.Play(Haptic.Heavy);
        HapticsManager.Play(Haptic.Warning);

        Assert.Equal(["[Haptics] pulse", "[Haptics] waveform"], _host.Device.Warnings);
    }

    private sealed class JammedVibrator : IVibrator
    {
        public void Pulse(long milliseconds, int amplitude) => throw new IOException("pulse");

        public void Waveform(ReadOnlySpan<long> milliseconds, int amplitude) => throw new IOException("waveform");
    }
}
