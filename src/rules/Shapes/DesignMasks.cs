/*
 * Parses a fixed drawing for each shape into a new ShapeMask on every call; ShapeRaster.Mask takes
 * these in place of computed cells when a shape other than the square comes out seven cells wide.
 */
namespace ZaroLin.Shapes;

/// <summary>The hand-drawn mask of each shape.</summary>
public static class DesignMasks
{
    /// <summary>
    /// Drawings may differ in height, but the rows within one must be equally long, or FromRows
    /// throws.
    /// </summary>
    public static ShapeMask Get(ShapeKind shape) => ShapeMask.FromRows(shape, shape switch
    {
        ShapeKind.Square => ["XXXXXX", "XXXXXX", "XXXXXX", "XXXXXX", "XXXXXX", "XXXXXX"],
        ShapeKind.Heart => [".XX.XX.", "XXXXXXX", "XXXXXXX", ".XXXXX.", "..XXX..", "...X..."],
        ShapeKind.Triangle => ["...X...", "..XXX..", ".XXXXX.", "XXXXXXX"],
        ShapeKind.Star => ["...X...", "...X...", "XXXXXXX", ".XXXXX.", "..XXX..", ".XX.XX.", "XX...XX"],
        ShapeKind.Diamond => ["...X...", "..XXX..", ".XXXXX.", "XXXXXXX", ".XXXXX.", "..XXX..", "...X..."],
        ShapeKind.Circle => ["..XXX..", ".XXXXX.", "XXXXXXX", "XXXXXXX", "XXXXXXX", ".XXXXX.", "..XXX.."],
        ShapeKind.Cube => ["..XXX..", ".XXXX..", ".XXXXX.", ".XXXX..", "..XXX.."],
        _ => ["..XXX..", "..XXX..", "XXXXXXX", "XXXXXXX", "XXXXXXX", "..XXX..", "..XXX.."],
    });
}
