namespace ZaroLin.Grid;

/// <summary>The four flat directions, in clockwise order.</summary>
public enum Dir
{
    Up,
    Right,
    Down,
    Left,
}

public static class DirExt
{
    public static int DRow(this Dir dir) => dir == Dir.Up ? -1 : dir == Dir.Down ? 1 : 0;

    public static int DCol(this Dir dir) => dir == Dir.Left ? -1 : dir == Dir.Right ? 1 : 0;

    public static Dir Opposite(this Dir dir) => dir.Turned(2);

    /// <summary>The direction after some quarter turns clockwise; a negative count turns the other way.</summary>
    public static Dir Turned(this Dir dir, int turns) => (Dir)(((int)dir + turns) & 3);

    /// <summary>The direction that leads from a cell to its neighbour.</summary>
    public static Dir Between(GridPos from, GridPos to) => (to.Row - from.Row, to.Col - from.Col) switch
    {
        (1, 0) => Dir.Down,
        (-1, 0) => Dir.Up,
        (0, 1) => Dir.Right,
        (0, -1) => Dir.Left,
        _ => throw new ArgumentException($"Cells are not orthogonal neighbours: {from} → {to}"),
    };
}
