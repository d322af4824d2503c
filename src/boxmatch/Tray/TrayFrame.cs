/*
 * Draws the flat tray from two flags, the full style and the warning, with full taking precedence.
 * The setters change a flag and call ApplyStyle, which repaints the panel and slots and calls
 * ApplyShadows for the panel's ring and glow. While the warning shows, Step advances its clock and
 * redoes just the shadows. FlashFull toggles the full style through timers bound to this
 * component, so Reset can kill them. The ghost is a separate box that ApplyStyle leaves alone.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.BoxMatch;

/// <summary>The flat part of the tray: its panel in the plain, warning and full styles, the slots, and the ghost marker.</summary>
internal sealed class TrayFrame : Component, IFrameStep
{
    private const float WarnPeriod = 0.9f;
    private const float FlashStep = 0.15f;

    private static readonly Color WarnDim = Hex("#FF9A1F");
    private static readonly Color WarnBright = Hex("#FF4D5E");

    private readonly Box _panel;
    private readonly Box[] _slots = new Box[BoxMatchGame.TraySize];
    private Box? _ghost;
    private bool _full;
    private float _warnT;

    public TrayFrame(UIRect rect)
    {
        _panel = rect.Node.Add(new Box { Radius = 24f });
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = UIFactory.Box(rect, $"Slot_{i}", Vector2.Zero, radius: 13f, BoxFill.Solid(Color.White));
            PlaceInSlot(_slots[i], i, TrayView.SlotW, TrayView.SlotH);
        }
    }

    public bool IsWarning { get; private set; }

    public UIRect SlotRect(int slot) => _slots[ClampSlot(slot)].Rect;

    // The warning goes on breathing while the game is paused.
    public void Step() => Advance(Clock.UnscaledDelta);

    public void Advance(float dt)
    {
        // The clock stands still under the full style, so the pulse goes on from where it was once
        // that ends.
        if (IsWarning && !_full)
        {
            _warnT += dt;
            ApplyShadows();
        }
    }

    public void SetWarn(bool on)
    {
        // Repeating the current state does nothing, so calling this again does not restart the
        // pulse.
        if (on != IsWarning)
        {
            (IsWarning, _warnT) = (on, 0f);
            ApplyStyle();
        }
    }

    public void SetFullStyle(bool on)
    {
        _full = on;
        ApplyStyle();
    }

    public void FlashFull()
    {
        // Timers left from an earlier flash would switch the style out of turn.
        Tween.Kill(this);
        SetFullStyle(true);
        // The style is on at 0 s, off at 0.15, on at 0.3 and off at 0.45, so the flash ends with
        // it off.
        Tween.Delay(FlashStep, () => SetFullStyle(false)).SetTarget(this);
        Tween.Delay(2f * FlashStep, () => SetFullStyle(true)).SetTarget(this);
        Tween.Delay(3f * FlashStep, () => SetFullStyle(false)).SetTarget(this);
    }

    public void Reset()
    {
        // The kill comes first so that no pending flash step can bring the full style back after
        // the reset.
        Tween.Kill(this);
        SetWarn(false);
        SetFullStyle(false);
        HideGhost();
    }

    public void ShowGhost(int slot, BoxColor color)
    {
        BoxFill fill = BoxFill.Solid(PieceColors.Box(color).Face.WithAlpha(0.9f));
        _ghost ??= UIFactory.Box(Rect, "UndoGhost", Vector2.Zero, radius: 9f, fill);
        _ghost.Fill = fill;
        _ghost.SetFaceMode(FaceMode.Ring, new(2.5f, 12f, 0f));
        PlaceInSlot(_ghost, ClampSlot(slot), TrayView.CubeDp, TrayView.CubeDp);
        _ghost.Node.Active = true;
    }

    public void HideGhost() => _ghost?.Node.Active = false;

    public void ApplyStyle()
    {
        bool dark = ThemeManager.IsDark;
        _panel.Fill = BoxFill.Solid(_full ? Rgba(255, 225, 230, 0.85f) : Color.White.WithAlpha(dark ? 0.08f : 0.66f));
        _panel.SetBorder(width: 2f, Color.White.WithAlpha(dark ? 0.2f : 0.92f));
        ApplyShadows();
        foreach (Box slot in _slots)
        {
            slot.Fill = BoxFill.Solid(dark ? Color.Black.WithAlpha(0.3f) : Rgba(70, 30, 110, 0.16f));
            slot.SetShadows(BoxShadow.Edge(height: 1f, Color.White.WithAlpha(0.6f)));
            slot.SetInset(offset: 3f, Rgba(40, 10, 70, 0.3f), blur: 6f);
        }
    }

    private static int ClampSlot(int slot) => Math.Clamp(slot, 0, BoxMatchGame.TraySize - 1);

    /// <summary>
    /// Centres a box in its slot. A cube 34 wide in slot 1 gets left 10 + 48 + 4 = 62 and top 10 +
    /// 7 = 17.
    /// </summary>
    private static void PlaceInSlot(Box box, int slot, float width, float height) => UIFactory.TopLeft(
        box.Rect,
        left: TrayView.PadAll + slot * (TrayView.SlotW + TrayView.Gap) + (TrayView.SlotW - width) / 2f,
        top: TrayView.PadAll + (TrayView.SlotH - height) / 2f,
        width,
        height);

    private void ApplyShadows()
    {
        if (_full)
        {
            SetAlarm(ring: Hex("#FF3B4F"), glow: Rgba(255, 59, 79, 0.6f), blur: 30f, spread: 10f);
        }
        else if (IsWarning)
        {
            float pulse = Curves.Breath(_warnT, WarnPeriod);
            Color glow = Color.Lerp(Rgba(255, 138, 31, 0.55f), Rgba(255, 77, 94, 0.65f), pulse);
            // From pulse 0 to 1 the blur grows from 18 to 32 and the spread from 4 to 10.
            SetAlarm(ring: Color.Lerp(WarnDim, WarnBright, pulse), glow, blur: 18f + 14f * pulse, spread: 4f + 6f * pulse);
        }
        else
        {
            _panel.SetShadows(
                BoxShadow.Edge(height: 6f, Rgba(90, 40, 120, 0.2f)),
                BoxShadow.Drop(y: 14f, blur: 24f, Rgba(40, 0, 70, 0.18f)));
        }
    }

    private void SetAlarm(Color ring, Color glow, float blur, float spread) =>
        _panel.SetShadows(BoxShadow.Ring(width: 3f, ring), new BoxShadow(Vector2.Zero, blur, spread, glow));
}
