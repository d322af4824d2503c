/*
 * Sets up the board with its feedback, boosters and coin counter on a TestHost, and gives the Box
 * Match tests short ways to drive it. Start loads a level and empties the event list, Tap plays
 * boxes, Settle lets time pass, and AssertShowsTheRules compares what is drawn with the state in
 * BoxMatchGame. The constructor subscribes to the controller, so Events holds names in the order
 * in which they were raised, and tests compare that order.
 */
using ZaroLin.SaveRuntime;
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch.Tests;

/// <summary>A game scene with only the Box Match board in it, which writes down the controller's events.</summary>
public sealed class BoxScene : IDisposable
{
    private readonly Pausing _pause;

    public BoxScene(bool render = false, bool dark = false)
    {
        Host = new TestHost(render: render);
        // Tests count booster prices down from these 1000 coins.
        Profile.Progress.Earn(1000);
        ThemeManager.SetPreference(dark ? DarkModePreference.On : DarkModePreference.Off);
        Camera camera = new Node("Camera").Add<Camera>();
        Root = UIRoot.Create(camera);
        Controller = BoxMatchController.Create(Root, camera);
        BoxFeel.Attach(Controller);
        Boosters = BoxBoosters.Attach(Controller);
        Controller.Hud.BindCoins(Profile.Progress);
        Player = new BoxMatchPlayer(Host, Controller);
        // Opening this modal screen is what pauses the game. It stays inactive until Paused opens
        // it.
        _pause = UIFactory.Cover(Root.ModalLayer, "Pause").Node.Add<Pausing>();
        _pause.Node.Active = false;

        Controller.Tapped += _ => Events.Add("Tapped");
        Controller.Landed += _ => Events.Add("Landed");
        Controller.Matched += _ => Events.Add("Matched");
        Controller.TrayFull += _ => Events.Add("TrayFull");
        Controller.BoxReturned += id => Events.Add($"Returned {id}");
        Controller.TrayCountShown += count => Events.Add($"Tray {count}");
        Controller.HeartsShown += hearts => Events.Add($"Hearts {hearts}");
        Controller.MagnetCollected += () => Events.Add("Collected");
        Controller.Won += () => Events.Add("Won");
        Controller.OutOfHearts += () => Events.Add("OutOfHearts");
    }

    public TestHost Host { get; }

    public UIRoot Root { get; }

    public BoxMatchController Controller { get; }

    public BoxBoosters Boosters { get; }

    public BoxMatchPlayer Player { get; }

    /// <summary>
    /// The controller's Game can be null, so read this only after a Start.
    /// </summary>
    public BoxMatchGame Game => Controller.Game!;

    /// <summary>Since the last level start.</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// The setter does not look at the current state. Tests set false with nothing open and true
    /// twice in a row, so Open and Close have to put up with repeats.
    /// </summary>
    public bool Paused
    {
        get => Root.Manager.IsPaused;
        set
        {
            if (value)
            {
                Root.Manager.Open(_pause);
            }
            else
            {
                Root.Manager.Close(_pause);
            }
        }
    }

    /// <summary>One layer of boxes, three to a row, with a digit for each one's colour. All boosters are unlocked by then.</summary>
    public static BoxLevel Flat(string colors, params BoxSpec[] more) => new(
        levelNumber: 50,
        ShapeKind.Square,
        [.. colors.Select((digit, id) => new BoxSpec(id, Layer: 0, Row: id / 3, Col: id % 3, digit - '0')), .. more]);

    public void Start(int level) => Start(BoxMatchGenerator.Generate(level));

    public void Start(BoxLevel level, bool tutorial = false)
    {
        Controller.StartLevel(level, tutorial);
        // One frame runs before the list is emptied, so events raised by the start itself are
        // dropped along with those of the last attempt.
        Host.Step();
        Events.Clear();
    }

    /// <summary>Taps the boxes in quick succession.</summary>
    public void Tap(params int[] ids) => Array.ForEach(ids, Player.Tap);

    /// <summary>
    /// A fixed stretch of time, not a wait for the controller to be idle. An animation that takes
    /// longer shows up as Busy in AssertShowsTheRules.
    /// </summary>
    public void Settle() => Host.Wait(2.5f);

    /// <summary>Nothing is moving or left over, and the board and the tray show just what the rules hold.</summary>
    public void AssertShowsTheRules()
    {
        Assert.False(Controller.Busy);
        foreach (BoxView view in Controller.Board.Views)
        {
            int id = view.Id;
            Assert.Equal(Game.IsOnBoard(id), view.Node.Active);
            if (view.Node.Active)
            {
                // The view keeps the opposite of two of the rules' flags, covered for uncovered
                // and hidden for revealed, hence the negations.
                Assert.Equal(
                    (Game.ColorOf(id), !Game.IsUncovered(id), Game.IsLocked(id), !Game.IsRevealed(id)),
                    ((int)view.ColorKind, view.IsCovered, view.IsLocked, view.IsHidden));
                // A pure translation, compared exactly: a box that kept some turn or scale from an
                // animation fails here even if it stands in the right place.
                Assert.Equal(Matrix4x4.CreateTranslation(Controller.Board.WorldPosition(id)), view.Body.World);
            }
        }

        // The cube for tray index 2 must rest at slot 2, at full scale and with no offset. The
        // slot is rounded to three decimals to allow for a slide that ends a hair off. An entry
        // without a cube gives a null colour and fails.
        Assert.Equal(
            Game.Tray.Select((slot, index) => (slot.BoxId, (BoxColor?)slot.Color, (float)index, 1f, Vector2.Zero)),
            Controller.Tray.Entries.Select(e => (e.BoxId, e.Cube?.ColorKind, MathF.Round(e.Slot, 3), e.Scale, e.OffsetDp)));
        // Counts cubes in the whole scene, so one left behind outside the tray's own entries is
        // found as well.
        Assert.Equal(Game.TrayCount, Scenes.Nodes.Count(node => node is { Name: "TrayCube", ActiveInScene: true }));
        // Nodes that may exist only while an effect plays; a new effect with nodes of its own
        // belongs in this list.
        string[] effects = ["TrailDot0", "ReturnArrow", "UndoGhost", "MagnetFx", "ShuffleFx", "BoxBoard/Glow"];
        Assert.All(effects, name => Assert.Null(TestHost.Find(name)));
        Assert.Empty(Host.Device.Errors);
    }

    public void Dispose() => Host.Dispose();

    private sealed class Pausing : UIScreen
    {
        public override UILayer Layer => UILayer.Modal;

        public override void OnBack() => Close();
    }
}
