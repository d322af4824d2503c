using ZaroLin.Economy;

namespace ZaroLin.Save;

/// <summary>All that is saved of the player. The fields, by name and in this order, are the format of the save file.</summary>
public sealed class SaveData
{
    public const int CurrentVersion = 1;

    private const int ModeCount = 2;

    public int Version = CurrentVersion;
    public int Coins;
    public int LifetimeCoins;
    public int[] BoosterCharges = new int[BoosterTypes.Count];
    public bool[] BoosterIntroSeen = new bool[BoosterTypes.Count];

    /// <summary>One bit for each puzzle intro that has been shown.</summary>
    public int PuzzleIntroSeen;

    /// <summary>Mode 0 is Arrows and mode 1 is Box Match.</summary>
    public ModeProgress[] Modes = [new(), new()];
    public int SelectedMode;
    public int DailyStreak;
    public int DailyLastClaimDay = -1;

    /// <summary>The latest day ever seen, which tells when the clock has been set back.</summary>
    public int DailyMaxSeenDay = -1;
    public int BestStreak;
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool VibrationOn = true;

    /// <summary>0 follows the system, 1 is off and 2 is on.</summary>
    public int DarkMode;
    public string Language = "en";

    /// <summary>
    /// The progress of a mode. A mode that does not exist answers a new record of its own, which is kept nowhere,
    /// so that reading it finds nothing cleared and writing to it changes nothing.
    /// </summary>
    public ModeProgress Mode(int mode) => IsMode(mode) ? Modes[mode] : new();

    /// <summary>Whether a number names a mode: 0 for Arrows, 1 for Box Match.</summary>
    public static bool IsMode(int mode) => mode is >= 0 and < ModeCount;

    /// <summary>Makes any record that was read from a file safe to play with.</summary>
    public void Normalize()
    {
        BoosterCharges = AtLeast(BoosterCharges, BoosterTypes.Count);

        // A negative count would swallow the charges earned after it.
        for (int i = 0; i < BoosterCharges.Length; i++)
        {
            BoosterCharges[i] = Math.Max(0, BoosterCharges[i]);
        }

        BoosterIntroSeen = AtLeast(BoosterIntroSeen, BoosterTypes.Count);
        Modes = AtLeast(Modes, ModeCount);
        for (int i = 0; i < Modes.Length; i++)
        {
            (Modes[i] ??= new()).Normalize();
        }

        Language = string.IsNullOrEmpty(Language) ? "en" : Language;
        Coins = Math.Max(0, Coins);
        DailyStreak = Math.Max(0, DailyStreak);
        SelectedMode = SelectedMode is >= 0 and < ModeCount ? SelectedMode : 0;
    }

    private static T[] AtLeast<T>(T[]? items, int length)
    {
        Array.Resize(ref items, Math.Max(items?.Length ?? 0, length));
        return items;
    }
}
