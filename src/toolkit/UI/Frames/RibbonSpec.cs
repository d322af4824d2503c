using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

/// <summary>The look of a modal's title ribbon.</summary>
/// <param name="Edge">The lip under the ribbon.</param>
/// <param name="Drop">Its soft shadow; clear for none.</param>
/// <param name="InsetAlpha">The strength of the white highlight inside its top edge.</param>
/// <param name="TextShadow">Clear for none.</param>
/// <param name="PadX">The space at each side of the title.</param>
public readonly record struct RibbonSpec(
    Color Top, Color Bottom, Color Edge, Color Drop, float InsetAlpha, Color TextShadow, float FontSize, float PadX)
{
    public static RibbonSpec Primary { get; } = new(
        Hex("#FFC36E"), Hex("#FF8A1F"), Hex("#CF5F00"), Drop: Color.Clear,
        InsetAlpha: 0.45f, TextShadow: Rgba(150, 60, 0, 0.35f), FontSize: 28f, PadX: 30f);

    public static RibbonSpec Secondary { get; } = new(
        Hex("#9D84FF"), Hex("#7B5CFF"), Hex("#5438D6"), Drop: Rgba(60, 20, 160, 0.35f),
        InsetAlpha: 0.4f, TextShadow: Rgba(40, 10, 120, 0.35f), FontSize: 30f, PadX: 38f);

    public static RibbonSpec Heart { get; } = new(
        Hex("#FF7D9A"), Hex("#FF3D6B"), Hex("#C21A45"), Drop: Rgba(160, 20, 60, 0.35f),
        InsetAlpha: 0.4f, TextShadow: Color.Clear, FontSize: 28f, PadX: 30f);
}
