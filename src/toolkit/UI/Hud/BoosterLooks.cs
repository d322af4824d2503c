/*
 * Maps each booster to a glyph and a colour, and builds its icon from them. Icon serves callers
 * that need just the rectangle, while GlyphIcon is shared with BoosterButton, which keeps the text
 * to recolour it.
 */
using ZaroLin.Economy;
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>Each booster's icon, wherever it is shown.</summary>
public static class BoosterLooks
{
    /// <summary>
    /// A value without an arm of its own falls through to the magnet, so a new booster needs an arm
    /// here and in IconColor.
    /// </summary>
    public static string Glyph(BoosterType b) => b switch
    {
        BoosterType.Hint => Icons.Hint,
        BoosterType.ExtraHeart => Icons.ExtraHeart,
        BoosterType.Undo => Icons.Undo,
        BoosterType.Shuffle => Icons.Shuffle,
        _ => BoosterButton.MagnetGlyph,
    };

    public static Color IconColor(BoosterType b) => b switch
    {
        BoosterType.Hint => ColorUtil.Hex("#FFB020"),
        BoosterType.ExtraHeart => ColorUtil.Hex("#FF3D6B"),
        BoosterType.Undo => ColorUtil.Hex("#3D86FF"),
        BoosterType.Shuffle => ColorUtil.Hex("#9A5CFF"),
        _ => Color.White,
    };

    /// <summary>
    /// The magnet is drawn by MagnetIcon, so neither the colour nor textShadow affects it.
    /// </summary>
    public static UIRect Icon(Transform parent, BoosterType b, float size, bool textShadow = true) =>
        Glyph(b) == BoosterButton.MagnetGlyph
        ? MagnetIcon.Create(parent, "Icon", size).Rect
        : GlyphIcon(parent, Glyph(b), size, IconColor(b), textShadow).Rect;

    internal static ExtrudedText GlyphIcon(Transform parent, string glyph, float size, Color color, bool shadow) =>
        UIFactory.LayeredIcon(parent, "Icon", glyph, size, color, shadow ? [new(new(0f, 2f), Color.Black.WithAlpha(0.12f))] : []);
}
