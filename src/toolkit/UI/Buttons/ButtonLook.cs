/*
 * Turns a button style and a palette into the colours that ButtonView paints with. Five styles
 * carry fixed colours and go through Glossy, while the disabled and neutral looks read the
 * palette, which is why a button is painted again when the theme changes. The result is a plain
 * value that holds no link to the palette.
 */
using ZaroLin.Theme;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

public enum ButtonStyle
{
    Primary,
    Success,
    Secondary,
    Neutral,
    /// <summary>
    /// ButtonView also makes a button in this style non-interactable and paints it flat, with the
    /// lip as its only shadow.
    /// </summary>
    Disabled,
    Danger,
    Gold,
}

/// <summary>The colours of a button style.</summary>
/// <param name="Edge">The lip under the face.</param>
/// <param name="Drop">The soft shadow under the lip.</param>
/// <param name="Inset">The highlight inside the face's top edge.</param>
public readonly record struct ButtonLook(Color Top, Color Bottom, Color Edge, Color Drop, Color Text, Color TextShadow, Color Inset)
{
    /// <summary>
    /// Neutral has no arm of its own and takes the default one, so a style added without an arm
    /// looks neutral instead of failing.
    /// </summary>
    public static ButtonLook For(ButtonStyle style, Palette p) => style switch
    {
        ButtonStyle.Primary => Glossy("#FFC36E", "#FF8A1F", "#CF5F00", Rgba(207, 95, 0, 0.3f), Rgba(150, 60, 0, 0.35f), shine: 0.5f),
        ButtonStyle.Success => Glossy("#6FE89C", "#2FC46A", "#1F9148", Rgba(20, 120, 60, 0.3f), Rgba(20, 100, 50, 0.35f), shine: 0.5f),
        ButtonStyle.Secondary => Glossy("#9D84FF", "#7B5CFF", "#5438D6", Rgba(60, 20, 160, 0.3f), Rgba(40, 10, 120, 0.35f), shine: 0.45f),
        ButtonStyle.Danger => Glossy("#FF7D9A", "#FF3D6B", "#C21A45", Rgba(160, 20, 60, 0.35f), Rgba(120, 10, 40, 0.3f), shine: 0.4f),
        ButtonStyle.Gold => Glossy("#FFE36E", "#FFB13D", "#C97D00", Rgba(120, 60, 0, 0.25f), Rgba(150, 80, 0, 0.35f), shine: 0f),
        ButtonStyle.Disabled => new(p.Disabled, p.Disabled, p.DisabledEdge, Color.Clear, p.DisabledText, Color.Clear, Color.Clear),
        _ => new(p.NeutralFaceTop, p.NeutralFaceBottom, p.NeutralEdge, Rgba(40, 0, 70, 0.12f), p.Ink, Color.Clear, Color.Clear),
    };

    private static ButtonLook Glossy(string top, string bottom, string edge, Color drop, Color textShadow, float shine) =>
        new(Hex(top), Hex(bottom), Hex(edge), drop, Color.White, textShadow, Color.White.WithAlpha(shine));
}
