/*
 * Fits the arrows mode to what the game flow expects of a board. The constructor creates the
 * controller, attaches feedback and boosters to it and passes their events on through the base
 * class. StartLevel then generates a level and gives it to the controller. State, Hearts and Theme
 * read the controller's game, so they may be used only after a level has started.
 */
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Shapes;

namespace ZaroLin.App;

internal sealed class ArrowsBoard : ModeBoard
{
    private readonly ArrowsBoosters _arrowBoosters;

    public ArrowsBoard(UIRoot root, Camera camera)
    {
        Controller = ArrowsController.Create(root, camera);
        ArrowsFeel.Attach(Controller);
        _arrowBoosters = ArrowsBoosters.Attach(Controller);
        _arrowBoosters.CoinsSheetRequested += OnCoinsSheetRequested;
        _arrowBoosters.BoosterIntroduced += OnBoosterIntroduced;
        Controller.Won += OnWon;
        Controller.OutOfHearts += OnOutOfHearts;
    }

    public ArrowsController Controller { get; }

    public override GameHud Hud => Controller.Hud;

    public override PlayState State => Game.State;

    public override int Hearts => Game.Hearts.Current;

    public override ShapeKind Theme => Game.Level.Theme;

    private ArrowsGame Game => Controller.Game!;

    // Level 1 is the tutorial's board, and keeps its gentle rules also when it is replayed without the overlay.
    public override void StartLevel(int level, bool tutorial)
    {
        Controller.StartLevel(ArrowsGenerator.Generate(level), level == 1);
        // This event belongs to the game and not to the controller, so it is subscribed at each
        // start, and only once the controller has the game. The base class turns a win into
        // Decided, while Won comes from the controller.
        Game.StateChanged += OnStateChanged;
    }

    public override void Continue() => Controller.Continue();

    public override PuzzleIntros.Kind? IntroFor(int level) => PuzzleIntros.For(level);

    public override void PressBooster(BoosterType booster)
    {
        if (booster == BoosterType.Hint)
        {
            _arrowBoosters.PressHint();
        }
        else
        {
            // Every booster other than the hint ends up here.
            _arrowBoosters.PressHeart();
        }
    }

    public override BoosterButton? ButtonFor(BoosterType booster) => _arrowBoosters.ButtonFor(booster);

    public override Tutorial CreateTutorial(TutorialOverlay overlay) => new ArrowsTutorial(overlay, Controller);
}
