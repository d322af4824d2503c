namespace ZaroLin.Arrows;

/// <summary>The difficulty tag of a level, in either mode.</summary>
public enum DifficultyTier
{
    Easy,
    Medium,
    Hard,
}

internal static class DifficultyTiers
{
    /// <summary>The levels before this one are all easy, and their tier leaves their difficulty alone.</summary>
    public const int FirstLevel = 6;

    public static DifficultyTier For(int level) => level < FirstLevel ? DifficultyTier.Easy : (level % 5) switch
    {
        0 => DifficultyTier.Hard,
        3 => DifficultyTier.Medium,
        _ => DifficultyTier.Easy,
    };
}
