/*
 * Lists the colour theme of each shape and looks it up by the shape's number. ThemeBackground
 * fetches a theme through Get whenever it applies its look, then takes the gradient and, in the
 * dark theme, the Neon colour of its blobs from it.
 */
using ZaroLin.Shapes;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.Theme;

/// <summary>
/// Each row needs three Light colours and two Dark ones, because ShapeTheme.Gradient reads them by
/// fixed index.
/// </summary>
public static class ShapeThemes
{
    /// <summary>Indexed by <see cref="ShapeKind"/>.</summary>
    public static readonly ShapeTheme[] All =
    [
        new(ShapeKind.Square, "Square", Light: [Hex("#9AF5D2"), Hex("#3FD0B0"), Hex("#1FB59C")],
            Dark: [Hex("#0F4A44"), Hex("#08262A")], Deep: Hex("#179079"), Neon: Hex("#3FF5CF"), BoxColor.Teal, BoxColor.Green),
        new(ShapeKind.Heart, "Heart", Light: [Hex("#FFB3C9"), Hex("#FF6F91"), Hex("#FF9468")],
            Dark: [Hex("#5C1A3C"), Hex("#2A0B22")], Deep: Hex("#D93F68"), Neon: Hex("#FF6F91"), BoxColor.Pink, BoxColor.Red),
        new(ShapeKind.Triangle, "Triangle", Light: [Hex("#FFE56E"), Hex("#FFB13D"), Hex("#FF862E")],
            Dark: [Hex("#5A3510"), Hex("#28160A")], Deep: Hex("#DC7412"), Neon: Hex("#FFB13D"), BoxColor.Yellow, BoxColor.Orange),
        new(ShapeKind.Star, "Star", Light: [Hex("#D6B4FF"), Hex("#9D6DFF"), Hex("#6A4DFF")],
            Dark: [Hex("#34206B"), Hex("#150D36")], Deep: Hex("#6440DC"), Neon: Hex("#B88CFF"), BoxColor.Purple, BoxColor.Pink),
        new(ShapeKind.Diamond, "Diamond", Light: [Hex("#A3F0FF"), Hex("#5CBCFF"), Hex("#7F7CFF")],
            Dark: [Hex("#153A66"), Hex("#0D1838")], Deep: Hex("#4A74DC"), Neon: Hex("#5CBCFF"), BoxColor.Blue, BoxColor.Teal),
        new(ShapeKind.Circle, "Circle", Light: [Hex("#DCF77F"), Hex("#79D86A"), Hex("#2FBF86")],
            Dark: [Hex("#1F4A22"), Hex("#0C261A")], Deep: Hex("#36A055"), Neon: Hex("#8BF06A"), BoxColor.Green, BoxColor.Yellow),
        new(ShapeKind.Cube, "Cube / Hex", Light: [Hex("#8EEAFF"), Hex("#40B4FF"), Hex("#3D78FF")],
            Dark: [Hex("#0F3A5E"), Hex("#091836")], Deep: Hex("#2A72D4"), Neon: Hex("#40C8FF"), BoxColor.Blue, BoxColor.Teal),
        new(ShapeKind.Plus, "Plus", Light: [Hex("#FFBDF0"), Hex("#EA6DFF"), Hex("#B24DFF")],
            Dark: [Hex("#4A1656"), Hex("#220A2E")], Deep: Hex("#A93CCC"), Neon: Hex("#F07AFF"), BoxColor.Pink, BoxColor.Purple),
    ];

    /// <summary>
    /// The cast picks the row by position and does not compare its Shape, so a row out of order
    /// would silently give another shape's colours. A kind numbered beyond the eight rows throws an
    /// IndexOutOfRangeException.
    /// </summary>
    public static ShapeTheme Get(ShapeKind kind) => All[(int)kind];
}
