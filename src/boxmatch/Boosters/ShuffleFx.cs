/*
 * Covers the board with a turning icon while ShufflePlay deals new colours. ShufflePlay calls Show
 * at the start and Hide after a short linger. Growing and shrinking are tweens owned by this
 * component, so each call first kills what the previous one left running. The spin is separate:
 * Step advances it by the frame's time, and ShowStatic sets it to a given phase.
 */
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The white disc with a spinning icon that stands over the board while it is shuffled.</summary>
public sealed class ShuffleFx : Component, IFrameStep
{
    public const float Left = 147f;
    public const float Top = 262f;
    public const float Size = 96f;

    private const float SpinSeconds = 1.2f;

    private readonly UIRect _icon;
    private float _spinT;

    private ShuffleFx(UIRect disc) =>
        _icon = UIFactory.Icon(disc, "Icon", Icons.Shuffle, size: 56f, BoosterLooks.IconColor(BoosterType.Shuffle)).Rect;

    public static ShuffleFx Create(UIRect safe)
    {
        Box disc = UIFactory.Circle(safe, "ShuffleFx", Size, BoxFill.Solid(Color.White.WithAlpha(0.92f)));
        disc.SetShadows(
            BoxShadow.Edge(height: 8f, ColorUtil.Rgba(150, 80, 0, 0.25f)),
            BoxShadow.Drop(y: 0f, blur: 40f, Color.White.WithAlpha(0.8f)));
        BoardOverlay.Place(disc.Rect, Left, Top, Size);
        disc.Node.Active = false;
        return disc.Node.Add(new ShuffleFx(disc.Rect));
    }

    public void Show()
    {
        // Kills a shrink still running, which would otherwise switch the node off, and wakes the
        // disc. It also sets full size, so the scale has to go to zero after it.
        ShowStatic(spinPhase: 0f);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, duration: 0.2f, EaseType.OutBack).OnGameTime(this);
    }

    public void Hide()
    {
        Tween.Kill(this);
        Transform.TweenScale(0f, duration: 0.15f, EaseType.InQuad).OnGameTime(this).OnComplete(() => Node.Active = false);
    }

    /// <summary>Shows the disc at its full size at once.</summary>
    public void ShowStatic(float spinPhase)
    {
        Tween.Kill(this);
        Node.Active = true;
        Transform.LocalScale = Vector3.One;
        // The phase is a share of one turn and _spinT is in seconds: a phase of 0.25 becomes 0.3
        // s, which Advance shows as -90 degrees.
        _spinT = spinPhase * SpinSeconds;
        Advance(0f);
    }

    public void Step() => Advance(Clock.Delta);

    public void Advance(float dt)
    {
        // Wrapping at a full turn causes no jump, since -360 degrees looks like 0.
        _spinT = (_spinT + dt) % SpinSeconds;
        _icon.LocalRotation = Rotation.AboutZ(-360f * _spinT / SpinSeconds);
    }
}
