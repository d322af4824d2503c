using ZaroLin.Grid;
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>Where a level's cells lie in the space of its board: one unit apart and centred, with row 0 on the far side.</summary>
internal static class BoardSpace
{
    public static Vector3 PointOf(this ShapeMask mask, GridPos cell) =>
        new(cell.Col - (mask.Cols - 1) / 2f, 0f, (mask.Rows - 1) / 2f - cell.Row);

    public static Vector3 PointOf(this VoxelShape solid, Vox v) =>
        new Vector3(v.X, v.Y, v.Z) - new Vector3(solid.X - 1, solid.Y - 1, solid.Z - 1) / 2f;

    public static Vector3 ToVector(this Dir dir) => new(dir.DCol(), 0f, -dir.DRow());

    public static Vector3 ToVector(this Dir3 dir) => new(dir.DX(), dir.DY(), dir.DZ());
}
