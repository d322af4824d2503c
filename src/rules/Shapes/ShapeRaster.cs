/*
 * Turns a shape and a wished size into a ShapeMask. Mask first corrects the size, then picks a
 * hand-drawn mask, the stepped triangle or a sampled one. Sampled asks Inside about the centre of
 * each cell, and Inside tests the point against a formula or, for the star, against the polygon in
 * StarPoints. Both computed routes end in Draw, which builds the grid.
 */
namespace ZaroLin.Shapes;

/// <summary>
/// Draws a shape at any size. Several cells lie exactly on an outline, so the single-precision sums here
/// must keep their order: regrouping them would change levels.
/// </summary>
public static class ShapeRaster
{
    private const int MaxSize = 11;
    private const int DesignSize = 7;

    private static readonly (float X, float Y)[] StarPoints = [.. Enumerable.Range(0, 10).Select(StarPoint)];

    public static int MinSize(ShapeKind shape) => shape switch
    {
        ShapeKind.Square => 3,
        ShapeKind.Star or ShapeKind.Plus => 7,
        _ => 5,
    };

    public static ShapeMask Mask(ShapeKind shape, int size)
    {
        // Sizes of shapes other than the square are made odd, which gives them a middle column: a
        // heart of 8 becomes 9. The cap comes last, so 12 becomes 13 and then 11, while a square
        // of 4 stays 4.
        size = Math.Max(size, MinSize(shape));
        size = Math.Min(shape == ShapeKind.Square ? size : size | 1, MaxSize);
        return (shape, size) switch
        {
            (not ShapeKind.Square, DesignSize) => DesignMasks.Get(shape),
            (ShapeKind.Heart, 5) => ShapeMask.FromRows(shape, "XX.XX", "XXXXX", ".XXX.", "..X.."),
            (ShapeKind.Triangle, _) => Triangle(size),
            _ => Sampled(shape, size),
        };
    }

    /// <summary>Whether a point lies in the shape; both coordinates run from -1 to 1, <paramref name="v"/> upwards.</summary>
    public static bool Inside(ShapeKind shape, float u, float v) => shape switch
    {
        ShapeKind.Heart => InHeart(1.22f * u, 1.25f * v + 0.28f),
        ShapeKind.Star => InStar(1.05f * u, 1.05f * v),
        ShapeKind.Diamond => MathF.Abs(u) + MathF.Abs(v) <= 1.08f,
        ShapeKind.Circle => u * u + v * v <= 1.08f,
        ShapeKind.Cube => MathF.Abs(v) <= 0.95f && MathF.Abs(u) + 0.55f * MathF.Abs(v) <= 1.02f,
        ShapeKind.Plus => MathF.Abs(u) <= 0.45f || MathF.Abs(v) <= 0.45f,
        _ => true,
    };

    public static bool InStar(float px, float py)
    {
        bool inside = false;
        (float X, float Y) previous = StarPoints[^1];
        foreach ((float x, float y) in StarPoints)
        {
            // Counts the edges that a ray to the right crosses; an odd count means inside. A level
            // edge fails the first test, so the division never meets a zero height.
            inside ^= py < previous.Y != py < y && px < x + (previous.X - x) * (py - y) / (previous.Y - y);
            previous = (x, y);
        }

        return inside;
    }

    private static bool InHeart(float x, float y)
    {
        float d = x * x + y * y - 1f;
        return d * d * d - x * x * y * y * y <= 0f;
    }

    private static (float, float) StarPoint(int i)
    {
        double angle = i * Math.PI / 5 + Math.PI / 2, radius = i % 2 == 0 ? 1 : 0.48;
        return ((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle) - 0.08));
    }

    // A large triangle would be too flat, so its rows come in pairs.
    private static ShapeMask Triangle(int size)
    {
        // Size 5 gives three rows of 1, 3 and 5 cells; size 9 gives nine rows of 1, 1, 3, 3, 5, 5,
        // 7, 7 and 9.
        int steps = (size + 1) / 2, rows = size <= 8 ? steps : size;
        return Draw(ShapeKind.Triangle, rows, size, (row, col) => Math.Abs(col - size / 2) <= row * steps / rows);
    }

    private static ShapeMask Sampled(ShapeKind shape, int size) =>
        Draw(shape, size, size, (row, col) => Inside(shape, (2f * col + 1f) / size - 1f, 1f - (2f * row + 1f) / size));

    private static ShapeMask Draw(ShapeKind shape, int rows, int cols, Func<int, int, bool> present)
    {
        // Rows without a cell are dropped, so a mask can have fewer rows than asked for; empty
        // columns stay.
        bool[][] filled =
        [
            .. Enumerable.Range(0, rows)
                .Select(row => Enumerable.Range(0, cols).Select(col => present(row, col)).ToArray())
                .Where(row => row.Contains(true)),
        ];
        return new(shape, filled.Length, cols, [.. filled.SelectMany(row => row)]);
    }
}
