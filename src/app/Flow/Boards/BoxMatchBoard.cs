/*
 * Fits the box mode to what the game flow expects of a board, by creating its controller and
 * boosters and passing their events on through the base class. StartLevel has to come before
 * State, Hearts or Theme is read, as these look into the controller's game. IntroFor is not
 * overridden, so no level of this mode announces anything new.
 */
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Economy;
using ZaroLin.Shapes;

namespace ZaroLin.App;

internal sealed class BoxMatchBoard : ModeBoard
{
    private readonly BoxBoosters _boxBoosters;

    public BoxMatchBoard(UIRoot root, Camera camera)
    {
        Controller = BoxMatchController.Create(root, camera);
        Controller.Won += OnWon;
        Controller.OutOfHearts += OnOutOfHearts;
        BoxFeel.Attach(Controller);
        _boxBoosters = BoxBoosters.Attach(Controller);
        _boxBoosters.BoosterIntroduced += OnBoosterIntroduced;
        _boxBoosters.CoinsSheetRequested += OnCoinsSheetRequested;
    }

    public BoxMatchController Controller { get; }

    public override GameHud Hud => Controller.Hud;

    public override PlayState State => Game.State;

    public override int Hearts => Game.Hearts.Current;

    public override ShapeKind Theme => Game.Level.Shape;

    private BoxMatchGame Game => Controller.Game!;

    public override void StartLevel(int level, bool tutorial)
    {
        // The caller's tutorial flag decides here, whatever the level's number.
        Controller.StartLevel(BoxMatchGenerator.Generate(level), tutorial);
        // Has to follow the controller's start, so that the subscription goes to the game now in
        // play.
        Game.StateChanged += OnStateChanged;
    }

    public override void Continue() => Controller.Continue();

    public override void PressBooster(BoosterType booster) => _boxBoosters.PressBooster(booster);

    public override BoosterButton? ButtonFor(BoosterType booster) => _boxBoosters.ButtonFor(booster);

    public override Tutorial CreateTutorial(TutorialOverlay overlay) => new BoxMatchTutorial(overlay, Controller);
}
