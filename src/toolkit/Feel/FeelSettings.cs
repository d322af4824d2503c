namespace ZaroLin.Feel;

/// <summary>The player's switches for sound effects, music and vibration.</summary>
public static class FeelSettings
{
    /// <summary>Raised only when a switch really changed.</summary>
    public static event Action? Changed;

    public static bool SoundOn { get; set => Switch(ref field, value); } = true;

    public static bool MusicOn { get; set => Switch(ref field, value); } = true;

    public static bool VibrationOn { get; set => Switch(ref field, value); } = true;

    private static void Switch(ref bool current, bool value)
    {
        if (current != value)
        {
            current = value;
            Changed?.Invoke();
        }
    }
}
