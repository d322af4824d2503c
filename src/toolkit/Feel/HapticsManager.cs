namespace ZaroLin.Feel;

public enum Haptic
{
    TapLight,
    Tick,
    Success,
    Match,
    Warning,
    Error,
    Heavy,
    Celebrate,
}

/// <summary>Plays vibrations by name, while the vibration switch is on and the device has a vibrator.</summary>
public static class HapticsManager
{
    private const float TickGapSeconds = 0.03f;

    // Indexed by Haptic. One timing is a pulse; several alternate between off and on, starting with off.
    private static readonly (long[] Milliseconds, int Amplitude)[] Patterns =
    [
        ([10], 60), // TapLight
        ([5], 40), // Tick
        ([20], 120), // Success
        ([30], 180), // Match
        ([0, 15, 120, 15], 100), // Warning
        ([0, 40, 60, 80], 255), // Error
        ([60], 255), // Heavy
        ([0, 30, 50, 30, 50, 60], 200), // Celebrate
    ];

    private static float _lastTick = -1f;
    private static bool _init;
    private static IVibrator? _vibrator;

    public static void Play(Haptic haptic)
    {
        if (!FeelSettings.VibrationOn || !Enum.IsDefined(haptic) || (haptic == Haptic.Tick && !TakeTick()))
        {
            return;
        }

        (long[] milliseconds, int amplitude) = Patterns[(int)haptic];
        try
        {
            if (milliseconds is [long pulse])
            {
                Init()?.Pulse(pulse, amplitude);
            }
            else
            {
                Init()?.Waveform(milliseconds, amplitude);
            }
        }
        catch (Exception error)
        {
            Log.Warning("[Haptics] " + error.Message);
        }
    }

    // Ticks that follow too closely would merge into one buzz.
    private static bool TakeTick()
    {
        if (Clock.UnscaledNow - _lastTick < TickGapSeconds)
        {
            return false;
        }

        _lastTick = Clock.UnscaledNow;
        return true;
    }

    /// <summary>Asks the device once; whatever comes of that holds for the rest of the process.</summary>
    private static IVibrator? Init()
    {
        if (!_init)
        {
            _init = true;
            try
            {
                _vibrator = Host.FindVibrator();
            }
            catch (Exception error)
            {
                Log.Warning("[Haptics] no vibrator: " + error.Message);
            }
        }

        return _vibrator;
    }
}
