namespace ZaroLin.Save;

/// <summary>The part of the saved record that is kept for each mode.</summary>
public sealed class ModeProgress
{
    /// <summary>The highest level that a record may claim. Some work grows with the level, and must not hang the game.</summary>
    public const int MaxLevel = 100_000;

    /// <summary>One past the highest level cleared.</summary>
    public int Level = 1;

    /// <summary>The most hearts left on any clear, from level 1 on; 0 means not cleared.</summary>
    public List<int> BestHearts = [];
    public List<int> ChestsOpened = [];
    public List<int> PacksShown = [];
    public bool TutorialSeen;
    public int LevelsCleared;

    public int BestHeartsFor(int level) => level > 0 && level <= BestHearts.Count ? BestHearts[level - 1] : 0;

    internal void Normalize()
    {
        Level = Math.Clamp(Level, 1, MaxLevel);
        BestHearts ??= [];
        ChestsOpened ??= [];
        PacksShown ??= [];
    }
}
