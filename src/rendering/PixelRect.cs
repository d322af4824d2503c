using System.Numerics;

namespace ZaroLin.Rendering;

/// <summary>Whole pixels from (<paramref name="Left"/>, <paramref name="Bottom"/>) up to, but without, the other corner.</summary>
public readonly record struct PixelRect(int Left, int Bottom, int Right, int Top)
{
    // Far beyond any render target, yet safely within an integer.
    private static readonly Vector2 Limit = new(1 << 20);

    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Every pixel that a shape between two corners may touch.</summary>
    public static PixelRect Around(Vector2 min, Vector2 max)
    {
        min = Vector2.Clamp(min, -Limit, Limit);
        max = Vector2.Clamp(max, -Limit, Limit);
        return new((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
    }

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public bool Touches(PixelRect other) => !Intersect(other).IsEmpty;

    public PixelRect Shifted(int x, int y) => new(Left + x, Bottom + y, Right + x, Top + y);
}
