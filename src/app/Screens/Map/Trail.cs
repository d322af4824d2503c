namespace ZaroLin.App;

/// <summary>
/// The entries of a level map from the bottom: every level, and a chest after each block of them.
/// They are worked out, never listed, so the map costs the same at any level.
/// </summary>
internal readonly record struct Trail(int CurrentLevel, int ChestEvery)
{
    private const int LevelsAhead = 12;

    public int Count => EntryOf(CurrentLevel + LevelsAhead + 1);

    public int CurrentEntry => EntryOf(CurrentLevel);

    /// <summary>The level of an entry; for a chest, the level that it follows.</summary>
    public (int Level, MapNodeKind Kind) this[int entry]
    {
        get
        {
            (long block, long place) = Math.DivRem(entry, ChestEvery + 1L);
            int level = (int)(block * ChestEvery + Math.Min(place + 1, ChestEvery));
            return (level, place == ChestEvery ? MapNodeKind.Chest
                : level < CurrentLevel ? MapNodeKind.Done
                : level == CurrentLevel ? MapNodeKind.Current
                : MapNodeKind.Locked);
        }
    }

    private int EntryOf(int level) => level - 1 + (level - 1) / ChestEvery;
}
