using ZaroLin.Grid;

namespace ZaroLin.Shapes;

/// <summary>The cells of a board: a grid in which only the cells of its shape are present.</summary>
public sealed class ShapeMask
{
    private readonly bool[] _cells;

    public ShapeMask(ShapeKind shape, int rows, int cols, bool[] cells)
    {
        if (rows * cols != cells.Length)
        {
            throw new ArgumentException("cells length");
        }

        (Shape, Rows, Cols, _cells) = (shape, rows, cols, cells);
        CellCount = cells.Count(present => present);
    }

    public int Rows { get; }

    public int Cols { get; }

    public ShapeKind Shape { get; }

    public int CellCount { get; }

    /// <summary>The cells that are present, row by row.</summary>
    public IEnumerable<GridPos> Cells =>
        Enumerable.Range(0, _cells.Length).Where(i => _cells[i]).Select(i => new GridPos(i / Cols, i % Cols));

    /// <summary>Reads a mask from a drawing in which 'X' marks the cells that are present.</summary>
    public static ShapeMask FromRows(ShapeKind shape, params string[] rows)
    {
        int ragged = Array.FindIndex(rows, row => row.Length != rows[0].Length);
        return ragged < 0
            ? new(shape, rows.Length, rows[0].Length, [.. string.Concat(rows).Select(mark => mark == 'X')])
            : throw new ArgumentException($"Ragged mask row {ragged}");
    }

    public bool InBounds(GridPos pos) => (uint)pos.Row < Rows && (uint)pos.Col < Cols;

    public bool Contains(GridPos pos) => InBounds(pos) && _cells[Index(pos)];

    public bool Contains(int row, int col) => Contains(new GridPos(row, col));

    public override string ToString() =>
        string.Join('\n', _cells.Select(present => present ? 'X' : '.').Chunk(Cols).Select(row => new string(row)));

    internal static ShapeMask Full(int rows, int cols) => new(ShapeKind.Square, rows, cols, [.. Enumerable.Repeat(true, rows * cols)]);

    internal int Index(GridPos pos) => pos.Row * Cols + pos.Col;
}
