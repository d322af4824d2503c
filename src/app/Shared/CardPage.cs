namespace ZaroLin.App;

/// <summary>A plain page of cards under a back button and a title.</summary>
public abstract class CardPage : FadingScreen
{
    /// <summary>The space between the cards and the screen's sides.</summary>
    private protected const float Margin = 16f;

    private const float HeaderTop = 54f;
    private const float HeaderHeight = 50f;

    private readonly List<(Box Box, float Lip)> _cards = [];
    private Box _bg = null!;

    /// <summary>The back button or the back key.</summary>
    public event Action? BackRequested;

    protected override float FadeInSeconds => 0.2f;

    protected override float FadeOutSeconds => 0.18f;

    private protected UIRect Safe { get; private set; } = null!;

    public override void OnBack() => BackRequested?.Invoke();

    /// <summary>Shows the page at once, without its entrance and without the screen manager.</summary>
    public virtual void ShowStatic()
    {
        Node.Active = true;
        Tween.Kill(this);
        Group.Alpha = 1f;
    }

    private protected void BuildHeader(string title)
    {
        _bg = UIFactory.Backing(Rect, "Background", BoxFill.Solid(Color.White));
        Safe = UIRoot.SafeContent(Rect);

        Box back = Card(Safe, "Btn_Back", radius: 17f, lip: 5f);
        UIFactory.TopLeft(back.Rect, Margin, UIFactory.TopY(HeaderTop), HeaderHeight, HeaderHeight);
        UIFactory.Icon(back.Rect, "Icon", Icons.ArrowBack, size: 28f, Color.White).InInk();
        TapTarget.Add(back.Node).Clicked += OnBack;

        UIText heading = UIFactory.Text(Safe, "Title", title, FontFace.FredokaBold, size: 28f, Color.White, TextAlign.Left).InInk();
        UIFactory.TopLeft(heading.Rect, left: 78f, UIFactory.TopY(HeaderTop), width: 250f, HeaderHeight);
    }

    /// <summary>A box that <see cref="PaintPage"/> gives the cards' colour and a lip.</summary>
    private protected Box Card(Transform parent, string name, float radius, float lip)
    {
        Box card = UIFactory.Box(parent, name, default, radius, BoxFill.Solid(Color.White));
        _cards.Add((card, lip));
        return card;
    }

    /// <summary>Lays a rectangle across the page, between the margins.</summary>
    private protected static UIRect Span(UIRect rect, float frameY, float height) =>
        UIFactory.TopStretch(rect, Margin, Margin, UIFactory.TopY(frameY), height);

    /// <summary>Colours the background and the cards.</summary>
    private protected void PaintPage(Palette palette)
    {
        _bg.Fill = palette.IsDark
            ? BoxFill.Linear(palette.PageBgTop, palette.PageBgBottom, angle: 165f)
            : BoxFill.Solid(palette.PageBg);
        foreach ((Box card, float lip) in _cards)
        {
            card.Fill = BoxFill.Solid(palette.PageCard);
            card.SetShadows(BoxShadow.Edge(lip, palette.PageCardEdge));
        }
    }
}
