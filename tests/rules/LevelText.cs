/*
 * Writes levels as text for the fingerprints in GeneratorTests, so any change to the format, even
 * a space, changes those hashes.
 */
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;

namespace ZaroLin.Rules.Tests;

/// <summary>A level as one line of text, with everything that makes it that level.</summary>
internal static class LevelText
{
    public static string Of(ArrowLevel level) =>
        $"A {level.LevelNumber} {level.Solid} {level.Theme} {level.MoveLimit} {level.TimeLimit}"
        + string.Concat(level.Arrows.Select(a => $" | {a.ColorIndex} {a.Ice} {a.LockedBy} {Bit(a.IsSpinner)} {Body(a)}"));

    /// <summary>
    /// Rows and columns can lie on halves. Doubling them gives whole numbers, 0.5 becoming 1, so no
    /// decimal sign gets into the text.
    /// </summary>
    public static string Of(BoxLevel level) =>
        $"B {level.LevelNumber} {level.Shape}"
        + string.Concat(level.Boxes.Select(b => $" | {b.Layer} {b.Row * 2} {b.Col * 2} {b.Color} {Bit(b.Locked)} {Bit(b.Hidden)}"));

    private static string Body(ArrowSpec arrow) => arrow.IsBlock
        ? $"{arrow.Dir3} {string.Join(';', arrow.Voxels.Select(v => $"{v.X},{v.Y},{v.Z}"))}"
        : $"{arrow.HeadDir} {string.Join(';', arrow.Cells.Select(c => $"{c.Row},{c.Col}"))}";

    private static int Bit(bool set) => set ? 1 : 0;
}
