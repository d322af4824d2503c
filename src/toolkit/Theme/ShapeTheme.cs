using ZaroLin.Shapes;

namespace ZaroLin.Theme;

/// <summary>The colours with which a level's theme shape tints backgrounds, platforms and tiles.</summary>
/// <param name="Light">The gradient of the light theme, with its stops at <see cref="LightPositions"/>.</param>
/// <param name="Dark">The gradient of the dark theme, with its stops at <see cref="DarkPositions"/>.</param>
public sealed record ShapeTheme(
    ShapeKind Shape, string Name, Color[] Light, Color[] Dark, Color Deep, Color Neon, BoxColor TileA, BoxColor TileB)
{
    public static readonly float[] LightPositions = [0f, 0.5f, 1f];
    public static readonly float[] DarkPositions = [0f, 0.75f];
}
