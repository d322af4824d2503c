/*
 * Builds a solid by asking a rule, for each cell of a box, whether that cell is present. Make
 * limits the size, chooses the dimensions and goes through a helper or straight to Build, which
 * turns the rule into a VoxelShape. Rules get coordinates counted from 0.
 */
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>Builds each solid at one of three sizes, 3 to 5.</summary>
public static class VoxelShapes
{
    public static VoxelShape Make(SolidKind kind, int n)
    {
        int a = Math.Clamp(n, 3, 5);
        return kind switch
        {
            SolidKind.Cube => Build(kind, a, a, a, (_, _, _) => true),
            SolidKind.Pyramid => Pyramid(side: Math.Min(7, 2 * a - 1)),
            SolidKind.Tower => Build(kind, a - 1, a + 2, a - 1, (_, _, _) => true),
            SolidKind.Cross => Cross(side: a == 5 ? 7 : 5),
            SolidKind.Stairs => Build(kind, a + 1, a + 1, a - 1, (x, y, _) => x >= y),
            SolidKind.Diamond => Diamond(side: a == 3 ? 5 : 7),
            SolidKind.Ring => Ring(side: a + 2, height: a == 3 ? 2 : 3, thickness: a == 3 ? 1 : 2),
            SolidKind.Heart => Heart(ShapeRaster.Mask(ShapeKind.Heart, a == 3 ? 5 : 7), depth: a == 5 ? 3 : 2),
            SolidKind.Ball => Ball(side: a + 1),
            _ => throw new ArgumentException($"Not a 3D shape: {kind}"),
        };
    }

    /// <summary>
    /// Runs through x first, then z, then y, which must match VoxelShape.Index.
    /// </summary>
    public static VoxelShape Build(SolidKind kind, int sx, int sy, int sz, Func<int, int, int, bool> inside) =>
        new(kind, sx, sy, sz, [.. Enumerable.Range(0, sx * sy * sz).Select(i => inside(i % sx, i / sx / sz, i / sx % sz))]);

    /// <summary>
    /// Each layer loses one cell on every side: side 5 gives 5x5, 3x3 and a single cell.
    /// </summary>
    private static VoxelShape Pyramid(int side) =>
        Build(SolidKind.Pyramid, side, (side + 1) / 2, side, (x, y, z) => y <= x && x < side - y && y <= z && z < side - y);

    private static VoxelShape Cross(int side)
    {
        // Two coordinates within 1 of the middle put a cell in an arm, so arms are 3 thick.
        return Build(SolidKind.Cross, side, side, side, (x, y, z) => InBar(x) + InBar(y) + InBar(z) >= 2);

        int InBar(int at) => Math.Abs(at - side / 2) <= 1 ? 1 : 0;
    }

    private static VoxelShape Diamond(int side)
    {
        int c = side / 2;
        return Build(SolidKind.Diamond, side, side, side, (x, y, z) => Math.Abs(x - c) + Math.Abs(y - c) + Math.Abs(z - c) <= c);
    }

    private static VoxelShape Ring(int side, int height, int thickness) =>
        Build(SolidKind.Ring, side, height, side, (x, _, z) => Math.Min(x, z) < thickness || Math.Max(x, z) >= side - thickness);

    /// <summary>
    /// Row 0 of the outline lands at the highest y.
    /// </summary>
    private static VoxelShape Heart(ShapeMask outline, int depth) =>
        Build(SolidKind.Heart, outline.Cols, outline.Rows, depth, (x, y, _) => outline.Contains(outline.Rows - 1 - y, x));

    private static VoxelShape Ball(int side)
    {
        // For side 4, c is 1.5 and the squared radius about 4.2, so a face cell at 2.75 stays and
        // an edge cell at 4.75 goes.
        float c = 0.5f * (side - 1), radius = c + 0.55f;
        return Build(SolidKind.Ball, side, side, side, (x, y, z) =>
            (x - c) * (x - c) + (y - c) * (y - c) + (z - c) * (z - c) <= radius * radius);
    }
}
