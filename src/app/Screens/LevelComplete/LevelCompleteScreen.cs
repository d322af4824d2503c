/*
 * Presents a won level and plays its celebration. Create builds the parts once and leaves the
 * screen inactive, Setup fills them from a LevelResult, and PlayEntrance starts the motion. The
 * entrance is a chain: the banner pops, the card's total counts up from zero, and the end of that
 * count sends coins flying to the pill. The stored result links these steps, because the
 * background, the confetti, the count and the flight read it after Setup has returned. Setup must
 * therefore run before the entrance.
 */
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The celebration of a won level. The win's coins are paid before it opens; it only shows them arriving.</summary>
public sealed class LevelCompleteScreen : CelebrationScreen
{
    private const float ButtonsTop = 680f;
    private const float ButtonHeight = 72f;
    private const string Plus = "+";

    private Box _bg = null!;
    private ConfettiField _confetti = null!;
    private WinBanner _banner = null!;
    private RewardCard _card = null!;
    private UIRect _flyLayer = null!;
    /// <summary>
    /// Holds the default value until the first Setup; a theme change repaints the background from
    /// whatever result is here.
    /// </summary>
    private LevelResult _result;

    /// <summary>The home button or the back key.</summary>
    public event Action? HomeRequested;

    public event Action? NextRequested;

    public CoinPill Pill { get; private set; } = null!;

    public static LevelCompleteScreen Create(Transform modalLayer)
    {
        LevelCompleteScreen screen = CreateRoot<LevelCompleteScreen>(modalLayer, "Screen_LevelComplete");
        screen.Build();
        screen.Node.Active = false;
        return screen;
    }

    /// <summary>Fills the screen for one win; it is called before every opening.</summary>
    public void Setup(LevelResult r)
    {
        // This must come before PaintBackground, which takes the theme from the field and not from
        // a parameter.
        _result = r;
        HeadlineColors colors = HeadlineColors.For(ShapeThemes.Get(r.Theme));
        PaintBackground(ThemeManager.Palette);
        _banner.Show(r, colors);
        _card.Show(r, colors);
        // The pill starts from the old balance, so that the flight has something to add: with 340
        // before and a total of 60, it opens at 340.
        Pill.SetAmount(r.BalanceBefore);
    }

    public override void OnBack() => HomeRequested?.Invoke();

    private protected override void PlayEntrance()
    {
        FadeIn();
        Celebrate();
        _banner.PlayEntrance(owner: this);
        // Setup has already written the full total on the card, so it goes back to zero here, or
        // the sum would show during the 0.9 seconds before the count.
        CountUp.Show(_card.Total, 0, Plus);
        After(0.9f, () => CountUp.Run(_card.Total, 0, _result.Total, done: FlyCoins, prefix: Plus));
    }

    private protected override void Quieten()
    {
        Tween.Kill(_card.Total);
        // Removes coins that are still in flight, as this layer is the one handed to the pill for
        // them.
        UIFactory.ClearChildren(_flyLayer);
        _confetti.Stop();
    }

    private void Build()
    {
        BuildBackground();
        _confetti = ConfettiField.Create(Rect);
        UIRect safe = UIRoot.SafeContent(Rect);
        BuildCoinCounter(safe);
        _banner = new WinBanner(safe);
        _card = RewardCard.Create(safe);
        BuildHomeButton(safe);
        BuildNextButton(safe);
        // Made last, so that the coins pass over the card and the pill.
        _flyLayer = UIFactory.Cover(Rect, "CoinFly");
    }

    private void BuildBackground()
    {
        _bg = UIFactory.Backing(Rect, "Background", BoxFill.Solid(Color.White));
        _bg.FollowTheme(PaintBackground);
        BuildRays(Color.White.WithAlpha(0.18f));
    }

    private void BuildCoinCounter(UIRect safe)
    {
        BoxShadow lip = BoxShadow.Edge(5f, Rgba(90, 40, 120, 0.25f));
        Pill = CoinPill.Create(safe, "CoinCounter", height: 46f, padL: 7f, padR: 15f, fontSize: 20f, Color.White, Palette.Light.Ink, lip)
            .PlaceTopRight(16f, UIFactory.TopY(54f));
    }

    private void BuildHomeButton(UIRect safe)
    {
        PressableButton home = UIFactory.IconButton(
            safe, "Btn_Home", Icons.Home, radius: 24f, edge: 7f, iconSize: 32f, iconColor: Hex("#7B5CFF"));
        UIFactory.TopLeft(home.Rect, left: 24f, UIFactory.TopY(ButtonsTop), width: 68f, ButtonHeight);
        home.View.Restyle(static face => face.SetShadows(BoxShadow.Edge(7f, ThemeManager.Palette.NeutralEdge)));
        home.Clicked += OnBack;
    }

    private void BuildNextButton(UIRect safe)
    {
        PressableButton next = UIFactory.Button(
            safe, "Btn_Next", ButtonStyle.Primary, "Next level", default,
            radius: 24f, fontSize: 28f, iconSize: 30f, trailingIcon: Icons.ArrowForward);
        // The left edge is the home button's 24 + 68, plus a gap of 12.
        UIFactory.TopStretch(next.Rect, left: 104f, right: 24f, UIFactory.TopY(ButtonsTop), ButtonHeight);
        next.View.Restyle(RewardParts.Raised(BoxShadow.Edge(7f, Hex("#CF5F00")), BoxShadow.Drop(16f, blur: 24f, Rgba(120, 40, 0, 0.3f))));
        next.Clicked += () => NextRequested?.Invoke();
    }

    private void PaintBackground(Palette palette) => _bg.Fill = ShapeThemes.Get(_result.Theme).Gradient(palette.IsDark);

    private void Celebrate()
    {
        _confetti.PlayWin((uint)_result.Level);
        HapticsManager.Play(Haptic.Celebrate);
        AudioManager.Instance.Play(Sfx.ConfettiPop);
        After(0.12f, static () => AudioManager.Instance.Play(Sfx.ConfettiPop));
        After(0.35f, static () => AudioManager.Instance.PlaySting(Sfx.WinFanfare));
    }

    private void FlyCoins() => Pill.Receive(_flyLayer, _card.Total.Rect, _result.BalanceBefore, _result.Total, perExtraCoin: 20);
}
