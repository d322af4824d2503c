/*
 * Builds the home screen, its pages and sheets in the constructor, and connects their events to
 * handlers that save a choice, open a page or leave for the game scene. OnCreated fills the home
 * screen and, after a short delay, starts AfterEnter, which offers due shape packs one by one and
 * then the daily reward. Full pages go through OpenPage and ClosePage, which switch the home node
 * off and on, while sheets and modals open directly over it. Home keeps no live link to the
 * player's data, so changes that it shows are followed by Refresh.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>Runs the home scene: it builds every page once, answers their events, and shows what is due when the player arrives.</summary>
public sealed class HomeFlow : Component
{
    private const float EnterDelay = 0.4f;
    private const float RetryDelay = 0.3f;

    /// <summary>
    /// Static, so it outlasts this component: coming back from a game does not open the daily
    /// reward by itself a second time.
    /// </summary>
    private static bool _dailyShownThisSession;

    private readonly UIManager _ui;
    private readonly RewardScreens _rewards;

    private HomeFlow(UIRoot root)
    {
        _ui = root.Manager;
        KeyLight.Ensure();
        root.ShowMenuTheme();

        Home = HomeScreen.Create(root.ScreenLayer);
        Map = LevelMapScreen.Create(root.ScreenLayer);
        Settings = SettingsScreen.Create(root.ScreenLayer);
        Stats = StatsScreen.Create(root.ScreenLayer);
        Daily = DailyRewardScreen.Create(root.ScreenLayer);
        Coins = CoinsSheet.Create(root.ModalLayer);
        Language = LanguageSheet.Create(root.ModalLayer);
        Quit = QuitConfirmModal.Create(root.ModalLayer);
        _rewards = new RewardScreens(root);

        _ui.SetRoot(Home);
        WireHome();
        WirePages();
    }

    public HomeScreen Home { get; }

    public LevelMapScreen Map { get; }

    public SettingsScreen Settings { get; }

    public StatsScreen Stats { get; }

    public DailyRewardScreen Daily { get; }

    public CoinsSheet Coins { get; }

    public LanguageSheet Language { get; }

    public QuitConfirmModal Quit { get; }

    private static PlayerProgress P => Profile.Progress;

    private static GameMode SelectedMode => (GameMode)P.Data.SelectedMode;

    private static bool GiftReady => DailyRewards.Status(P.Data, LocalDay.Today) == DailyStatus.Ready;

    /// <summary>
    /// The constructor runs before Add attaches the component to its node, so work that needs the
    /// node waits for OnCreated.
    /// </summary>
    public static HomeFlow Create(UIRoot root) => new Node("HomeFlow").Add(new HomeFlow(root));

    protected override void OnCreated()
    {
        DailyRewards.Observe(P.Data, LocalDay.Today);
        Refresh(animate: false);
        // The delay is tied to this component's node, so it goes away with the home scene.
        this.After(EnterDelay, AfterEnter);
    }

    private void WireHome()
    {
        Home.ModeSelected += SelectMode;
        Home.MapRequested += OpenMap;
        // Mode and level are read at the press, not when wiring. With chosen false, the game scene
        // looks up the mode's current level itself.
        Home.PlayRequested += () => Play(SelectedMode, P.CurrentLevel(SelectedMode), chosen: false);
        Home.SettingsRequested += () => OpenPage(Settings);
        Home.StatsRequested += OpenStats;
        Home.CoinsRequested += OpenCoins;
        Home.GiftRequested += () => OpenDaily(unasked: false);
        Home.BackRequested += () => _ui.Open(Quit);
        Quit.StayRequested += Quit.Close;
        Quit.QuitRequested += Host.Quit;
    }

    private void WirePages()
    {
        Map.BackRequested += () => ClosePage(Map);
        Map.CoinsRequested += OpenCoins;
        Map.PlayRequested += (mode, level) => Play(mode, level, chosen: true);
        Map.ChestRequested += OpenChest;
        Settings.BackRequested += () => ClosePage(Settings);
        Settings.LanguageRequested += () => _ui.Open(Language);
        Settings.HowToPlayRequested += ReplayTutorials;
        Stats.BackRequested += () => ClosePage(Stats);
        Daily.CloseRequested += CloseDaily;
        Daily.CoinsRequested += OpenCoins;
        Daily.ClaimRequested += ClaimDaily;
    }

    /// <summary>
    /// Hands Home a fresh copy of everything it shows. The day index counts from 0 and is passed
    /// counting from 1.
    /// </summary>
    private void Refresh(bool animate) => Home.Refresh(
        SelectedMode,
        P.CurrentLevel(GameMode.Arrows),
        P.CurrentLevel(GameMode.BoxMatch),
        P.Coins,
        GiftReady,
        DailyRewards.TodayIndex(P.Data, LocalDay.Today) + 1,
        animate);

    /// <summary>Shows the first shape pack that is due, and comes back here after it; with none left, the daily reward.</summary>
    private void AfterEnter()
    {
        // The daily reward would open under a modal or a sheet, and take the back key from it.
        if (_ui.IsPaused)
        {
            // Polls every 0.3 seconds until nothing pauses the UI.
            this.After(RetryDelay, AfterEnter);
            return;
        }

        foreach (GameMode mode in Enum.GetValues<GameMode>())
        {
            // Walks the multiples of Packs.Every that lie below the current level, so only cleared
            // levels count. Were Every 5 and the current level 11, it would ask for 5 and 10; at
            // current level 10, just for 5.
            for (int level = Packs.Every; level <= Packs.LastLevel && level < P.CurrentLevel(mode); level += Packs.Every)
            {
                // The pack is marked as shown before its screen closes, so the scan that
                // AfterEnter then restarts can find the next one.
                if (_rewards.TryShowPack(mode, level, closed: AfterEnter, unasked: true))
                {
                    return;
                }
            }
        }

        // Only this unasked opening sets the flag; a press on the gift opens the page regardless
        // of it.
        if (!_dailyShownThisSession && GiftReady)
        {
            _dailyShownThisSession = true;
            OpenDaily(unasked: true);
        }
    }

    // A page hides all of the home screen, whose live previews need not be drawn behind it.
    private void OpenPage(UIScreen page, bool unasked = false) => _ui.Open(page, opened: () => Home.Node.Active = false, unasked);

    private void ClosePage(UIScreen page)
    {
        // Home comes back before the page starts to close, so that it is there to be seen behind
        // it.
        Home.Node.Active = true;
        _ui.Close(page);
    }

    private void SelectMode(GameMode mode)
    {
        P.SetSelectedMode((int)mode);
        Refresh(animate: true);
    }

    private void OpenMap(GameMode mode)
    {
        // The map is filled before it opens, with the progress and coins of this moment.
        Map.Setup(mode, P.Data, P.Coins);
        OpenPage(Map);
    }

    private void OpenStats()
    {
        Stats.Setup(P.Data);
        OpenPage(Stats);
    }

    private void OpenCoins() => _ui.Open(Coins);

    private void OpenDaily(bool unasked)
    {
        // Guards against a second request, which would set the page up again while it is open.
        if (!Daily.IsOpen)
        {
            Daily.Setup(P.Data, P.Values, LocalDay.Today, P.Coins);
            OpenPage(Daily, unasked);
        }
    }

    private void CloseDaily()
    {
        ClosePage(Daily);
        Refresh(animate: false);
    }

    private void ClaimDaily()
    {
        // Read before the claim pays out, so that PlayClaim receives the balance from before the
        // reward.
        int before = P.Coins;
        if (DailyRewards.TryClaim(P, LocalDay.Today, out DailyClaim claim))
        {
            Daily.PlayClaim(claim, before);
            // Updates the home screen while it is still hidden behind the page.
            Refresh(animate: false);
        }
    }

    private void OpenChest(GameMode mode, int level) => _rewards.ShowChest(mode, level, closed: () =>
    {
        // Opening the chest changes the saved progress, so a map that is still open is filled
        // again to match.
        if (Map.IsOpen)
        {
            Map.Setup(mode, P.Data, P.Coins);
        }

        Refresh(animate: false);
    });

    private void Play(GameMode mode, int level, bool chosen)
    {
        SceneFlow.Choose(mode, level, chosen);
        // Normal play must not inherit the replay flags. ReplayTutorials therefore does not go
        // through Play, which would clear the flags it needs.
        SceneFlow.EndReplay();
        P.SetSelectedMode((int)mode);
        _ui.CloseAll();
        SceneFlow.LoadGame();
    }

    private void ReplayTutorials()
    {
        _ui.CloseAll();
        SceneFlow.ReplayTutorial(GameMode.Arrows, thenBoxMatch: true);
    }
}
