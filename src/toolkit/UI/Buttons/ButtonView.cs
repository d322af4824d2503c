using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>Paints a button in a <see cref="ButtonStyle"/> and keeps it in the theme in force.</summary>
/// <param name="iconColor">The icons' colour while the style is neutral.</param>
/// <param name="edge">The depth of the lip, in dp.</param>
public sealed class ButtonView(PressableButton button, ExtrudedText? label, UIText? icon, UIText? trailIcon, Color? iconColor, float edge)
    : Component
{
    private Action<Box>? _finish;
    private Palette? _painted;

    public ButtonStyle Style { get; private set; }

    public ExtrudedText? Label => label;

    /// <summary>The leading icon.</summary>
    public UIText? IconText => icon;

    /// <summary>Repaints the button in a style. An earlier finish is dropped.</summary>
    /// <param name="finish">See <see cref="Restyle"/>.</param>
    public void SetStyle(ButtonStyle style, Action<Box>? finish = null)
    {
        Style = style;
        _finish = finish;
        button.Interactable = style != ButtonStyle.Disabled;
        Paint(ThemeManager.Palette);
    }

    /// <summary>
    /// Gives the button a look of its own. <paramref name="finish"/> gets the face after the style has painted it, now and after
    /// every change between light and dark, and what it leaves is the button's look at rest.
    /// </summary>
    public void Restyle(Action<Box> finish)
    {
        _finish = finish;
        Paint(ThemeManager.Palette);
    }

    /// <summary>Changes the words, and keeps them and the icons centred together.</summary>
    public void SetLabel(string text)
    {
        if (label is not null)
        {
            label.SetText(text);
            label.Rect.Size = label.Rect.Size with { X = label.Main.PreferredWidth };
        }
    }

    internal void Init(ButtonStyle style)
    {
        SetStyle(style);
        this.FollowTheme(palette =>
        {
            if (palette != _painted)
            {
                Paint(palette);
            }
        });
    }

    private void Paint(Palette palette)
    {
        _painted = palette;
        ButtonLook look = ButtonLook.For(Style, palette);
        PaintFace(button.Face, look);
        PaintContent(look);
        _finish?.Invoke(button.Face);
        button.CaptureRest();
    }

    private void PaintFace(Box face, ButtonLook look)
    {
        BoxShadow lip = BoxShadow.Edge(edge, look.Edge);
        bool flat = Style == ButtonStyle.Disabled;
        face.Fill = flat ? BoxFill.Solid(look.Top) : BoxFill.Linear(look.Top, look.Bottom);
        face.SetShadows(flat ? [lip] : [lip, BoxShadow.Drop(2f * edge, blur: 20f, look.Drop)]);
        face.SetInset(flat ? 0f : 2f, look.Inset);
    }

    private void PaintContent(ButtonLook look)
    {
        label?.Main.Color = look.Text;
        label?.SetShadow(look.TextShadow, y: 2f);

        Color iconInk = Style == ButtonStyle.Neutral ? iconColor ?? look.Text : look.Text;
        icon?.Color = iconInk;
        trailIcon?.Color = iconInk;
    }
}
