/*
 * Takes one mode's board through its levels and decides what follows each outcome. StartLevel is
 * the entry for a first start, a restart and the next level alike, and it resets what belongs to
 * one attempt. Wire ties the events of board, HUD, modals and tutorial to handlers here. A win
 * runs through OnWon, RecordWin, the level complete screen and AfterLevel to NextAfterWin. A loss
 * opens a modal that leads to a paid continue, a restart or home. Hud.TakesRequests is the shared
 * gate that keeps a decided or dropped attempt from reacting.
 */
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>Runs the game scene: it carries a level from its start to its win or loss, and on to the next level or back home.</summary>
public sealed class GameFlow : Component
{
    public const float WinDelay = 0.6f;

    private readonly UIRoot _root;
    private readonly ModeBoard _board;
    private readonly LevelPopups _popups;
    private readonly RewardScreens _rewards;
    private readonly Tutorial _tutorial;
    /// <summary>
    /// How many continues this attempt has bought. It selects the price of the next one, and
    /// StartLevel sets it back to 0.
    /// </summary>
    private int _continues;
    /// <summary>
    /// Fixed at the start of a level, because NextAfterWin needs to know after the win whether this
    /// was a replayed tutorial.
    /// </summary>
    private bool _replay;
    private string? _lastHeadline;

    private GameFlow(UIRoot root, Camera camera, GameMode mode)
    {
        _root = root;
        Mode = mode;
        // The board comes first: Hud is read from it, and the popups and the tutorial are built on
        // it.
        _board = mode == GameMode.BoxMatch ? new BoxMatchBoard(root, camera) : new ArrowsBoard(root, camera);
        Hud.BindCoins(P);

        Pause = PauseModal.Create(root.ModalLayer);
        OutOfHeartsModal = OutOfHeartsModal.Create(root.ModalLayer);
        Complete = LevelCompleteScreen.Create(root.ModalLayer);
        _popups = new LevelPopups(root, _board);
        Coins = CoinsSheet.Create(root.ModalLayer);
        _rewards = new RewardScreens(root);
        Tutorial = TutorialOverlay.Create(root.TutorialLayer);
        _tutorial = _board.CreateTutorial(Tutorial);
        // Wiring comes last because it subscribes to the screens and the tutorial created above.
        Wire();
    }

    public GameMode Mode { get; }

    public int Level { get; private set; }

    public ArrowsController? Arrows => (_board as ArrowsBoard)?.Controller;

    public BoxMatchController? Box => (_board as BoxMatchBoard)?.Controller;

    public PauseModal Pause { get; }

    public OutOfHeartsModal OutOfHeartsModal { get; }

    public LevelCompleteScreen Complete { get; }

    public PuzzleIntroModal Intro => _popups.Intro;

    public BoosterUnlockModal BoosterPopup => _popups.BoosterPopup;

    public CoinsSheet Coins { get; }

    public ChestScreen Chest => _rewards.Chest;

    public PackUnlockScreen Pack => _rewards.Pack;

    public TutorialOverlay Tutorial { get; }

    private static PlayerProgress P => Profile.Progress;

    private UIManager UI => _root.Manager;

    private GameHud Hud => _board.Hud;

    public static GameFlow Create(UIRoot root, Camera cam, GameMode mode) => new Node("GameFlow").Add(new GameFlow(root, cam, mode));

    public void StartLevel(int level)
    {
        GameSession.Level = Level = level;
        _continues = 0;
        // Cleared before the board starts, so that boosters the board announces while starting
        // stay in the queue.
        _popups.Clear();
        bool tutorial = GameSession.ShowsTutorial(P);
        _replay = tutorial && GameSession.ReplayTutorial;

        _board.StartLevel(level, tutorial);
        Hud.TakesRequests = true;
        Hud.SetTutorial(tutorial);
        if (tutorial)
        {
            _tutorial.Begin();
        }
        else
        {
            // Without a tutorial the popups start by themselves. With one they wait for
            // OnTutorialEnded, so that they do not cover the lesson.
            _popups.ShowFor(level);
        }
    }

    private void Wire()
    {
        // From the winning move on, pausing could only throw the win away.
        _board.Decided += () => Hud.TakesRequests = false;
        _board.Won += OnWon;
        _board.OutOfHearts += OnOutOfHearts;
        _board.CoinsSheetRequested += OpenCoins;
        Hud.PauseRequested += OpenPause;
        Hud.CoinsRequested += OpenCoins;
        Pause.ResumeRequested += Pause.Close;
        Pause.RestartRequested += () => RestartAfter(Pause);
        Pause.HomeRequested += GoHome;
        OutOfHeartsModal.ContinueRequested += OnContinue;
        OutOfHeartsModal.RetryRequested += () => RestartAfter(OutOfHeartsModal);
        OutOfHeartsModal.HomeRequested += GoHome;
        Complete.HomeRequested += GoHome;
        Complete.NextRequested += () =>
        {
            // Undoes the hold that OnWon put on the HUD's coin count, once the player moves on
            // from the level complete screen.
            Hud.LeaveGainsToAnotherScreen(false);
            UI.Close(Complete, AfterLevel);
        };
        _tutorial.Ended += OnTutorialEnded;
    }

    private void OpenPause()
    {
        // Pausing needs the HUD on top, so a second press while any other screen is on top does
        // nothing.
        if (!_tutorial.IsRunning && UI.Top == Hud)
        {
            Pause.SetContext(GameSession.ModeName(Mode), Level);
            UI.Open(Pause);
        }
    }

    private void OpenCoins() => UI.Open(Coins);

    private void RestartAfter(UIScreen modal)
    {
        // Stays off until StartLevel turns it on again, so a loss while the modal closes is
        // ignored by OnOutOfHearts.
        Hud.TakesRequests = false;
        UI.Close(modal, () => StartLevel(Level));
    }

    private void GoHome()
    {
        // Replay flags live in GameSession, which outlasts the scene, so they are cleared before
        // leaving.
        SceneFlow.EndReplay();
        UI.CloseAll();
        Clock.Scale = 1f;
        SceneFlow.LoadHome();
    }

    private void OnTutorialEnded()
    {
        // Tutorial.End raises this for a skip as well as for a finished lesson, so a skipped
        // tutorial counts as seen too.
        P.MarkTutorialSeen((int)Mode);
        Hud.SetTutorial(false);
        _popups.ShowNextPopup();
    }

    private void OnWon()
    {
        // Does nothing unless a tutorial is running.
        _tutorial.End();

        // The level complete screen counts the reward up from the old balance, so the HUD must not have counted it first.
        Hud.LeaveGainsToAnotherScreen(true);
        // The win is recorded at once and only its screen waits for WinDelay, so the reward does
        // not depend on the screen being reached.
        LevelResult result = RecordWin(_board.Hearts);
        this.After(WinDelay, () =>
        {
            Complete.Setup(result);
            UI.Open(Complete, unasked: true);
        });
    }

    private LevelResult RecordWin(int hearts)
    {
        // The order of the two declarations matters: the balance is read before CompleteLevel
        // changes it, and the result screen needs the old one.
        int before = P.Coins, total = P.CompleteLevel((int)Mode, Level, hearts);
        P.MarkTutorialSeen((int)Mode);
        // The seed depends only on hearts, mode and level. Three hearts in the mode numbered 1 at
        // level 2 give 3 + 31 + 15838 = 15872.
        _lastHeadline = Headlines.Pick(hearts, _lastHeadline, new Rng((ulong)(hearts + 31 * (int)Mode + 7919 * Level)));
        return new LevelResult
        {
            Mode = Mode,
            Level = Level,
            Hearts = hearts,
            ClearCoins = P.Values.LevelClearCoins,
            HeartBonusEach = P.Values.CoinsPerHeartLeft,
            Total = total,
            BalanceBefore = before,
            ChestPosition = Chests.BlockPosition(P.Values, Level),
            ChestEvery = P.Values.ChestEveryLevels,
            Theme = _board.Theme,
            Headline = _lastHeadline,
        };
    }

    /// <summary>After the level complete screen come the chest and then the shape pack, each if it is due.</summary>
    private void AfterLevel()
    {
        if (Chests.IsDue(P.Data, P.Values, (int)Mode, Level))
        {
            // Closing the chest calls this method again. RewardScreens records the chest as opened
            // before it closes the screen, so the second pass can move on to the pack.
            _rewards.ShowChest(Mode, Level, closed: AfterLevel);
        }
        else if (!_rewards.TryShowPack(Mode, Level, closed: NextAfterWin))
        {
            NextAfterWin();
        }
    }

    private void NextAfterWin()
    {
        if (!_replay)
        {
            // Takes the saved current level and not Level + 1, so a win on an older level picked
            // from the map returns the player to their furthest point.
            StartLevel(P.CurrentLevel(Mode));
        }
        else if (Mode == GameMode.Arrows && GameSession.ReplayBoth)
        {
            // The second replay is started with thenBoxMatch false, so its win ends in GoHome.
            SceneFlow.ReplayTutorial(GameMode.BoxMatch, thenBoxMatch: false);
        }
        else
        {
            GoHome();
        }
    }

    // The board runs on while a modal closes for a restart, and may lose the attempt that is about to be dropped.
    private void OnOutOfHearts()
    {
        if (!_tutorial.IsRunning && Hud.TakesRequests)
        {
            OutOfHeartsModal.SetReason(_board.State);
            OutOfHeartsModal.SetState(P.Values.ContinuePrice(_continues), P.Coins);
            UI.Open(OutOfHeartsModal, unasked: true);
        }
    }

    private void OnContinue()
    {
        // A refused payment leaves the modal open and shakes its button, and the count stays as it
        // was.
        if (!P.TryContinue(_continues))
        {
            ScreenShake.ShakeRect(OutOfHeartsModal.ContinueButton.Rect);
            return;
        }

        // The coins are gone already, so the player cannot leave before they have bought something.
        _continues++;
        Hud.TakesRequests = false;
        // Three steps in sequence: the modal closes, the coins fly, and only then does the board
        // run on with requests allowed again.
        UI.Close(OutOfHeartsModal, () => CoinFly.Spend(_root.FxLayer, Hud.CoinPill, Hud.HeartRect(1), done: () =>
        {
            Hud.TakesRequests = true;
            _board.Continue();

            // The loss stopped the music.
            AudioManager.Instance.PlayMusic(Sfx.MusicGame(_board.Theme));
        }));
    }
}
