using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>
/// The frame of a centred card that pops in under a title ribbon. A modal builds itself with <see cref="BuildShell"/>,
/// its rows and <see cref="FinishCard"/>.
/// </summary>
public abstract class ModalScreen : PopupFrame
{
    public const float ScrimIn = 0.2f;
    public const float CardIn = 0.28f;
    public const float RibbonDelay = 0.06f;
    public const float CloseTime = 0.18f;

    private const float RibbonIn = 0.22f;
    private const float CardMargin = 24f;
    private const float SmallScale = 0.85f;

    private UIGroup _cardGroup = null!;
    private ModalRibbon? _ribbon;
    private float _cardTop;

    protected Box CardBox { get; private set; } = null!;

    protected UIRect Card => CardBox.Rect;

    protected Box? RibbonBox => _ribbon?.Box;

    protected BlurBackdrop? Backdrop { get; private set; }

    /// <summary>
    /// Replaces a button's shadows until its style is next set. For colours of the palette, use <see cref="ButtonView.Restyle"/>.
    /// </summary>
    protected static void SetShadows(PressableButton button, params BoxShadow[] shadows) =>
        button.View.Restyle(face => face.SetShadows(shadows));

    /// <summary>The quiet button of a modal's second choices.</summary>
    protected static PressableButton NeutralButton(
        Transform parent, string name, string label, string? icon, Color? iconColor = null, float height = 58f)
    {
        PressableButton button = UIFactory.Button(
            parent, name, ButtonStyle.Neutral, label, new(100f, height),
            radius: 20f, fontSize: 21f, edge: 6f, icon, iconColor, iconSize: 26f);
        button.View.Restyle(static face =>
            face.SetShadows(BoxShadow.Edge(6f, P.NeutralEdge), BoxShadow.Drop(10f, blur: 16f, ColorUtil.Rgba(40, 0, 70, 0.12f))));
        return button;
    }

    /// <inheritdoc cref="UILayout.Split"/>
    protected static void SplitRow(UIRect row, float gap, params ReadOnlySpan<UIRect> items) => UILayout.Split(row, gap, items);

    /// <param name="blur">Whether the screen behind the scrim is blurred.</param>
    /// <param name="cardTop">From the top of the design frame.</param>
    /// <param name="padTop">From the card's top to the first row.</param>
    /// <param name="gap">The space after each row.</param>
    /// <param name="title">Without one there is no ribbon.</param>
    protected void BuildShell(float scrimAlpha, bool blur, float cardTop, float padTop, float gap, string? title, RibbonSpec ribbon)
    {
        Backdrop = blur ? BlurBackdrop.Create(Rect) : null;
        BuildScrim(scrimAlpha);

        CardBox = BuildPanel(UIRoot.SafeContent(Rect), "Card", padTop, gap);
        CardBox.FollowTheme(palette =>
            CardBox.SetShadows(BoxShadow.Edge(10f, palette.SurfaceEdge), BoxShadow.Drop(30f, blur: 60f, ColorUtil.Rgba(20, 0, 50, 0.45f))));
        _cardGroup = CardBox.Node.Add<UIGroup>();
        _cardTop = UIFactory.TopY(cardTop);
        UIFactory.TopStretch(Card, CardMargin, CardMargin, _cardTop, height: 100f);

        _ribbon = string.IsNullOrEmpty(title) ? null : new ModalRibbon(Card, title, ribbon);
    }

    protected void SetRibbonTitle(string title) => _ribbon?.SetTitle(title);

    /// <summary>Starts the rows again from the top.</summary>
    protected void ResetColumn(float padTop) => Cursor = padTop;

    protected void Space(float dp) => Cursor += dp;

    /// <summary>Ends the card below its last row.</summary>
    protected void FinishCard(float padBottom = 24f)
    {
        float height = RowsBottom + padBottom;
        UIFactory.TopStretch(Card, CardMargin, CardMargin, _cardTop, height);

        // The card pops about its middle.
        Card.Pivot = new(0.5f);
        Card.AnchoredPosition = new(0f, -height / 2f - _cardTop);
        SyncRibbonFront();
    }

    /// <summary>Lays the ribbon over rows that were added after it.</summary>
    protected void SyncRibbonFront() => RibbonBox?.Rect.BringToFront();

    protected override void OnOpen(Action done)
    {
        UIFeedback.Raise(UIFeedbackKind.ModalOpen);
        Group.Alpha = 1f;
        Backdrop?.Grab();
        Tween.Kill(this);
        Animate(ScrimIn, SetDim);
        Animate(CardIn, PoseCardEntrance).OnComplete(done);
        if (_ribbon is not null)
        {
            Animate(RibbonIn, _ribbon.PoseEntrance).SetDelay(RibbonDelay);
        }

        OnOpened();
    }

    protected override void OnClose(Action done)
    {
        UIFeedback.Raise(UIFeedbackKind.ModalClose);
        Tween.Kill(this);
        float cardAlpha = _cardGroup.Alpha;
        Animate(CloseTime, PoseExit).OnComplete(() => Backdrop?.Hide()).OnComplete(done);

        void PoseExit(float k)
        {
            Card.LocalScale = new(float.Lerp(1f, SmallScale, Ease.Evaluate(EaseType.InQuad, k)));
            _cardGroup.Alpha = cardAlpha * (1f - k);
            SetDim(1f - k);
        }
    }

    private protected override void PoseOpen()
    {
        Backdrop?.Grab();
        SetDim(1f);
        PoseCardEntrance(1f);
        _ribbon?.PoseEntrance(1f);
    }

    private void PoseCardEntrance(float k)
    {
        Card.LocalScale = new(float.Lerp(SmallScale, 1f, Ease.Evaluate(EaseType.OutBack, k)));
        _cardGroup.Alpha = 3f * k;
    }

    private void SetDim(float alpha)
    {
        ScrimGroup.Alpha = alpha;
        Backdrop?.SetAlpha(alpha);
    }
}
