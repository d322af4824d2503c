/*
 * Shows a setting as a tile whose circle, icon, slash and label change with IsOn. Create builds it
 * and subscribes Apply to the theme, and Apply derives the look from IsOn and the palette alone,
 * so it can run at any time. Code changes the state through Set, which stays silent; a click goes
 * through Set too, then gives feedback and raises Changed.
 */
using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>A square tile with a round icon that switches a setting on and off.</summary>
public sealed class RoundToggle : Component, IPressHandler
{
    // The circle of a toggle that is off, in the light theme.
    public static readonly Color OffFace = ColorUtil.Hex("#DCD6EA");
    public static readonly Color OffEdge = ColorUtil.Hex("#B3ACC9");

    /// <summary>
    /// Used in both themes, unlike the two colours above, which the dark theme replaces with the
    /// palette's disabled ones.
    /// </summary>
    public static readonly Color OffInk = ColorUtil.Hex("#8A80AD");

    private const float TileSize = 98f;

    private readonly Box _tile;
    private readonly Box _circle;
    private readonly UIText _icon;
    private readonly Box _slash;
    private readonly UIText _label;
    /// <summary>
    /// Kept apart from the label's text, which Apply rewrites: "Music" becomes "Music off", and the
    /// plain name has to come back.
    /// </summary>
    private readonly string _name;
    private readonly BoxFill _onFill;
    private readonly Color _edge;

    private RoundToggle(Box tile, string label, string glyph, BoxFill onFill, Color onEdge)
    {
        (_tile, _name, _onFill, _edge) = (tile, label, onFill, onEdge);
        _circle = UIFactory.Circle(tile.Rect, "Circle", diameter: 52f, onFill);
        UIFactory.PlaceTopCenter(_circle.Rect, top: 12f);
        _icon = UIFactory.Icon(_circle.Rect, "Icon", glyph, size: 28f, Color.White);
        // Turned by 45 degrees, a bar of 40 spans about 28 each way (40 × 0.71), the size of the
        // icon it crosses out.
        _slash = UIFactory.Box(_circle.Rect, "Slash", new(40f, 4f), radius: 2f, BoxFill.Solid(OffInk));
        _slash.Rect.LocalRotation = Rotation.AboutZ(45f);
        _label = UIFactory.Text(tile.Rect, "Label", label, FontFace.NunitoExtraBold, size: 12f, Palette.Light.Ink);
        // The circle ends at 12 + 52 = 64 and the label fills 70 to 86, which leaves 12 below it,
        // as above the circle.
        UIFactory.TopCenter(_label.Rect, top: 70f, TileSize, height: 16f);
    }

    /// <summary>Raised by a click only, with the new state.</summary>
    public event Action<bool>? Changed;

    /// <summary>
    /// On until Set or a click says otherwise, so a setting that is stored as off has to be passed
    /// to Set after Create.
    /// </summary>
    public bool IsOn { get; private set; } = true;

    public static RoundToggle Create(Transform parent, string label, string glyph, Color top, Color bottom, Color edge)
    {
        Box tile = UIFactory.Box(parent, "Toggle_" + label, new(TileSize), radius: 20f, BoxFill.Solid(Color.White));
        tile.TakesPointer = true;
        RoundToggle toggle = tile.Node.Add(new RoundToggle(tile, label, glyph, BoxFill.Linear(top, bottom), edge));
        toggle.FollowTheme(toggle.Apply);
        return toggle;
    }

    public void Set(bool on)
    {
        IsOn = on;
        Apply(ThemeManager.Palette);
    }

    void IPressHandler.OnClick(PointerEvent e)
    {
        // The repeat click of a double click is ignored, as it would switch the setting straight
        // back.
        if (!e.IsRepeat)
        {
            // The state changes before the feedback and the event, so listeners that read IsOn see
            // the new value.
            Set(!IsOn);
            UIFeedback.Raise(IsOn ? UIFeedbackKind.ToggleOn : UIFeedbackKind.ToggleOff);
            Changed?.Invoke(IsOn);
        }
    }

    private void Apply(Palette palette)
    {
        _tile.Fill = BoxFill.Solid(palette.SurfaceSunken);
        _circle.Fill = IsOn ? _onFill : BoxFill.Solid(palette.IsDark ? palette.Disabled : OffFace);
        _circle.SetShadows(BoxShadow.Edge(4f, IsOn ? _edge : palette.IsDark ? palette.DisabledEdge : OffEdge));
        _icon.Color = IsOn ? Color.White : OffInk;
        _slash.Node.Active = !IsOn;
        _label.Text = IsOn ? _name : _name + " off";
        _label.Color = IsOn ? palette.Ink : OffInk;
    }
}
