using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>A button's click and its motion: the face sinks into its lip while it is held, and springs back.</summary>
public sealed class PressableButton : Component, IPressHandler
{
    public const float PressDown = 0.07f;
    public const float Release = 0.18f;

    // What is left of the shadows under a fully pressed face.
    private const float PressedLip = 1f;
    private const float PressedOffsetShare = 0.3f;
    private const float PressedBlurShare = 0.4f;

    private static readonly float ReleaseOvershoot = Ease.OvershootForPeak(0.04f);

    private BoxShadow[] _rest = [];
    private float _press;
    private TweenHandle _tween;
    private bool _down;

    public event Action? Clicked;

    /// <summary>Raised in place of <see cref="Clicked"/> while the button is not <see cref="Interactable"/>.</summary>
    public event Action? DisabledClicked;

    public Box Face { get; private set; } = null!;

    /// <summary>The style and label of a button that <see cref="UIFactory.Button"/> made.</summary>
    public ButtonView View => Node.Get<ButtonView>() ?? throw new InvalidOperationException($"{Node} has no button view");

    public bool Interactable { get; set; } = true;

    /// <summary>The button stays down by itself.</summary>
    public bool Latched { get; private set; }

    /// <param name="face">It rests at an anchored y of 0, and its first shadow is the lip.</param>
    public void Init(Box face)
    {
        Face = face;
        CaptureRest();
    }

    /// <summary>Takes the face's shadows, which the caller has just set, as those of the button at rest.</summary>
    public void CaptureRest()
    {
        _rest = [.. Face.Shadows];
        ApplyPress(_press);
    }

    public void SetLatched(bool latched)
    {
        Latched = latched;
        AnimateTo(pressed: latched);
    }

    void IPressHandler.OnPointerDown(PointerEvent e)
    {
        if (Interactable && !Latched)
        {
            _down = true;
            AnimateTo(pressed: true);
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent e) => LetGo();

    void IPressHandler.OnPointerExit(PointerEvent e) => LetGo();

    void IPressHandler.OnClick(PointerEvent e)
    {
        if (e.IsRepeat || UIManager.Instance is { InputLocked: true })
        {
            return;
        }

        if (Interactable)
        {
            UIFeedback.Raise(UIFeedbackKind.Tap);
            Clicked?.Invoke();
        }
        else
        {
            DisabledClicked?.Invoke();
        }
    }

    private void LetGo()
    {
        if (_down && !Latched)
        {
            AnimateTo(pressed: false);
        }

        _down = false;
    }

    private void AnimateTo(bool pressed)
    {
        _tween.Kill();
        _tween = pressed
            ? Tween.To(_press, 1f, PressDown, ApplyPress, EaseType.OutQuad)
            : Tween.To(_press, 0f, Release, ApplyPress).SetEase(EaseType.OutBack, ReleaseOvershoot);
        _tween.SetTarget(this);
    }

    private void ApplyPress(float press)
    {
        _press = press;
        for (int i = 0; i < _rest.Length && i < Face.Shadows.Count; i++)
        {
            BoxShadow rest = _rest[i];
            bool isLip = i == 0 && rest.Blur <= 0f;
            if (isLip)
            {
                Face.Rect.AnchoredPosition = Face.Rect.AnchoredPosition with { Y = -MathF.Max(0f, rest.Offset.Y - PressedLip) * press };
            }

            float y = float.Lerp(rest.Offset.Y, isLip ? PressedLip : rest.Offset.Y * PressedOffsetShare, press);
            float blur = float.Lerp(rest.Blur, rest.Blur * PressedBlurShare, press);
            Face.SetShadow(i, rest with { Offset = new(rest.Offset.X, y), Blur = blur });
        }
    }
}
