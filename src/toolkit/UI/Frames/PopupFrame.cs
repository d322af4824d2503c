using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>What modals and sheets share: they pause the game behind a scrim, and are filled row by row from the top.</summary>
public abstract class PopupFrame : UIScreen
{
    private protected const float PadX = 22f;
    private protected const float PanelRadius = 36f;

    private UIRect _panel = null!;
    private float _gap;

    private protected PopupFrame()
    {
    }

    public override UILayer Layer => UILayer.Modal;

    /// <summary>The palette in force. Colours that must follow it belong in <see cref="ThemeFollowing.FollowTheme"/>.</summary>
    protected static Palette P => ThemeManager.Palette;

    protected Box Scrim { get; private set; } = null!;

    private protected UIGroup ScrimGroup { get; private set; } = null!;

    /// <summary>The top of the next row, in dp from the panel's top.</summary>
    private protected float Cursor { get; set; }

    private protected float RowsBottom => Cursor - _gap;

    /// <summary>Shows the frame fully open, without its animation and without the screen manager.</summary>
    public void ShowStatic()
    {
        Node.Active = true;
        Tween.Kill(this);
        Group.Alpha = 1f;
        PoseOpen();
        OnOpened();
    }

    /// <summary>Adds an empty row below the last one.</summary>
    protected UIRect Row(string name, float height) => Row(UIFactory.Child(_panel, name), height);

    /// <summary>Makes an existing rectangle the next row.</summary>
    protected UIRect Row(UIRect rect, float height)
    {
        rect.SetParent(_panel);
        UIFactory.TopStretch(rect, PadX, PadX, Cursor, height);
        Cursor += height + _gap;
        return rect;
    }

    /// <summary>The opening has just begun: the place to load the content and start an entrance of one's own.</summary>
    protected virtual void OnOpened()
    {
    }

    private protected abstract void PoseOpen();

    private protected void BuildScrim(float alpha)
    {
        Scrim = UIFactory.Backing(Rect, "Scrim", BoxFill.Solid(ColorUtil.Rgba(18, 8, 40, alpha)));
        ScrimGroup = Scrim.Node.Add<UIGroup>();
    }

    /// <summary>Builds the box that the rows go on, in the theme's surface colour.</summary>
    private protected Box BuildPanel(Transform parent, string name, float padTop, float gap)
    {
        Box panel = UIFactory.Child(parent, name).Node.Add(new Box { Radius = PanelRadius, TakesPointer = true });
        panel.FollowTheme(palette => panel.Fill = BoxFill.Solid(palette.Surface));
        _panel = panel.Rect;
        _gap = gap;
        Cursor = padTop;
        return panel;
    }

    /// <summary>Takes the start pose at once, and then runs <paramref name="pose"/> evenly from 0 to 1.</summary>
    private protected TweenHandle Animate(float seconds, Action<float> pose)
    {
        pose(0f);
        return Tween.To(0f, 1f, seconds, pose, EaseType.Linear).SetTarget(this);
    }
}
