using ZaroLin.Shapes;
using ZaroLin.UI;

namespace ZaroLin.Theme;

/// <summary>The colours with which a level's theme shape tints backgrounds, platforms and tiles.</summary>
/// <param name="Light">The gradient of the light theme, with its stops at <see cref="LightPositions"/>.</param>
/// <param name="Dark">The gradient of the dark theme, with its stops at <see cref="DarkPositions"/>.</param>
public sealed record ShapeTheme(
    ShapeKind Shape, string Name, Color[] Light, Color[] Dark, Color Deep, Color Neon, BoxColor TileA, BoxColor TileB)
{
    public static readonly float[] LightPositions = [0f, 0.5f, 1f];
    public static readonly float[] DarkPositions = [0f, 0.75f];

    /// <summary>The theme's gradient, by default at the angle of a full-screen background.</summary>
    public BoxFill Gradient(bool dark, float angle = 165f) => dark
        ? BoxFill.Linear(Dark[0], Dark[1], Dark[1], angle, mid: DarkPositions[1])
        : BoxFill.Linear(Light[0], Light[1], Light[2], angle, mid: LightPositions[1]);
}
