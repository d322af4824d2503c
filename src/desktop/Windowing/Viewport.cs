using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Desktop;

/// <summary>Where the game's portrait screen lies in a window of any shape: as large as fits, with bars beside it.</summary>
/// <param name="Density">Pixels for each of the units that the window's mouse events count in.</param>
public readonly record struct Viewport(int WindowWidth, int WindowHeight, float Density)
{
    public const float Aspect = (float)ScreenShape.DesignWidth / ScreenShape.DesignHeight;

    // A window that is off by a rounding error is filled, and gets no hairline of a bar.
    private const int Slack = 2;

    public ScreenShape Screen => new(Fit(WindowHeight * Aspect, WindowWidth), Fit(WindowWidth / Aspect, WindowHeight));

    public int Left => (WindowWidth - Screen.Width) / 2;

    public int Bottom => (WindowHeight - Screen.Height) / 2;

    /// <summary>Carries a point, in pixels from the window's top-left corner, onto the game's screen.</summary>
    public Vector2 ToScreen(Vector2 pixels) => new(pixels.X - Left, WindowHeight - pixels.Y - Bottom);

    private static int Fit(float wanted, int room) => Math.Max(1, wanted + Slack >= room ? room : (int)MathF.Round(wanted));
}
