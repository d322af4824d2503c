namespace ZaroLin.Platform;

/// <summary>One shape of a typeface. Measuring it costs nothing; its picture is made when it is first asked for.</summary>
internal sealed class Glyph(Typeface typeface, int index, float advance)
{
    private readonly Lazy<GlyphTile> _tile = new(() => typeface.Rasterize(index) is { } raster ? GlyphAtlas.Add(raster) : default);

    public Typeface Typeface => typeface;

    public int Index => index;

    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance => advance;

    public bool HasTile => _tile.IsValueCreated;

    public GlyphTile Tile => _tile.Value;
}

/// <summary>A glyph's picture: its place around the pen in ems, and in the atlas. Both are empty for a space.</summary>
internal readonly record struct GlyphTile(Rect Bounds, Rect Uv);
