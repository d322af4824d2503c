/*
 * Paints the magnet by testing points against simple outlines, then keeps the finished textures by
 * pixel size. Create asks Texture for a bitmap, Cached runs the paint callback once per pixel when
 * it has no usable copy, and the callback averages several calls to Sample. Gray derives its
 * version from the coloured texture's pixels instead of sampling the drawing again.
 */
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>The Magnet booster's icon, painted in code. In the drawing u runs to the right and v downwards, both from 0 to 1.</summary>
public static class MagnetIcon
{
    private const int PixelsPerDp = 3;
    private const int Samples = 4;
    /// <summary>
    /// Where the straight arms end and the round bend begins; it is also the v of the bend's
    /// centre.
    /// </summary>
    private const float BendV = 0.48f;

    private static readonly Dictionary<int, PixelTexture> Cache = [];
    private static readonly Dictionary<int, PixelTexture> GrayCache = [];

    public static UIImage Create(Transform parent, string name, float size, float extraRotation = 0f)
    {
        UIRect rect = UIFactory.Child(parent, name);
        rect.Size = new(size);
        // A positive extraRotation turns the icon clockwise from its 45 degree tilt.
        rect.LocalRotation = Rotation.AboutZ(45f - extraRotation);
        return rect.Node.Add(new UIImage { Picture = Texture((int)MathF.Ceiling(PixelsPerDp * size)) });
    }

    public static PixelTexture Texture(int px)
    {
        Color red = ColorUtil.Hex("#FF4D5E"), edge = ColorUtil.Hex("#C42437"), tip = ColorUtil.Hex("#E8EBF5");
        return Cached(Cache, "Magnet", px, pixel =>
        {
            Vector4 sum = default;
            for (int i = 0; i < Samples * Samples; i++)
            {
                // Spreads 4 × 4 samples evenly inside the pixel, at offsets 0.125, 0.375, 0.625
                // and 0.875. Pixel rows count upwards while v runs downwards, hence the 1 - y / px
                // below.
                float x = pixel % px + (i % Samples + 0.5f) / Samples, y = pixel / px + (i / Samples + 0.5f) / Samples;
                sum += Sample(x / px, 1f - y / px, red, edge, tip).ToVector() / (Samples * Samples);
            }

            return new(sum.X, sum.Y, sum.Z, sum.W);
        });
    }

    public static PixelTexture Gray(int px)
    {
        PixelTexture colored = Texture(px);
        return Cached(GrayCache, "MagnetGray", px, pixel => colored.Pixels[pixel].Unpack().Gray());
    }

    /// <summary>
    /// The first match wins: tips, then the slot, the red body, and last the edge, which is the
    /// same outline 0.08 lower. At u = 0.5, v = 0.7 is red, while v = 0.9 is outside the body but
    /// inside the lowered copy, so it gets the edge colour.
    /// </summary>
    public static Color Sample(float u, float v, Color red, Color edge, Color tip) =>
        InRoundRect(u, v, 0.1f, 0.06f, 0.25f, 0.24f, 1f / 15f) || InRoundRect(u, v, 0.65f, 0.06f, 0.25f, 0.24f, 1f / 15f) ? tip
        : InU(u, v, 0f) ? InInner(u, v) ? Color.Clear : red
        : InU(u, v - 0.08f, 0f) ? edge
        : Color.Clear;

    /// <summary>
    /// Measures how far the point lies outside the rectangle shrunk by r on each side, and accepts
    /// up to r. The sharp corner itself is r away on both axes, so 2r² exceeds r² and it is cut
    /// off.
    /// </summary>
    public static bool InRoundRect(float u, float v, float x, float y, float w, float h, float r)
    {
        Vector2 half = new(w / 2f, h / 2f), fromCenter = Vector2.Abs(new Vector2(u - x, v - y) - half);
        return Vector2.Max(fromCenter - half + new Vector2(r), Vector2.Zero).LengthSquared() <= r * r;
    }

    /// <summary>The horseshoe's outline.</summary>
    public static bool InU(float u, float v, float grow) => InTongue(u, v, top: 0.06f - grow, radius: 0.4f + grow);

    /// <summary>The slot between its arms.</summary>
    public static bool InInner(float u, float v) => InTongue(u, v, top: 0.05f, radius: 0.15f);

    /// <summary>
    /// Above BendV only the horizontal distance counts, which gives straight sides; below it the
    /// distance is taken from the bend's centre, which gives a half circle.
    /// </summary>
    private static bool InTongue(float u, float v, float top, float radius) =>
        v >= top && new Vector2(u - 0.5f, MathF.Max(0f, v - BendV)).LengthSquared() <= radius * radius;

    private static PixelTexture Cached(Dictionary<int, PixelTexture> cache, string name, int px, Func<int, Color> paint)
    {
        // A disposed texture counts as missing: it is painted again and replaces the old entry.
        if (cache.GetValueOrDefault(px) is { IsDisposed: false } known)
        {
            return known;
        }

        var texture = new PixelTexture($"{name}{px}", px, px);
        for (int pixel = 0; pixel < px * px; pixel++)
        {
            texture.Pixels[pixel] = paint(pixel);
        }

        texture.Commit();
        return cache[px] = texture;
    }
}
