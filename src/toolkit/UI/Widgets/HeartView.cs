/*
 * Draws a heart in one of three states out of stacked layers under Body. Init has to come first,
 * since it builds the layers that the other methods change. SetState is the centre: it stores the
 * state, chooses the visible layers, paints the theme's colours and starts the pulse if wanted.
 * Enabling and disabling the component start and stop that same pulse, and PlayLose lays a
 * HeartBreak over the emptied heart.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

public enum HeartState
{
    Full,
    Empty,
    Pulse,
}

/// <summary>One heart, with its rim, highlight and glow.</summary>
public sealed class HeartView : Component
{
    public static readonly Color Face = ColorUtil.Hex("#FF3D6B");
    public static readonly Color Edge = ColorUtil.Hex("#C21A45");
    public static readonly Color Drop = ColorUtil.Rgba(194, 26, 69, 0.35f);
    public static readonly Color Glow = ColorUtil.Rgba(255, 61, 107, 0.8f);

    private float _size;
    private Box _glow = null!;
    private UIText _empty = null!;
    private ExtrudedText _full = null!;
    private Box _highlight = null!;
    /// <summary>
    /// Init reaches Kill through SetState before any pulse has begun, so the handle is also used in
    /// its default state.
    /// </summary>
    private TweenHandle _pulse;

    public HeartState State { get; private set; }

    /// <summary>Whether a full heart glows in the dark theme.</summary>
    public bool GlowsInDark
    {
        get;
        set
        {
            // Paint reads the layers, so this may be set only after Init. The initial true goes
            // straight to the backing field and does not run this setter.
            field = value;
            Paint(ThemeManager.Palette);
        }
    } = true;

    /// <summary>Holds the whole drawing; the pulse scales it.</summary>
    public UIRect Body { get; private set; } = null!;

    public void Init(float size, HeartState state)
    {
        _size = size;
        Body = UIFactory.Child(Rect, "Body");
        Rect.Size = Body.Size = new(size);
        _glow = UIFactory.Box(Body, "Glow", new(0.9f * size, 0.8f * size), 0.4f * size, BoxFill.Solid(Glow));
        _glow.Blur = 8f;
        _empty = UIFactory.Icon(Body, "Empty", Icons.Heart, size, Palette.Light.HeartEmpty);
        _full = UIFactory.LayeredIcon(Body, "Full", Icons.Heart, size, Face);
        _highlight = UIFactory.Box(
            Body, "Highlight", new(0.2f * size, 0.12f * size), 0.1f * size, BoxFill.Solid(Color.White.WithAlpha(0.75f)));
        _highlight.Rect.AnchoredPosition = new(-0.16f * size, 0.17f * size);
        _highlight.Rect.LocalRotation = Rotation.AboutZ(35f);

        SetSaturation(1f);
        SetState(state);
        this.FollowTheme(Paint);
    }

    public void SetState(HeartState state)
    {
        // Stored first because Paint and StartPulse read it. The scale is reset after the kill, as
        // a stopped pulse leaves the body at whatever size it had reached.
        State = state;
        _pulse.Kill();
        Body.LocalScale = Vector3.One;
        _full.Node.Active = _highlight.Node.Active = state != HeartState.Empty;
        _empty.Node.Active = state == HeartState.Empty;
        Paint(ThemeManager.Palette);
        StartPulse();
    }

    /// <summary>Empties the heart at once, and breaks a full one over it.</summary>
    public void PlayLose()
    {
        // Emptying first hides the full heart, so the falling halves uncover the empty one.
        SetState(HeartState.Empty);
        new HeartBreak(Rect, _size).Play(this);
    }

    /// <param name="s">1 is full colour and 0 is grey.</param>
    public void SetSaturation(float s)
    {
        _full.Main.Color = Faded(Face);
        // Offsets follow the size in whole steps: at size 40 the shadow's is 7 and the rim's 4.
        _full.SetLayers(new(new(0f, MathF.Round(0.18f * _size)), Faded(Drop), Softness: 0.45f), Rim(_size) with { Color = Faded(Edge) });

        Color Faded(Color color) => Color.Lerp(color.Gray(), color, s);
    }

    /// <summary>
    /// Shared with HeartBreak, whose halves must have the same rim as the heart they replace.
    /// </summary>
    internal static ExtrudedText.Layer Rim(float size) => new(new(0f, MathF.Round(0.09f * size)), Edge);

    protected override void OnEnabled() => StartPulse();

    protected override void OnDisabled() => _pulse.Kill();

    private void StartPulse()
    {
        // A state set while the component is not running is only remembered; OnEnabled starts its
        // pulse later. An earlier pulse is not stopped here, so callers must have ended it.
        if (State == HeartState.Pulse && IsRunning)
        {
            Body.LocalScale = Vector3.One;
            _pulse = Body.TweenScale(1.18f, 0.7f, EaseType.InOutSine).SetLoops(-1, yoyo: true).SetTarget(this);
        }
    }

    private void Paint(Palette palette)
    {
        _empty.Color = palette.HeartEmpty;
        // A pulsing heart glows in both themes, a full one only in the dark theme with GlowsInDark
        // set, and an empty one never.
        _glow.Node.Active = State == HeartState.Pulse || (State == HeartState.Full && palette.IsDark && GlowsInDark);
    }
}
