using System.Numerics;
using System.Runtime.CompilerServices;

namespace ZaroLin.Platform;

/// <summary>
/// How far each texel of a glyph is from its outline. The outline is traced through the raster to a fraction of a pixel, as short
/// straight pieces, and distances are measured to those: measuring to whole pixels would show as ripples in large text.
/// </summary>
/// <remarks>The loops are compiled optimised at once, because they do all their work in the game's first second.</remarks>
internal sealed class DistanceField
{
    private const float HalfCovered = 127.5f;
    private const int Scale = GlyphRaster.PixelsPerTexel;
    private const int CentrePixel = Scale / 2;
    private const int Spread = GlyphAtlas.Spread;

    private readonly GlyphRaster _raster;
    private readonly float[] _squaredDistances;

    public DistanceField(GlyphRaster raster)
    {
        _raster = raster;
        Width = raster.Width / Scale;
        Height = raster.Height / Scale;
        _squaredDistances = new float[Width * Height + Vector<float>.Count];
        Array.Fill(_squaredDistances, Spread * Spread);
        TraceOutline();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Writes one row: 0 is a whole spread outside the ink, 255 a whole spread inside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteRow(int y, Span<byte> target)
    {
        ReadOnlySpan<byte> coverage = _raster.Coverage.AsSpan((y * Scale + CentrePixel) * _raster.Width + CentrePixel);
        for (int x = 0; x < Width; x++)
        {
            float distance = MathF.Sqrt(_squaredDistances[y * Width + x]) / Spread;
            target[x] = (byte)(HalfCovered * (IsInk(coverage[x * Scale]) ? 1f + distance : 1f - distance) + 0.5f);
        }
    }

    private static bool IsInk(byte coverage) => coverage > HalfCovered;

    /// <summary>Visits every square between four pixel centres and joins the points at which the outline crosses its sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TraceOutline()
    {
        byte[] coverage = _raster.Coverage;
        int width = _raster.Width;
        for (int y = GlyphRaster.Margin - 1; y < _raster.Height - GlyphRaster.Margin; y++)
        {
            for (int x = GlyphRaster.Margin - 1; x < width - GlyphRaster.Margin; x++)
            {
                int i = y * width + x;
                byte a = coverage[i], b = coverage[i + 1], c = coverage[i + width + 1], d = coverage[i + width];
                if (IsInk((byte)(a | b | c | d)) && !IsInk((byte)(a & b & c & d)))
                {
                    TraceSquare(new Vector2(x, y), [a, b, c, d]);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TraceSquare(Vector2 pixel, ReadOnlySpan<byte> coverage)
    {
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        Vector2? entry = null;
        for (int from = 0; from < corners.Length; from++)
        {
            int to = (from + 1) % corners.Length;
            if (IsInk(coverage[from]) == IsInk(coverage[to]))
            {
                continue;
            }

            float along = (HalfCovered - coverage[from]) / (coverage[to] - coverage[from]);
            Vector2 crossing = (pixel + Vector2.Lerp(corners[from], corners[to], along) - new Vector2(CentrePixel)) / Scale;
            if (entry is { } start)
            {
                MeasureTo(start, crossing);
            }

            entry = entry is null ? crossing : null;
        }
    }

    /// <summary>Lowers the distance of every texel within the spread of one piece of the outline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MeasureTo(Vector2 start, Vector2 end)
    {
        Vector2 piece = end - start;
        Vector2 projector = piece / piece.LengthSquared();
        int left = Math.Max((int)start.X - Spread, 0), right = Math.Min((int)start.X + Spread + 1, Width - 1);
        int bottom = Math.Max((int)start.Y - Spread, 0), top = Math.Min((int)start.Y + Spread + 1, Height - 1);
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x += Vector<float>.Count)
            {
                // Lanes that run over into the next row are more than a spread from the ink, so they change nothing.
                Vector<float> dx = Vector<float>.Indices + new Vector<float>(x - start.X), dy = new(y - start.Y);
                Vector<float> along = Vector.ClampNative(dx * projector.X + dy * projector.Y, Vector<float>.Zero, Vector<float>.One);
                dx -= along * piece.X;
                dy -= along * piece.Y;
                int i = y * Width + x;
                Vector.MinNative(new Vector<float>(_squaredDistances, i), dx * dx + dy * dy).CopyTo(_squaredDistances, i);
            }
        }
    }
}
