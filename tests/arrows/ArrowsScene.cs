using ZaroLin.Grid;
using ZaroLin.SaveRuntime;
using ZaroLin.Shapes;
using ZaroLin.UI;

namespace ZaroLin.Arrows.Tests;

/// <summary>A game scene with the Arrows controller, its feedback and its boosters, and a record of the controller's events.</summary>
internal sealed class ArrowsScene : IDisposable
{
    public const string EmptyScene = "Empty";

    public ArrowsScene(bool dark = false, bool render = false)
    {
        var game = new GameDefinition(EmptyScene, new Dictionary<string, Action> { [EmptyScene] = () => { } });
        Host = new TestHost(game, new TestDevice { IsNightMode = dark }, render);

        _ = Profile.Progress;
        Camera camera = new Node("Camera").Add<Camera>();
        Controller = ArrowsController.Create(UIRoot.Create(camera), camera);
        ArrowsFeel.Attach(Controller);
        Boosters = ArrowsBoosters.Attach(Controller);
        Player = new ArrowsPlayer(Host, Controller);

        Controller.Won += () => Events.Add("Won");
        Controller.OutOfHearts += () => Events.Add($"Failed:{Game.State}");
        Controller.Tapped += tap => Events.Add($"{tap.Outcome}:{tap.ArrowId}");
        Controller.Impact += (_, _) => Events.Add("Impact");
        Controller.HeartsShown += hearts => Events.Add($"Hearts:{hearts}");
    }

    public TestHost Host { get; }

    public ArrowsController Controller { get; }

    public ArrowsBoosters Boosters { get; }

    public ArrowsPlayer Player { get; }

    /// <summary>What has happened since the last level started.</summary>
    public List<string> Events { get; } = [];

    public ArrowsGame Game => Controller.Game!;

    public ArrowBoardView Board => Controller.Board;

    public RecordingAudio Audio => Host.Device.Audio;

    /// <summary>
    /// Four arrows on a 4 × 4 board, each two cells long. 0 is free and blocks 1; 2 and 3 are free.
    /// </summary>
    public static ArrowLevel Small(int number = 10, int moves = 0, int seconds = 0, Func<ArrowSpec, ArrowSpec>? change = null)
    {
        ArrowSpec[] arrows =
        [
            DesignArrowLevels.A(id: 0, colorIndex: 0, [1, 0, 0, 0]),
            DesignArrowLevels.A(id: 1, colorIndex: 1, [0, 3, 0, 2]),
            DesignArrowLevels.A(id: 2, colorIndex: 2, [2, 2, 2, 3]),
            DesignArrowLevels.A(id: 3, colorIndex: 3, [3, 2, 3, 3]),
        ];
        ShapeMask mask = ShapeMask.FromRows(ShapeKind.Square, "XXXX", "XXXX", "XXXX", "XXXX");
        return new(number, SolidKind.Flat, [mask], [.. arrows.Select(change ?? (arrow => arrow))], ShapeKind.Square, moves, seconds);
    }

    /// <summary>For <see cref="Small"/>: makes arrow 1 a spinner that points at arrow 0.</summary>
    public static ArrowSpec WithSpinner(ArrowSpec arrow) =>
        arrow.Id == 1 ? new(1, 0, [new(0, 2)], 1, Dir.Left, ice: 0, lockedBy: -1) : arrow;

    public void Start(int level) => Start(ArrowsGenerator.Generate(level));

    /// <summary>Starts a level and waits for its entrance.</summary>
    public void Start(ArrowLevel level, bool tutorial = false)
    {
        Controller.StartLevel(level, tutorial);
        Events.Clear();
        Host.Wait(0.8f);
        Player.WaitForEntrance();
    }

    /// <summary>Opens a screen that pauses the game; disposing of the answer closes it.</summary>
    public IDisposable Pause() => UIRect.Create("Pause", Controller.Root.ModalLayer).Node.Add<PauseScreen>().Open();

    public void Dispose()
    {
        string[] logged = [.. Host.Device.Errors, .. Host.Device.Warnings];
        Host.Dispose();
        Assert.Empty(logged);
    }

    private sealed class PauseScreen : UIScreen, IDisposable
    {
        public override bool PausesGame => true;

        public PauseScreen Open()
        {
            UIManager.Instance!.Open(this);
            return this;
        }

        public override void OnBack() => Dispose();

        public void Dispose() => UIManager.Instance!.Close(this);
    }
}
