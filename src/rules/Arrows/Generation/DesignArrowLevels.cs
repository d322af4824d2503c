using ZaroLin.Grid;
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>The levels that are made by hand.</summary>
public static class DesignArrowLevels
{
    /// <summary>Level 1. Arrow 2 is blocked until arrow 0 has left.</summary>
    public static ArrowLevel Tutorial() => new(
        levelNumber: 1,
        ShapeMask.FromRows(ShapeKind.Square, "XXX", "XXX", "XXX"),
        [
            A(id: 0, colorIndex: 1, [2, 0, 1, 0, 0, 0]),
            A(id: 1, colorIndex: 3, [2, 1, 2, 2]),
            A(id: 2, colorIndex: 0, [1, 2, 1, 1]),
            A(id: 3, colorIndex: 2, [0, 1, 0, 2]),
        ]);

    /// <summary>An arrow from pairs of row and column, tail first.</summary>
    public static ArrowSpec A(int id, int colorIndex, params int[] cells) =>
        new(id, [.. cells.Chunk(2).Select(pair => new GridPos(pair[0], pair[1]))], colorIndex);
}
