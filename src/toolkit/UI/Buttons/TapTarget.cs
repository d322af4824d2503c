namespace ZaroLin.UI;

/// <summary>Gives any element a click and a long press, without motion.</summary>
public sealed class TapTarget : Component, IPressHandler, IFrameStep
{
    public const float LongPressSeconds = 0.5f;

    private float? _downAt;
    private bool _longFired;

    public event Action? Clicked;

    /// <summary>A press that raises this does not also click. Without a subscriber, a long press is just a slow click.</summary>
    public event Action? LongPressed;

    /// <summary>Whether taps sound and vibrate.</summary>
    public bool Feedback { get; set; } = true;

    /// <summary>Whether both halves of a double click count, for something that is meant to be tapped again and again.</summary>
    public bool CountsRepeats { get; set; }

    /// <summary>Makes a node tappable through its own graphic, or through a <see cref="HitArea"/> when it has none.</summary>
    public static TapTarget Add(Node node, bool feedback = true)
    {
        (node.Get<UIGraphic>() ?? node.Add<HitArea>()).TakesPointer = true;
        return node.Add(new TapTarget { Feedback = feedback });
    }

    /// <summary>Clicks without the pointer, and silently.</summary>
    public void Tap() => Clicked?.Invoke();

    void IPressHandler.OnPointerDown(PointerEvent e)
    {
        _longFired = false;
        _downAt = Clock.UnscaledNow;
    }

    void IPressHandler.OnPointerUp(PointerEvent e) => _downAt = null;

    void IPressHandler.OnPointerExit(PointerEvent e) => _downAt = null;

    void IPressHandler.OnClick(PointerEvent e)
    {
        if (!_longFired && (CountsRepeats || !e.IsRepeat))
        {
            Raise(Clicked);
        }
    }

    void IFrameStep.Step()
    {
        if (!_longFired && LongPressed is not null && Clock.UnscaledNow - _downAt >= LongPressSeconds)
        {
            _longFired = true;
            Raise(LongPressed);
        }
    }

    private void Raise(Action? handlers)
    {
        if (Feedback)
        {
            UIFeedback.Raise(UIFeedbackKind.Tap);
        }

        handlers?.Invoke();
    }
}
