using System.Numerics;
using System.Runtime.CompilerServices;

namespace ZaroLin.Platform;

/// <summary>
/// A glyph drawn several times larger than the atlas keeps it, bottom row first, with room around it for its distance field.
/// </summary>
internal sealed class GlyphRaster
{
    /// <summary>Odd, so that the centre of every texel is the centre of a pixel.</summary>
    public const int PixelsPerTexel = 3;

    public const int PixelsPerEm = GlyphAtlas.TexelsPerEm * PixelsPerTexel;

    public const int Margin = GlyphAtlas.Spread * PixelsPerTexel;

    public GlyphRaster(int inkLeft, int inkBottom, int inkWidth, int inkHeight)
    {
        Width = WholeTexels(inkWidth + 2 * Margin);
        Height = WholeTexels(inkHeight + 2 * Margin);
        Coverage = new byte[Width * Height];
        Vector2 corner = new(inkLeft - Margin, inkBottom - Margin);
        Bounds = Rect.Between(corner / PixelsPerEm, (corner + new Vector2(Width, Height)) / PixelsPerEm);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How much of each pixel is ink, from 0 to 255.</summary>
    public byte[] Coverage { get; }

    /// <summary>Where the whole picture lies around the pen, in ems.</summary>
    public Rect Bounds { get; }

    /// <summary>
    /// Glyphs are built of pieces that overlap or almost touch, and a distance field would widen every crack between two of
    /// them into a seam. Growing the ink by a pixel and shrinking it again fills the cracks and leaves the outline where it was.
    /// </summary>
    public void CloseHairlines()
    {
        byte[] between = new byte[Coverage.Length];
        Sweep(Coverage, between, step: 1, grow: true);
        Sweep(between, Coverage, step: Width, grow: true);
        Sweep(Coverage, between, step: 1, grow: false);
        Sweep(between, Coverage, step: Width, grow: false);
    }

    private static int WholeTexels(int pixels) => (pixels + PixelsPerTexel - 1) / PixelsPerTexel * PixelsPerTexel;

    // Rows run into one another and the last few pixels are left out; both happen only in the empty margin.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sweep(byte[] source, byte[] target, int step, bool grow)
    {
        for (int i = step; i + step + Vector<byte>.Count <= source.Length; i += Vector<byte>.Count)
        {
            Vector<byte> before = new(source, i - step), here = new(source, i), after = new(source, i + step);
            (grow ? Vector.Max(here, Vector.Max(before, after)) : Vector.Min(here, Vector.Min(before, after))).CopyTo(target, i);
        }
    }
}
