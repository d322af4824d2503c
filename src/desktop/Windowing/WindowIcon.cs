using System.Numerics;
using SDL;
using ZaroLin.Platform;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The window's icon: a white arrow on an orange tile. Its shapes are measured in pixels from its middle, y down.</summary>
internal static class WindowIcon
{
    private const int Size = 128;
    private const float TileReach = 60f;
    private const float TileRounding = 28f;
    private const float StrokeRadius = 9f;

    private static readonly Color Top = new(1f, 0.69f, 0.29f);
    private static readonly Color Bottom = new(1f, 0.47f, 0.08f);
    private static readonly Vector2 Tip = new(0f, -30f);

    public static unsafe void GiveTo(SDL_Window* window)
    {
        var pixels = new PackedColor[Size * Size];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Paint(new Vector2(i % Size, i / Size) - new Vector2((Size - 1) / 2f));
        }

        fixed (PackedColor* data = pixels)
        {
            SDL_Surface* icon = SDL_CreateSurfaceFrom(Size, Size, SDL_PIXELFORMAT_RGBA32, (nint)data, Size * sizeof(PackedColor));
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    private static Color Paint(Vector2 point)
    {
        // The picture is the same on both sides, so one half describes it.
        point.X = MathF.Abs(point.X);
        float tile = Vector2.Max(Vector2.Abs(point) - new Vector2(TileReach - TileRounding), Vector2.Zero).Length() - TileRounding;
        float arrow = MathF.Min(Stroke(point, to: new(0f, 32f)), Stroke(point, to: new(27f, -3f)));
        Color ground = Color.Lerp(Top, Bottom, point.Y / Size + 0.5f);
        return Color.Lerp(ground, Color.White, Coverage(arrow)) with { A = Coverage(tile) };
    }

    /// <summary>How far a point lies outside a round-ended stroke that starts at the arrow's tip.</summary>
    private static float Stroke(Vector2 point, Vector2 to)
    {
        float along = Maths.Clamp01(Vector2.Dot(point - Tip, to - Tip) / Vector2.DistanceSquared(Tip, to));
        return Vector2.Distance(point, Vector2.Lerp(Tip, to, along)) - StrokeRadius;
    }

    private static float Coverage(float distance) => Maths.Clamp01(0.5f - distance);
}
