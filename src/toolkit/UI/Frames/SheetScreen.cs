using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>
/// The frame of a sheet that slides up from the bottom. It closes itself: on the back key, a tap beside it, or a pull down.
/// </summary>
public abstract class SheetScreen : PopupFrame, IDragHandler
{
    public const float SlideIn = 0.32f;
    public const float SlideOut = 0.22f;

    /// <summary>A sheet that is let go more than this many dp below its place closes.</summary>
    public const float DismissDrag = 120f;

    protected const float ContentWidth = ScreenShape.DesignWidth - 2f * PadX;

    private const float SpringBack = 0.18f;

    // Keeps the lower corners off the screen.
    private const float BelowScreen = 40f;

    // Both lower the sheet, in dp. They are kept apart so that it can be caught while it is still sliding in.
    private float _slide;
    private float _drag;

    private float _restY;
    private TweenHandle _springBack;

    protected Box SheetBox { get; private set; } = null!;

    protected UIRect Sheet => SheetBox.Rect;

    public void Dismiss()
    {
        if (IsOpen)
        {
            Close();
        }
    }

    public override void OnBack() => Dismiss();

    public virtual void OnDragBegin(PointerEvent e) => _springBack.Kill();

    public virtual void OnDrag(PointerEvent e) => SetDrag(MathF.Max(0f, _drag - e.Delta.Y / (Rect.Surface?.Scale ?? 1f)));

    public virtual void OnDragEnd(PointerEvent e)
    {
        if (_drag > DismissDrag)
        {
            Dismiss();
        }
        else
        {
            _springBack = Tween.To(_drag, 0f, SpringBack, SetDrag, EaseType.OutCubic).SetTarget(this);
        }
    }

    /// <param name="top">From the top of the screen to the top of the sheet.</param>
    /// <param name="gap">The space after each row.</param>
    protected void BuildShell(float top, float gap = 14f)
    {
        BuildScrim(alpha: 0.55f);
        TapTarget.Add(Scrim.Node, feedback: false).Clicked += Dismiss;

        SheetBox = BuildPanel(Rect, "Sheet", padTop: 12f, gap);
        SheetBox.SetShadows(BoxShadow.Drop(-10f, blur: 40f, Color.Black.WithAlpha(0.3f)));
        UIFactory.Stretch(Sheet).Pivot = new(0.5f, 1f);
        Sheet.SetOffsets(new(0f, -BelowScreen), new(0f, -top));
        _restY = Sheet.AnchoredPosition.Y;

        Box grabber = UIFactory.Box(Sheet, "Grabber", default, radius: 3f, BoxFill.Solid(ColorUtil.Hex("#DCD6EA")));
        UIFactory.TopCenter(grabber.Rect, Cursor, width: 44f, height: 5f);
        Cursor += grabber.Rect.Size.Y + gap;
    }

    protected override void OnOpen(Action done)
    {
        Group.Alpha = 1f;
        Tween.Kill(this);
        _drag = 0f;
        Animate(SlideIn, PoseEntrance).OnComplete(done);
        OnOpened();
    }

    protected override void OnClose(Action done)
    {
        Tween.Kill(this);
        float from = _slide + _drag;
        _drag = 0f;
        Animate(SlideOut, k => Pose(float.Lerp(from, Sheet.Bounds.Height, Ease.Evaluate(EaseType.InQuad, k)), dim: 1f - k))
            .OnComplete(done);
    }

    private protected override void PoseOpen()
    {
        _drag = 0f;
        PoseEntrance(1f);
    }

    private void PoseEntrance(float k) => Pose((1f - Ease.Evaluate(EaseType.OutCubic, k)) * Sheet.Bounds.Height, dim: k);

    private void Pose(float slide, float dim)
    {
        _slide = slide;
        ScrimGroup.Alpha = dim;
        Place();
    }

    private void SetDrag(float drag)
    {
        _drag = drag;
        Place();
    }

    private void Place() => Sheet.AnchoredPosition = new(0f, _restY - _slide - _drag);
}
