using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>One glyph in its place; <paramref name="Tint"/> is the colour that a tag gives it.</summary>
internal readonly record struct GlyphQuad(Rect Bounds, Rect Uv, Color? Tint)
{
    /// <summary>Clockwise from the bottom left, as fractions of the quad.</summary>
    public static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

    public Vector2 PositionAt(Vector2 corner) => Bounds.Min + Bounds.Size * corner;

    public Vector2 UvAt(Vector2 corner) => Uv.Min + Uv.Size * corner;

    /// <summary>A tag changes the colour of the text, but not its opacity.</summary>
    public Color ColorIn(Color textColor) => Tint is { } tint ? tint with { A = textColor.A } : textColor;
}
