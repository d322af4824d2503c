namespace ZaroLin.Platform;

/// <summary>
/// The one texture that holds the distance fields of all fonts' glyphs, side by side on shelves. Any thread may add to it.
/// </summary>
internal static class GlyphAtlas
{
    public const int TexelsPerEm = 72;

    /// <summary>How many texels the field reaches to either side of an outline. Shaders/Glyph.glsl has the same number.</summary>
    public const int Spread = 9;

    private const int Size = 2048;

    // Shelves come in few heights, so that glyphs of about the same height share one in whatever order they arrive.
    private const int ShelfStep = 8;

    private static readonly Dictionary<int, (int X, int Y)> FreePlaceByShelfHeight = [];
    private static int _usedHeight;

    public static GrayTexture Texture { get; } = new("Glyphs", Size, Size);

    /// <summary>The tile is empty when the atlas is full, which takes some hundreds of glyphs more than the game shows.</summary>
    public static GlyphTile Add(GlyphRaster raster)
    {
        var field = new DistanceField(raster);
        lock (FreePlaceByShelfHeight)
        {
            if (Reserve(field.Width, field.Height) is not var (x, y))
            {
                return default;
            }

            for (int row = 0; row < field.Height; row++)
            {
                field.WriteRow(row, Texture.Pixels.Slice((y + row) * Size + x, field.Width));
            }

            Texture.Commit();
            return new(raster.Bounds, new Rect((float)x / Size, (float)y / Size, (float)field.Width / Size, (float)field.Height / Size));
        }
    }

    private static (int X, int Y)? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!FreePlaceByShelfHeight.TryGetValue(shelfHeight, out (int X, int Y) place) || place.X + width > Size)
        {
            if (_usedHeight + shelfHeight > Size)
            {
                return null;
            }

            place = (0, _usedHeight);
            _usedHeight += shelfHeight;
        }

        FreePlaceByShelfHeight[shelfHeight] = (place.X + width, place.Y);
        return place;
    }
}
