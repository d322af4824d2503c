using ZaroLin.Shapes;

namespace ZaroLin.BoxMatch;

/// <summary>A Box Match level: its boxes, and which of them covers which.</summary>
public sealed class BoxLevel
{
    public BoxLevel(int levelNumber, ShapeKind shape, IReadOnlyList<BoxSpec> boxes)
    {
        if (boxes.Where((box, i) => box.Id != i).Any())
        {
            throw new ArgumentException("Box ids must be 0..n-1 in order");
        }

        (LevelNumber, Shape, Boxes) = (levelNumber, shape, boxes);
        BoxSpec[] all = [.. boxes];
        CoveredBy = [.. all.Select(box => all.Where(box.IsCoveredBy).Select(above => above.Id).ToArray())];
        Covers = [.. all.Select(box => all.Where(below => below.IsCoveredBy(box)).Select(below => below.Id).ToArray())];
        foreach (BoxSpec box in all)
        {
            Layers = Math.Max(Layers, box.Layer + 1);
            (MinRow, MaxRow) = (MathF.Min(MinRow, box.Row), MathF.Max(MaxRow, box.Row));
            (MinCol, MaxCol) = (MathF.Min(MinCol, box.Col), MathF.Max(MaxCol, box.Col));
        }
    }

    public int LevelNumber { get; }

    public ShapeKind Shape { get; }

    /// <summary>In id order.</summary>
    public IReadOnlyList<BoxSpec> Boxes { get; }

    /// <summary>For each box, the ids of those that lie over it.</summary>
    public int[][] CoveredBy { get; }

    public int Layers { get; }

    public float MinRow { get; } = float.MaxValue;

    public float MaxRow { get; } = float.MinValue;

    public float MinCol { get; } = float.MaxValue;

    public float MaxCol { get; } = float.MinValue;

    public bool HasLocks => Boxes.Any(box => box.Locked);

    /// <summary>For each box, the ids of those that lie under it.</summary>
    internal int[][] Covers { get; }
}
