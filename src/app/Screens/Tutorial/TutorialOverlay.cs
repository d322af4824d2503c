namespace ZaroLin.App;

/// <summary>Dims the screen around the one thing to tap, points at it and explains it. Taps pass through to the board.</summary>
public sealed class TutorialOverlay : UIScreen
{
    private const float WideHole = 1.6f;

    private UIGroup _dimGroup = null!;
    private Spotlight _spot = null!;
    private HitArea _catcher = null!;
    private PointingHand _hand = null!;
    private TutorialCard _card = null!;
    private TweenHandle _holeEntrance;
    private TweenHandle _cardEntrance;

    /// <summary>The Skip button or the back key.</summary>
    public event Action? SkipRequested;

    /// <summary>A tap outside the card, in a step that ends that way.</summary>
    public event Action? TappedAnywhere;

    public override UILayer Layer => UILayer.Tutorial;

    public static TutorialOverlay Create(Transform tutorialLayer)
    {
        TutorialOverlay overlay = CreateRoot<TutorialOverlay>(tutorialLayer, "TutorialOverlay");
        overlay.Build();
        overlay.Node.Active = false;
        return overlay;
    }

    /// <param name="holeCenter">In dp from the overlay's middle, y up.</param>
    /// <param name="handOffset">From the hole's centre to the hand's top-left corner, y down.</param>
    /// <param name="cardTop">From the top of the design frame.</param>
    /// <param name="tapAnywhere">The overlay takes the taps outside its card, and raises <see cref="TappedAnywhere"/>.</param>
    public void ShowStep(
        string step, string line, Vector2 holeCenter, Vector2 holeSize, float radius,
        Vector2 handOffset, float cardTop, bool tapAnywhere, bool animate)
    {
        _catcher.TakesPointer = tapAnywhere;
        _card.Show(step, line, cardTop);
        _spot.SetHole(holeCenter, holeSize, radius);
        _hand.Rect.AnchoredPosition = holeCenter + new Vector2(handOffset.X, -handOffset.Y);
        if (animate)
        {
            PlayStepEntrance();
        }
        else
        {
            PoseAtRest();
        }
    }

    public override void OnBack() => SkipRequested?.Invoke();

    protected override void OnOpen(Action done)
    {
        // A fade out that is still running would hide the overlay again.
        Tween.Kill(Group);
        Group.Alpha = 1f;
        _dimGroup.Alpha = 0f;
        _dimGroup.TweenAlpha(1f, 0.25f).SetTarget(this);
        done();
    }

    protected override void OnClose(Action done)
    {
        Tween.Kill(this);
        Group.TweenAlpha(0f, 0.2f).OnComplete(done);
    }

    private void Build()
    {
        _dimGroup = UIFactory.Cover(Rect, "Dim").Node.Add<UIGroup>();
        _spot = Spotlight.Create(_dimGroup.Rect);
        BuildCatcher();
        _hand = PointingHand.Create(Rect);
        _card = new TutorialCard(UIRoot.SafeContent(Rect), skip: OnBack);
    }

    private void BuildCatcher()
    {
        _catcher = UIFactory.Cover(Rect, "TapCatcher").Node.Add<HitArea>();
        TapTarget.Add(_catcher.Node, feedback: false).Clicked += () => TappedAnywhere?.Invoke();
        _catcher.TakesPointer = false;
    }

    private void PlayStepEntrance()
    {
        _holeEntrance.Kill();
        _cardEntrance.Kill();
        _spot.SetScale(WideHole);
        _card.PoseEntrance(0f);
        _holeEntrance = Tween.To(WideHole, 1f, 0.3f, _spot.SetScale).SetTarget(this);
        _cardEntrance = Tween.To(0f, 1f, 0.22f, _card.PoseEntrance, EaseType.Linear).SetTarget(this);
    }

    private void PoseAtRest()
    {
        Tween.Kill(this);
        _dimGroup.Alpha = 1f;
        _spot.SetScale(1f);
        _card.PoseEntrance(1f);
    }
}
