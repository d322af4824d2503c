/*
 * Holds a step label, a wrapped line of text and a Skip button on a card that takes the pointer
 * itself. Show writes the texts, sizes the card to them and stores its top. PoseEntrance works
 * from that stored top, so it has to come after Show, and the overlay calls them in that order for
 * each step.
 */
namespace ZaroLin.App;

/// <summary>The white card that explains a step of the tutorial. It is as high as its words need.</summary>
internal sealed class TutorialCard
{
    private const float Margin = 20f;
    private const float Inset = 22f;
    private const float LineTop = 44f;
    /// <summary>
    /// The 350 the card is created with, less an inset of 22 on both sides.
    /// </summary>
    private const float LineWidth = 306f;
    private const float LineHeight = 27.6f;
    private const float PadBottom = 20f;
    private const float Rise = 24f;

    private static readonly Palette Colors = Palette.Light;

    private readonly UIRect _rect;
    private readonly UIGroup _group;
    private readonly UIText _step;
    private readonly UIText _line;
    private float _top;

    public TutorialCard(UIRect safe, Action skip)
    {
        Box card = UIFactory.Box(safe, "Card", new(350f, 100f), radius: 28f, BoxFill.Solid(Color.White));
        card.SetShadows(BoxShadow.Edge(8f, Colors.SurfaceEdge), BoxShadow.Drop(20f, blur: 40f, Color.Black.WithAlpha(0.35f)));
        card.TakesPointer = true;
        (_rect, _group) = (card.Rect, card.Node.Add<UIGroup>());

        _step = UIFactory.Text(_rect, "Step", "", FontFace.NunitoBlack, size: 11f, Colors.MutedLabel, TextAlign.Left, trackingPercent: 10f);
        UIFactory.TopStretch(_step.Rect, Inset, Inset, top: 20f, height: 16f);
        BuildSkip().Clicked += skip;
        _line = UIFactory.Text(_rect, "Line", "", FontFace.FredokaBold, size: 23f, Colors.Ink, TextAlign.TopLeft, LineHeight);
        _line.Wraps = true;
    }

    /// <param name="frameTop">From the top of the design frame.</param>
    public void Show(string step, string line, float frameTop)
    {
        (_step.Text, _line.Text, _top) = (step, line, UIFactory.TopY(frameTop));
        // At least one line's height, even for an empty text. One line makes the card 44 + 27.6 +
        // 20 = 91.6 high, and a second adds 27.6.
        float height = MathF.Max(LineHeight, _line.PreferredHeight(LineWidth));
        UIFactory.TopStretch(_line.Rect, Inset, Inset, LineTop, height);
        UIFactory.TopStretch(_rect, Margin, Margin, _top, LineTop + height + PadBottom);
    }

    /// <summary>Poses the card on its way in, from 0 (below its place, unseen) to 1 (at rest).</summary>
    public void PoseEntrance(float k)
    {
        _group.Alpha = k;
        // The easing is done here for the position only, so alpha follows k directly. At k = 0.5
        // OutCubic gives 0.875, which leaves the card 3 below its place at half alpha; at 1 it
        // rests exactly at _top.
        _rect.AnchoredPosition = new(0f, -_top - Rise * (1f - Ease.Evaluate(EaseType.OutCubic, k)));
    }

    private TapTarget BuildSkip()
    {
        // The tap area is larger than the word. The text ends 14 + 8 = 22 from the card's edge, in
        // line with the inset of the other texts.
        UIRect area = UIFactory.TopRight(UIFactory.Child(_rect, "Skip"), right: 14f, top: 12f, width: 64f, height: 32f);
        UIText text = UIFactory.Text(area, "Text", "Skip", FontFace.NunitoExtraBold, size: 13f, Colors.MutedLabel, TextAlign.Right);
        UILayout.Fill(text.Rect, left: 8f, right: 8f);
        return TapTarget.Add(area.Node);
    }
}
