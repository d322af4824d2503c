/*
 * Slides a knob and recolours a track to show a setting. Init supplies the two boxes, and from
 * then on SetOn does the drawing, animated for a click and at once for a theme change. SetOn
 * raises no event; only OnClick does, after the new state is stored.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>The track-and-knob switch of list rows; <see cref="UIFactory.Toggle"/> builds it.</summary>
public sealed class ToggleSwitch : Component, IPressHandler
{
    private Box? _track;
    private Box? _knob;

    /// <summary>Raised by a click only, with the new state.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; private set; }

    public void Init(Box track, Box knob, bool on)
    {
        (_track, _knob, IsOn) = (track, knob, on);
        this.FollowTheme(_ => Refresh());
    }

    public void SetOn(bool on, bool animate)
    {
        IsOn = on;
        // Before Init only the flag is kept, and Init then overwrites it with its own argument.
        if (_track is not { } track || _knob?.Rect is not { } knob)
        {
            return;
        }

        // Starts from the colour now showing, so a click during a running change does not make the
        // track jump.
        Color from = track.Fill.A, to = on ? ThemeManager.Palette.ToggleOn : ThemeManager.Palette.ToggleOff;
        Vector2 place = knob.AnchoredPosition with { X = on ? 25f : 3f };
        // Stops running tweens, which would otherwise keep writing over the new values.
        Tween.Kill(track);
        Tween.Kill(knob);
        if (animate)
        {
            Tween.To(0f, 1f, 0.15f, k => track.Fill = BoxFill.Solid(Color.Lerp(from, to, k)), EaseType.Linear).SetTarget(track);
            knob.TweenAnchoredPosition(place, 0.18f, EaseType.OutBack);
        }
        else
        {
            track.Fill = BoxFill.Solid(to);
            knob.AnchoredPosition = place;
        }
    }

    public void Refresh() => SetOn(IsOn, animate: false);

    void IPressHandler.OnClick(PointerEvent e)
    {
        // Without a UIManager the pattern does not match, so clicks still count; only a locked one
        // blocks them.
        if (!e.IsRepeat && UIManager.Instance is not { InputLocked: true })
        {
            SetOn(!IsOn, animate: true);
            UIFeedback.Raise(IsOn ? UIFeedbackKind.ToggleOn : UIFeedbackKind.ToggleOff);
            Changed?.Invoke(IsOn);
        }
    }
}
