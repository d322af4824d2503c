using System.Globalization;

namespace ZaroLin.BoxMatch;

/// <summary>One box of a level. Rows and columns may be halves, where a box sits between the boxes below it.</summary>
/// <param name="Hidden">Its colour stays secret while anything covers it.</param>
public sealed record BoxSpec(int Id, int Layer, float Row, float Col, int Color, bool Locked = false, bool Hidden = false)
{
    /// <summary>How many colours a box can have.</summary>
    public const int ColorCount = 8;

    public bool IsCoveredBy(BoxSpec other) => Layer < other.Layer && Overlap((Row, Col), (other.Row, other.Col));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Layer}:{Row}:{Col}");

    internal static bool Overlap((float Row, float Col) a, (float Row, float Col) b) =>
        MathF.Abs(a.Row - b.Row) < 0.999f && MathF.Abs(a.Col - b.Col) < 0.999f;
}
