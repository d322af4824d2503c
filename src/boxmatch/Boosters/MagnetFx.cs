/*
 * Shows where the magnet booster pulls its boxes to. MagnetPlay calls Show when the boxes are
 * caught and Hide when the last one has arrived, and reads Center in between as the target of the
 * flights. The drop and the fade are tweens owned by this component, so killing those stops either
 * one; the ring runs apart from them, on the frame step.
 */
using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The magnet that drops in above the board, with a ring that swells and fades once a second.</summary>
public sealed class MagnetFx : Component, IFrameStep
{
    public const float Left = 150f;
    public const float Top = 150f;
    public const float Size = 90f;

    private const float DropDp = 60f;
    private const float DropSeconds = 0.2f;
    private const float RingSeconds = 1f;

    private readonly UIGroup _group;
    private readonly UIGroup _ringGroup;
    private readonly Vector2 _rest;
    private float _ringT;

    private MagnetFx(UIRect body)
    {
        // Taken after BoardOverlay has placed the body. Drop measures from it, so repeated shows
        // do not drift.
        _rest = body.AnchoredPosition;
        _group = body.Node.Add(new UIGroup { BlocksPointer = false });

        Box ring = UIFactory.Circle(body, "Ring", diameter: 110f, BoxFill.Solid(Color.White.WithAlpha(0.8f)));
        ring.SetFaceMode(FaceMode.Ring, new(4f, 0f, 0f));
        _ringGroup = ring.Node.Add<UIGroup>();

        UIFactory.Circle(body, "Glow", Size, BoxFill.Solid(Color.White.WithAlpha(0.9f))).Blur = 45f;
        MagnetIcon.Create(body, "Magnet", size: 64f, extraRotation: 180f);
    }

    public UIRect Center => Rect;

    public static MagnetFx Create(UIRect safe)
    {
        UIRect body = BoardOverlay.Place(UIFactory.Child(safe, "MagnetFx"), Left, Top, Size);
        body.Node.Active = false;
        return body.Node.Add(new MagnetFx(body));
    }

    public void Show()
    {
        // Stops a fade left from an earlier Hide, which would otherwise go on to switch the node
        // off, and wakes the node. Drop(0) then lifts the magnet back to its start.
        ShowStatic(ringPhase: 0f);
        Drop(0f);
        GameTween.Play(this, DropSeconds, EaseType.Linear, Drop);
    }

    public void Hide()
    {
        Tween.Kill(this);
        _group.TweenAlpha(0f, DropSeconds).OnGameTime(this).OnComplete(() => Node.Active = false);
    }

    /// <summary>Shows the magnet at rest at once.</summary>
    public void ShowStatic(float ringPhase)
    {
        Tween.Kill(this);
        Node.Active = true;
        Drop(1f);
        _ringT = ringPhase;
        Advance(0f);
    }

    public void Step() => Advance(Clock.Delta);

    public void Advance(float dt)
    {
        // The remainder keeps the phase below 1 and carries the excess over: 0.95 plus 0.1 goes on
        // at 0.05. Over one round the ring grows from 0.85 to 1.5 while its alpha falls from 0.9
        // to 0.
        _ringT = (_ringT + dt / RingSeconds) % 1f;
        float swell = Ease.Evaluate(EaseType.OutCubic, _ringT);
        _ringGroup.Transform.LocalScale = new(0.85f + 0.65f * swell);
        _ringGroup.Alpha = 0.9f * (1f - swell);
    }

    private void Drop(float k)
    {
        // At k = 0 the magnet is 60 dp above its rest and invisible. Alpha reaches 1 at k = 0.5,
        // and OutBack carries the magnet slightly past its rest before it settles.
        Rect.AnchoredPosition = _rest + new Vector2(0f, DropDp * (1f - Ease.Evaluate(EaseType.OutBack, k)));
        _group.Alpha = 2f * k;
    }
}
