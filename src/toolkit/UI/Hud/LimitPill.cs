/*
 * Shows the remaining moves or seconds and redraws only when the value or its kind changes. Show
 * compares its arguments with the pair it stored last, restyles and resizes the pill, and pops it
 * if something was already on display. Hide clears that pair, so the next Show starts afresh.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

/// <summary>The HUD's pill with the moves or the seconds that are left. It turns red, and pops harder, as they run low.</summary>
internal sealed class LimitPill
{
    private static readonly Color Low = Hex("#FF3B5C");

    private readonly UIRect _rect;
    private readonly UIText _limitIcon;
    private readonly UIText _limitText;
    /// <summary>
    /// Null while the pill is hidden.
    /// </summary>
    private (int Value, bool IsTimer)? _limitShown;

    public LimitPill(UIRect safe)
    {
        Box pill = UIFactory.Box(safe, "LimitPill", new(86f, 34f), radius: 17f, BoxFill.Solid(Color.White.WithAlpha(0.96f)));
        pill.SetShadows(BoxShadow.Edge(4f, Rgba(90, 40, 120, 0.25f)), BoxShadow.Drop(8f, blur: 14f, Rgba(40, 0, 70, 0.15f)));
        _rect = UIFactory.PlaceTopLeft(pill.Rect, left: 16f, UIFactory.TopY(118f));
        _limitIcon = UIFactory.Icon(_rect, "Icon", Icons.Moves, size: 20f, Low);
        UIFactory.PlaceTopLeft(_limitIcon.Rect, left: 10f, top: 7f);
        _limitText = UIFactory.Text(_rect, "Value", "0", FontFace.FredokaBold, size: 18f, Low, TextAlign.Left);
        UIFactory.TopLeft(_limitText.Rect, left: 35f, top: 6f, width: 60f, height: 22f);
        Hide();
    }

    public void Hide()
    {
        _rect.Node.Active = false;
        // Without this, showing the same value again would return early and leave the pill hidden.
        _limitShown = null;
    }

    public void Show(int value, bool isTimer)
    {
        if (_limitShown == (value, isTimer))
        {
            return;
        }

        // Low means 10 seconds or fewer, or 3 moves or fewer.
        bool low = value < (isTimer ? 11 : 4);
        _rect.Node.Active = true;
        _limitIcon.Text = isTimer ? Icons.Timer : Icons.Moves;
        _limitIcon.Color = low ? Low : Hex(isTimer ? "#2BA3FF" : "#9A5CFF");
        // 65 seconds read as 1:05.
        _limitText.Text = isTimer ? $"{value / 60}:{value % 60:00}" : $"{value}";
        _limitText.Color = low ? Low : Palette.Light.Ink;
        // The 47 covers the 35 to the left of the text and 12 to its right.
        _rect.SetWidth(MathF.Max(64f, _limitText.PreferredWidth + 47f));
        // A timer pops only when low, moves on each change, and the first value after hiding not
        // at all.
        if (_limitShown is not null && (low || !isTimer))
        {
            Pop(low ? 1.12f : 1.06f);
        }

        _limitShown = (value, isTimer);
    }

    private void Pop(float peak)
    {
        // Resetting the scale keeps a pop that interrupts another from starting at a half-grown
        // size.
        Tween.Kill(_rect);
        _rect.LocalScale = Vector3.One;
        _rect.TweenScale(peak, 0.08f, EaseType.OutQuad).OnComplete(() => _rect.TweenScale(1f, 0.14f, EaseType.OutBack));
    }
}
