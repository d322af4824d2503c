using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.Theme;
using static ZaroLin.Theme.ColorUtil;

namespace ZaroLin.UI;

/// <summary>
/// The root screen over a board: pause button, level, coins, hearts and limit, or a header in their place during a
/// tutorial.
/// </summary>
public sealed class GameHud : UIScreen
{
    private PressableButton _pause = null!;
    private LevelLabel _levelCol = null!;
    private UIText _coins = null!;
    private HeartsRow _heartsRow = null!;
    private LimitPill _limitPill = null!;
    private UIRect _tutorialHeader = null!;
    private PlayerProgress? _bound;
    private bool _gainsShownElsewhere;

    /// <summary>The pause button or the back key.</summary>
    public event Action? PauseRequested;

    public event Action? CoinsRequested;

    public UIRect Safe { get; private set; } = null!;

    /// <summary>The coin counter, where coin flights start and end.</summary>
    public UIRect CoinPill { get; private set; } = null!;

    /// <summary>While this is off, the pause button, the coin counter and the back key do nothing.</summary>
    public bool TakesRequests
    {
        get => _pause.Interactable;
        set => _pause.Interactable = CoinPill.Node.Get<PressableButton>()!.Interactable = value;
    }

    public static GameHud Create(Transform parent)
    {
        GameHud hud = CreateRoot<GameHud>(parent, "HUD");
        hud.Build();
        return hud;
    }

    public override void OnBack()
    {
        if (TakesRequests)
        {
            PauseRequested?.Invoke();
        }
    }

    public UIRect HeartRect(int index) => _heartsRow[index].Rect;

    public void SetLevel(int level) => _levelCol.SetLevel(level);

    public void SetDifficulty(DifficultyTier? tier) => _levelCol.SetDifficulty(tier);

    public void SetLimit(bool moves, int movesLeft, bool timer, float timeLeft)
    {
        if (moves || timer)
        {
            _limitPill.Show(moves ? movesLeft : (int)MathF.Ceiling(timeLeft), isTimer: !moves);
        }
        else
        {
            _limitPill.Hide();
        }
    }

    public void SetHearts(int current) => _heartsRow.Set(current);

    public void LoseHeart(int remaining) => _heartsRow.Lose(remaining);

    public void SetCoins(int coins)
    {
        CountUp.Show(_coins, coins);
        CoinPill.SetWidth(_coins.PreferredWidth + 58f);
    }

    /// <summary>Shows this player's coins from now on.</summary>
    public void BindCoins(PlayerProgress progress)
    {
        _bound?.CoinsChanged -= OnCoinsChanged;
        _bound = progress;
        progress.CoinsChanged += OnCoinsChanged;
        SetCoins(progress.Coins);
    }

    /// <summary>
    /// While on, the counter keeps the amount it shows through a gain, which another screen over the HUD counts up in its
    /// own counter; turning it off shows the amount at once. Spends still show at once.
    /// </summary>
    public void LeaveGainsToAnotherScreen(bool on)
    {
        _gainsShownElsewhere = on;
        if (!on && _bound is not null)
        {
            SetCoins(_bound.Coins);
        }
    }

    public void SetTutorial(bool on)
    {
        _tutorialHeader.Node.Active = on;
        _pause.Node.Active = _levelCol.Rect.Node.Active = CoinPill.Node.Active = _heartsRow.Node.Active = !on;
        if (on)
        {
            _limitPill.Hide();
        }
    }

    protected override void OnDestroyed() => _bound?.CoinsChanged -= OnCoinsChanged;

    private void Build()
    {
        Safe = UIRoot.SafeContent(Rect);
        BuildPauseButton();
        _levelCol = new LevelLabel(Safe);
        BuildCoinCounter();
        _heartsRow = HeartsRow.Create(Safe);
        _limitPill = new LimitPill(Safe);
        BuildTutorialHeader();
    }

    private void BuildPauseButton()
    {
        _pause = UIFactory.IconButton(Safe, "Btn_Pause", Icons.Pause, iconColor: Palette.Light.Ink);
        UIFactory.PlaceTopLeft(_pause.Rect, left: 16f, UIFactory.TopY(54f));
        _pause.View.Restyle(static face =>
        {
            face.Fill = BoxFill.Linear(Color.White, Hex("#F3EEFC"));
            face.SetShadows(BoxShadow.Edge(6f, Rgba(90, 40, 120, 0.28f)), BoxShadow.Drop(10f, blur: 16f, Rgba(40, 0, 70, 0.18f)));
        });
        _pause.Clicked += OnBack;
    }

    // A button's face rests at its parent's middle, so the capsule sinks inside a rectangle that stays put.
    private void BuildCoinCounter()
    {
        CoinPill = UIFactory.TopRight(UIFactory.Child(Safe, "CoinCounter"), right: 16f, UIFactory.TopY(57f), width: 110f, height: 46f);
        Box face = UIFactory.Backing(CoinPill, "Face", BoxFill.Solid(Color.White.WithAlpha(0.96f)));
        face.Radius = 23f;
        face.SetShadows(BoxShadow.Edge(5f, Rgba(90, 40, 120, 0.25f)), BoxShadow.Drop(10f, blur: 16f, Rgba(40, 0, 70, 0.15f)));
        UIFactory.PlaceTopLeft(UIFactory.Coin(face.Rect, "Coin", size: 28f).Rect, left: 7f, top: 9f);
        _coins = UIFactory.Text(face.Rect, "Amount", "0", FontFace.FredokaBold, size: 20f, Palette.Light.Ink, TextAlign.Left);
        UIFactory.TopLeft(_coins.Rect, left: 43f, top: 12f, width: 60f, height: 22f);

        PressableButton button = CoinPill.Node.Add<PressableButton>();
        button.Init(face);
        button.Clicked += () => CoinsRequested?.Invoke();
    }

    private void BuildTutorialHeader()
    {
        _tutorialHeader = UIFactory.TopCenter(UIFactory.Child(Safe, "TutorialHeader"), UIFactory.TopY(54f), width: 200f, height: 50f);
        LevelLabel.Overline(_tutorialHeader, "TUTORIAL");
        ExtrudedText title = UIFactory.ShadowText(
            _tutorialHeader, "Title", "Level 1", FontFace.FredokaBold, size: 34f, Color.White, Color.Black.WithAlpha(0.15f), shadowY: 3f);
        UIFactory.TopCenter(title.Rect, top: 15f, width: 200f, height: 34f);
        _tutorialHeader.Node.Active = false;
    }

    private void OnCoinsChanged(int before, int after)
    {
        if (after <= before)
        {
            SetCoins(after);
        }
        else if (!_gainsShownElsewhere)
        {
            CountUp.Run(_coins, before, after, done: () => SetCoins(after));
        }
    }
}
