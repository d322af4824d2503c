using System.Collections.Concurrent;
using static StbTrueTypeSharp.StbTrueType;

namespace ZaroLin.Platform;

/// <summary>The shapes and measures in a TrueType file, in ems with y up from the baseline. Any thread may use it.</summary>
internal sealed unsafe class Typeface
{
    // Like the atlas that holds their glyphs, typefaces last for the process, however often their files are loaded.
    private static readonly List<Typeface> Opened = [];

    private readonly ConcurrentDictionary<char, Glyph> _glyphs = [];
    private readonly byte[] _file;
    private readonly stbtt_fontinfo _info;
    private readonly float _emsPerUnit;

    private Typeface(byte[] file, stbtt_fontinfo info)
    {
        _file = file;
        _info = info;
        _emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1f);

        int ascent, descent, gap, left, bottom, right, top;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        LineHeight = (ascent - descent + gap) * _emsPerUnit;
        LineMiddle = (ascent + descent) * _emsPerUnit / 2f;
        Midline = Has('H') && stbtt_GetCodepointBox(info, 'H', &left, &bottom, &right, &top) != 0
            ? (bottom + top) * _emsPerUnit / 2f
            : LineMiddle;
    }

    public float LineHeight { get; }

    /// <summary>Halfway between the lowest and the highest that the letters may reach.</summary>
    public float LineMiddle { get; }

    /// <summary>Halfway up the capitals or, in a face of icons, up the em square.</summary>
    public float Midline { get; }

    /// <summary>Null when the file is not a font.</summary>
    public static Typeface? Open(byte[] file)
    {
        lock (Opened)
        {
            Typeface? typeface = Opened.Find(known => known._file.AsSpan().SequenceEqual(file));
            if (typeface is null && file is [0, 1, 0, 0, ..] && CreateFont(file, 0) is { } info)
            {
                typeface = new Typeface(file, info);
                Opened.Add(typeface);
            }

            return typeface;
        }
    }

    public bool Has(char character) => stbtt_FindGlyphIndex(_info, character) != 0;

    /// <summary>The glyph of a character, or the face's sign for a missing one.</summary>
    public Glyph Glyph(char character) => _glyphs.GetOrAdd(character, static (wanted, face) => face.ReadGlyph(wanted), this);

    /// <summary>What to add to the advance of <paramref name="first"/> when <paramref name="second"/> follows it.</summary>
    public float Kerning(Glyph first, Glyph second) =>
        first.Typeface == this && second.Typeface == this ? stbtt_GetGlyphKernAdvance(_info, first.Index, second.Index) * _emsPerUnit : 0f;

    /// <summary>Null for a glyph without ink.</summary>
    public GlyphRaster? Rasterize(int index)
    {
        float scale = _emsPerUnit * GlyphRaster.PixelsPerEm;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(_info, index, scale, scale, &left, &top, &right, &bottom);
        if (right <= left || bottom <= top)
        {
            return null;
        }

        // The rasteriser counts rows downwards, so a negative stride turns its picture the right way up.
        var raster = new GlyphRaster(inkLeft: left, inkBottom: -bottom, inkWidth: right - left, inkHeight: bottom - top);
        int topRow = GlyphRaster.Margin + bottom - top - 1;
        fixed (byte* topLeft = &raster.Coverage[topRow * raster.Width + GlyphRaster.Margin])
        {
            stbtt_MakeGlyphBitmap(_info, topLeft, right - left, bottom - top, -raster.Width, scale, scale, index);
        }

        raster.CloseHairlines();
        return raster;
    }

    private Glyph ReadGlyph(char character)
    {
        int index = stbtt_FindGlyphIndex(_info, character);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, index, &advance, &bearing);
        return new Glyph(this, index, advance * _emsPerUnit);
    }
}
