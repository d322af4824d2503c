using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The celebration of a won level. The win's coins are paid before it opens; it only shows them arriving.</summary>
public sealed class LevelCompleteScreen : UIScreen
{
    private const float ButtonsTop = 680f;
    private const float ButtonHeight = 72f;
    private const string Plus = "+";

    private Box _bg = null!;
    private ConfettiField _confetti = null!;
    private WinBanner _banner = null!;
    private RewardCard _card = null!;
    private UIRect _flyLayer = null!;
    private LevelResult _result;

    /// <summary>The home button or the back key.</summary>
    public event Action? HomeRequested;

    public event Action? NextRequested;

    public override UILayer Layer => UILayer.Modal;

    public override bool PausesGame => false;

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
        _result = r;
        HeadlineColors colors = HeadlineColors.For(ShapeThemes.Get(r.Theme));
        PaintBackground(ThemeManager.Palette);
        _banner.Show(r, colors);
        _card.Show(r, colors);
        Pill.SetAmount(r.BalanceBefore);
    }

    public override void OnBack() => HomeRequested?.Invoke();

    protected override void OnOpen(Action done)
    {
        Tween.Kill(this);
        Group.Alpha = 0f;
        Group.TweenAlpha(1f, 0.25f).SetTarget(this);
        Celebrate();
        _banner.PlayEntrance(owner: this);
        CountUp.Show(_card.Total, 0, Plus);
        After(0.9f, () => CountUp.Run(_card.Total, 0, _result.Total, done: FlyCoins, prefix: Plus));
        done();
    }

    protected override void OnClose(Action done)
    {
        // Neither the count nor the coins may go on sounding over whatever comes next.
        Tween.Kill(this);
        Tween.Kill(_card.Total);
        UIFactory.ClearChildren(_flyLayer);
        _confetti.Stop();
        Group.TweenAlpha(0f, 0.2f).SetTarget(this).OnComplete(done);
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
        _flyLayer = UIFactory.Cover(Rect, "CoinFly");
    }

    private void BuildBackground()
    {
        _bg = UIFactory.Backing(Rect, "Background", BoxFill.Solid(Color.White));
        _bg.FollowTheme(PaintBackground);
        Rays.Create(UIFactory.Cover(Rect, "RaysClip").Node.Add<RectClip>().Rect, Color.White.WithAlpha(0.18f));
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
        home.View.Restyle(static face => face.SetShadows(BoxShadow.Edge(7f, Hex("#CFC3E6"))));
        home.Clicked += OnBack;
    }

    private void BuildNextButton(UIRect safe)
    {
        PressableButton next = UIFactory.Button(
            safe, "Btn_Next", ButtonStyle.Primary, "Next level", default,
            radius: 24f, fontSize: 28f, iconSize: 30f, trailingIcon: Icons.ArrowForward);
        UIFactory.TopStretch(next.Rect, left: 104f, right: 24f, UIFactory.TopY(ButtonsTop), ButtonHeight);
        next.View.Restyle(static face =>
        {
            face.SetShadows(BoxShadow.Edge(7f, Hex("#CF5F00")), BoxShadow.Drop(16f, blur: 24f, Rgba(120, 40, 0, 0.3f)));
            face.SetInset(3f, Color.White.WithAlpha(0.5f));
        });
        next.Clicked += () => NextRequested?.Invoke();
    }

    private void PaintBackground(Palette palette)
    {
        ShapeTheme theme = ShapeThemes.Get(_result.Theme);
        _bg.Fill = palette.IsDark
            ? BoxFill.Linear(theme.Dark[0], theme.Dark[1], theme.Dark[1], angle: 165f, mid: 0.75f)
            : BoxFill.Linear(theme.Light[0], theme.Light[1], theme.Light[2], angle: 165f);
    }

    private void Celebrate()
    {
        _confetti.PlayWin((uint)_result.Level);
        HapticsManager.Play(Haptic.Celebrate);
        AudioManager.Instance.Play(Sfx.ConfettiPop);
        After(0.12f, static () => AudioManager.Instance.Play(Sfx.ConfettiPop));
        After(0.35f, static () => AudioManager.Instance.PlaySting(Sfx.WinFanfare));
    }

    private void FlyCoins()
    {
        int count = 8 + Math.Clamp(_result.Total / 20, 0, 4);
        CoinFly.Play(_flyLayer, UIRoot.LocalIn(_flyLayer, _card.Total.Rect), Pill.Rect, count, ShowShare);

        // The last coin's share is the whole.
        void ShowShare(int coin) => Pill.SetAmount(_result.BalanceBefore + (int)Math.Round((coin + 1.0) * _result.Total / count));
    }

    private void After(float seconds, Action action) => Tween.Delay(seconds, action).SetTarget(this);
}
