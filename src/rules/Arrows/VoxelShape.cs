namespace ZaroLin.Arrows;

/// <summary>The voxels of a solid inside a box of <see cref="X"/> × <see cref="Y"/> × <see cref="Z"/>.</summary>
public sealed class VoxelShape
{
    private readonly bool[] _cells;

    public VoxelShape(SolidKind kind, int x, int y, int z, bool[] cells)
    {
        if (cells.Length != x * y * z)
        {
            throw new ArgumentException("cells length");
        }

        (Kind, X, Y, Z, _cells) = (kind, x, y, z, cells);
        Count = cells.Count(present => present);
    }

    public SolidKind Kind { get; }

    public int X { get; }

    public int Y { get; }

    public int Z { get; }

    public int Count { get; }

    /// <summary>The voxels that are present, in index order.</summary>
    public IEnumerable<Vox> Voxels =>
        Enumerable.Range(0, _cells.Length).Where(i => _cells[i]).Select(i => new Vox(i % X, i / X / Z, i / X % Z));

    public int Index(Vox v) => (v.Y * Z + v.Z) * X + v.X;

    public bool InBounds(Vox v) => (uint)v.X < X && (uint)v.Y < Y && (uint)v.Z < Z;

    public bool Contains(Vox v) => InBounds(v) && _cells[Index(v)];

    public override string ToString() => $"{Kind} {X}x{Y}x{Z}:{string.Concat(_cells.Select(present => present ? '1' : '0'))}";
}
