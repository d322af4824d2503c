/*
 * Shows why an attempt ended and what a continue costs, and turns each choice into an event for a
 * listener to carry out. SetReason picks the words and the picture, while SetState takes the price
 * and the balance and derives IsPoor from them. That flag then decides the button styles, the text
 * colours and whether the tip has a row. The two setters touch different parts of the card, so
 * they can be called in either order.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The offer after a lost attempt: a paid continue, a retry or the way home. It spends nothing itself.</summary>
public sealed class OutOfHeartsModal : CardModal
{
    private const float TipHeight = 62f;
    /// <summary>
    /// Where the price starts inside the chip: the coin lies 5 from the left and is 24 wide, so 6
    /// stay free after it.
    /// </summary>
    private const float PriceLeft = 35f;

    private BrokenHeart _heart = null!;
    private UIText _reasonIcon = null!;
    private UIText _copy = null!;
    private Box _chip = null!;
    private UIText _chipText = null!;
    private UIText _balance = null!;
    private Box _tip = null!;
    /// <summary>
    /// The distance from the card's top to the tip's row, noted once during the build. LayOut
    /// starts from here again each time.
    /// </summary>
    private float _tipTop;
    private UIRect _buttonsRow = null!;
    private PressableButton _retry = null!;

    public event Action? ContinueRequested;

    public event Action? RetryRequested;

    /// <summary>The Home button or the back key.</summary>
    public event Action? HomeRequested;

    public PressableButton ContinueButton { get; private set; } = null!;

    /// <summary>The player cannot pay for the continue.</summary>
    public bool IsPoor { get; private set; }

    public static OutOfHeartsModal Create(Transform modalLayer)
    {
        OutOfHeartsModal modal = CreateRoot<OutOfHeartsModal>(modalLayer, "Modal_OutOfHearts");
        modal.Build();
        modal.Node.Active = false;
        return modal;
    }

    /// <summary>
    /// A state other than the two named ones is presented as a loss of hearts.
    /// </summary>
    public void SetReason(PlayState reason)
    {
        (string title, string grant) = reason switch
        {
            PlayState.OutOfMoves => ("Out of moves", $"{ArrowsGame.ContinueMoves} extra moves"),
            PlayState.OutOfTime => ("Time's up", $"{ArrowsGame.ContinueSeconds} extra seconds"),
            _ => ("Out of hearts", $"{HeartCounter.Max} full hearts"),
        };
        SetRibbonTitle(title);
        _copy.Text = $"Continue with {grant} and keep your progress on this board.";

        (_reasonIcon.Text, _reasonIcon.Color) =
            reason == PlayState.OutOfMoves ? (Icons.Moves, Hex("#9A5CFF")) : (Icons.Timer, Hex("#2BA3FF"));
        // The choice above gives the timer look to a loss of hearts as well, but the icon is
        // hidden then.
        _reasonIcon.Node.Active = reason is PlayState.OutOfMoves or PlayState.OutOfTime;
        // Exactly one of the two pictures shows, since they share the same row.
        _heart.Node.Active = !_reasonIcon.Node.Active;
    }

    public void SetState(int price, int coins)
    {
        // Set before anything else because the balance text, the styles, the colours and the
        // layout all read it. With a price of 50, 30 coins are too few and the text asks for 20
        // more, while exactly 50 are enough.
        IsPoor = coins < price;
        _chipText.Text = Loc.Number(price);
        _chipText.Rect.SetWidth(_chipText.PreferredWidth + 2f);
        // Follows the width of the price just set: a text 40 wide gives 35 + 40 + 12 = 87.
        _chip.Rect.SetWidth(PriceLeft + _chipText.PreferredWidth + 12f);
        _balance.Text = IsPoor ? $"You need {Loc.Number(price - coins)} more coins" : $"You have {Loc.Number(coins)} coins";
        StyleButtons();
        Paint(P);
        LayOut();
    }

    public override void OnBack() => HomeRequested?.Invoke();

    private static void PlainLip(Box face) => face.SetShadows(BoxShadow.Edge(6f, P.NeutralEdge));

    private void Build()
    {
        BuildShell(scrimAlpha: 0.66f, blur: true, cardTop: 170f, padTop: 58f, gap: 14f, "Out of hearts", RibbonSpec.Heart);
        BuildIcons();
        _copy = Paragraph(Row("Copy", 2f * CopyLineHeight));
        BuildContinue();
        _balance = Line(Row("Balance", 19f), FontFace.NunitoExtraBold, size: 14f, BalanceInk);
        BuildTip();
        BuildButtons();
        SetReason(PlayState.OutOfHearts);
        // Also finishes the card, through LayOut, so the build has no FinishCard call of its own.
        // It needs the chip, balance, tip and buttons to exist.
        SetState(price: 50, coins: 0);
        // A change of theme must repaint with the current IsPoor, which Paint reads at that
        // moment.
        this.FollowTheme(Paint);
    }

    private void BuildIcons()
    {
        UIRect row = Row("HeartRow", 112f);
        _heart = BrokenHeart.Create(row);
        _reasonIcon = UIFactory.Icon(row, "ReasonIcon", Icons.Timer, size: 96f, Color.White);
        _reasonIcon.Rect.Size = new(112f);
    }

    private void BuildContinue()
    {
        ContinueButton = MainButton("Btn_Continue", "Continue", height: 70f, gap: 12f);
        ContinueButton.Clicked += () => ContinueRequested?.Invoke();
        // This path only shakes the button and raises no ContinueRequested.
        ContinueButton.DisabledClicked += () => ScreenShake.ShakeRect(ContinueButton.Rect);

        // The price chip joins the content row inside the button's face. The lookup goes by name,
        // so the button must keep a child called "Row".
        Transform content = ContinueButton.Face.Rect.Child("Row")!;
        _chip = UIFactory.Box(content, "Cost", new(80f, 32f), radius: 16f, BoxFill.Solid(Color.Black.WithAlpha(0.14f)));
        UIFactory.PlaceTopLeft(UIFactory.Coin(_chip.Rect, "Coin", size: 24f).Rect, left: 5f, top: 4f);
        _chipText = UIFactory.Text(_chip.Rect, "Amount", "", FontFace.FredokaBold, size: 26f, Color.White, TextAlign.Left);
        UIFactory.TopLeft(_chipText.Rect, PriceLeft, top: 0f, width: 80f, height: 32f);
    }

    private void BuildTip()
    {
        _tip = Row("Tip", TipHeight).Node.Add(new Box { Radius = 18f, Fill = BoxFill.Solid(Hex("#FFF6D6")) });
        // Positions grow upwards, so the sign is turned to get a distance down the card. It is
        // read while the row is still where the column first put it.
        _tipTop = -_tip.Rect.AnchoredPosition.Y;
        UIRect bulb = UIFactory.Icon(_tip.Rect, "Icon", Icons.Hint, size: 26f, Hex("#FFB020")).Rect;
        UIFactory.Place(bulb, pin: new(0f, 0.5f), offset: new(14f, 0f), bulb.Size);

        UIText text = UIFactory.Text(
            _tip.Rect, "Text", "Clear levels and open chests to earn coins.",
            FontFace.NunitoBold, size: 14f, Hex("#7A5200"), TextAlign.Left, lineHeight: 18.9f);
        text.Wraps = true;
        UILayout.Fill(text.Rect, left: 50f, right: 14f);
    }

    private void BuildButtons()
    {
        _retry = SmallButton("Btn_Retry", ButtonStyle.Neutral, "Retry", Icons.Restart);
        _retry.Clicked += () => RetryRequested?.Invoke();

        PressableButton home = SmallButton("Btn_Home", ButtonStyle.Neutral, "Home", Icons.Home, HomeInk);
        home.View.Restyle(PlainLip);
        home.Clicked += OnBack;

        _buttonsRow = ButtonPair(_retry, home);
    }

    // When the continue is out of reach, Retry takes over as the button that stands out.
    private void StyleButtons()
    {
        if (IsPoor)
        {
            ContinueButton.View.SetStyle(ButtonStyle.Disabled);
            // The restyle gives the lip its own colour to match the orange button; the other
            // branch restores the plain lip.
            _retry.View.SetStyle(ButtonStyle.Primary, static face => face.SetShadows(BoxShadow.Edge(6f, Hex("#CF5F00"))));
        }
        else
        {
            ContinueButton.View.SetStyle(ButtonStyle.Success);
            _retry.View.SetStyle(ButtonStyle.Neutral, PlainLip);
        }
    }

    /// <summary>
    /// Used both as the theme callback of the balance line and by Paint, so the two cannot disagree
    /// about the colour.
    /// </summary>
    private Color BalanceInk(Palette palette) => IsPoor ? Hex("#FF3B4F") : palette.InkMuted;

    private void Paint(Palette palette)
    {
        _chipText.Color = IsPoor ? palette.DisabledText : Color.White;
        _balance.Color = BalanceInk(palette);
    }

    // The rows above the tip never move.
    private void LayOut()
    {
        // Takes the column back to the tip's top, so that the rows from there on can be placed
        // anew. Without a tip, the buttons start at that height and close the space.
        ResetColumn(_tipTop);
        _tip.Node.Active = IsPoor;
        if (IsPoor)
        {
            Row(_tip.Rect, TipHeight);
        }

        Row(_buttonsRow, ButtonPairHeight);
        // Must come after the last row, because the height of the column depends on IsPoor.
        FinishCard();
    }
}
