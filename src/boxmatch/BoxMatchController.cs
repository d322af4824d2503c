using ZaroLin.Arrows;
using ZaroLin.Feel;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>
/// Drives Box Match levels on screen. The rules change at once on a tap or a booster; the plays and sequences then catch the
/// board and the tray up with them, on game time and bound to this controller, so a pause freezes them and a restart ends them.
/// </summary>
public sealed class BoxMatchController : Component, IFrameStep, ILateStep
{
    /// <summary>The seconds from the last box coming home to <see cref="OutOfHearts"/>.</summary>
    public const float OutOfHeartsDelay = 0.6f;

    /// <summary>The value of <see cref="OnlyBox"/> that lets every box through.</summary>
    public const int AnyBox = -1;

    /// <summary>The value of <see cref="OnlyBox"/> that lets no box through.</summary>
    public const int NoBox = -2;

    // The board's band, in dp from the top of the design frame.
    private const float BoardTop = 156f;
    private const float BoardBottom = 505f;
    private const float BoardCenter = 324f;
    private const float MaxCellDp = 44f;

    private readonly TapDetector _taps = new();
    private readonly ReturnArrows _returnArrows;
    private readonly FullTraySequence _fullTray;
    private readonly TapPlay _tapPlay;
    private readonly UndoPlay _undo;
    private readonly ShufflePlay _shuffle;
    private readonly MagnetPlay _magnet;
    private ScreenShape _framedFor;

    private BoxMatchController(UIRoot root, Camera camera)
    {
        (Root, Camera) = (root, camera);
        KeyLight.Ensure();
        Board = new Node("World_BoxBoard").Add<BoxBoardView>();
        Hud = GameHud.Create(root.ScreenLayer);
        root.Manager.SetRoot(Hud);
        Tray = TrayView.Create(Hud.Safe, root);
        Flights = new(owner: this, Tray, trailLayer: UIFactory.Cover(Hud.Rect, "FlightTrail"));
        MatchText = MatchText.Create(root.FxSafe);
        MagnetFx = MagnetFx.Create(root.FxSafe);
        ShuffleFx = ShuffleFx.Create(root.FxSafe);
        ScreenShake.Attach(camera, root.ScreenLayer, root.FxLayer);

        Activity = new(changed: () => BusyChanged?.Invoke());
        var match = new MatchSequence(this);
        _returnArrows = new(Tray);
        _fullTray = new(this, _returnArrows);
        _tapPlay = new(this, match, _fullTray);
        _undo = new(this);
        _shuffle = new(this);
        _magnet = new(this, match);
    }

    public event Action<BoxLevel>? LevelStarted;

    /// <summary>The last blast has closed, or the magnet has collected the last boxes.</summary>
    public event Action? Won;

    public event Action? OutOfHearts;

    /// <summary>A tap was accepted, and its cube is about to fly.</summary>
    public event Action<BoxTap>? Tapped;

    public event Action<BoxTap>? Landed;

    /// <summary>All three cubes are in the tray, and their blast starts.</summary>
    public event Action<BoxTap>? Matched;

    public event Action<BoxTap>? TrayFull;

    /// <summary>The box with this id leaves a full tray.</summary>
    public event Action<int>? BoxReturned;

    public event Action<int>? TrayCountShown;

    public event Action<int>? HeartsShown;

    public event Action? MagnetDropped;

    public event Action? MagnetCollected;

    /// <summary>A flight or a sequence has started or ended.</summary>
    public event Action? BusyChanged;

    /// <summary>The running attempt; none before the first level.</summary>
    public BoxMatchGame? Game { get; private set; }

    public UIRoot Root { get; }

    public Camera Camera { get; }

    public BoxBoardView Board { get; }

    public TrayView Tray { get; }

    public GameHud Hud { get; }

    public MatchText MatchText { get; }

    public MagnetFx MagnetFx { get; }

    public ShuffleFx ShuffleFx { get; }

    /// <summary>
    /// The one box that may be tapped, or <see cref="AnyBox"/> or <see cref="NoBox"/>. A level start lifts the limit.
    /// </summary>
    public int OnlyBox { get; set; } = AnyBox;

    public bool Busy => Activity.HasFlights || Activity.IsLocked;

    /// <summary>Whether a booster may play. Taps do not have to wait for the cubes in the air, but boosters do.</summary>
    public bool CanUseBoard => !InputBlocked && !Activity.HasFlights;

    public bool CanUndo => CanUseBoard && Attempt.TrayCount > 0;

    internal BoxMatchGame Attempt => Game ?? throw new InvalidOperationException("No level has been started.");

    internal BoardActivity Activity { get; }

    internal CubeFlights Flights { get; }

    /// <summary>An attempt is being played, and no screen stands in the way.</summary>
    internal bool IsLive => Game?.State == PlayState.Playing && !Root.Manager.InputLocked && !Root.Manager.IsPaused;

    private bool InputBlocked => !IsLive || Activity.IsLocked;

    public static BoxMatchController Create(UIRoot root, Camera cam) =>
        new Node("BoxMatchController").Add(new BoxMatchController(root, cam));

    /// <param name="tutorial">Hearts cannot be lost.</param>
    public void StartLevel(BoxLevel level, bool tutorial = false)
    {
        StopEverything();
        Game = new BoxMatchGame(level, tutorial);
        Game.Hearts.Changed += OnHeartsChanged;

        ThemeManager.SetShape(level.Shape);
        Root.Background.SetShape(level.Shape);
        Board.Build(Game, level.Shape, ThemeManager.IsDark);
        Tray.Reset(Game.Tray);
        MatchText.SetEdge(ShapeThemes.Get(level.Shape).Deep);
        FrameCamera();

        Hud.SetLevel(level.LevelNumber);
        Hud.SetDifficulty(BoxDifficulty.TierFor(level.LevelNumber));
        Hud.SetHearts(Game.Hearts.Current);

        LevelStarted?.Invoke(level);
        RaiseHearts();
        RaiseTrayCount();
    }

    public bool Continue() => Game?.Continue() ?? false;

    public void TapBox(int id)
    {
        if (!InputBlocked && Attempt.IsTappable(id) && (OnlyBox == AnyBox || OnlyBox == id))
        {
            _tapPlay.Play(Attempt.Tap(id));
        }
    }

    /// <summary>
    /// Starts the booster and answers true, or answers false without any effect. It calls back when it has finished.
    /// </summary>
    public bool PlayUndo(Action? done) => _undo.Play(done);

    /// <inheritdoc cref="PlayUndo"/>
    public bool PlayShuffle(Action? done) => _shuffle.Play(done);

    /// <inheritdoc cref="PlayUndo"/>
    public bool PlayMagnet(Action? done) => _magnet.Play(done);

    /// <summary>The id of the nearest box under a screen point, or -1.</summary>
    public int Pick(Vector2 point) => PickBox.Nearest<BoxView>(Camera.RayThrough(point), maxDistance: 1000f)?.Id ?? -1;

    /// <summary>Where a box's home is on screen.</summary>
    public Vector2 BoardScreen(int id) => Camera.WorldToScreen(Board.WorldPosition(id));

    /// <summary>How wide a cell is on screen at that box.</summary>
    public float CellDp(int id) => BoardCamera.CellPixels(Camera, Board.Transform, Board.WorldPosition(id)) / Root.PixelsPerDp;

    public float BoardBoxDp(int id) => CellDp(id) * CubeMeshBuilder.Width;

    public Vector2 FxLocal(Vector2 point) => UIRoot.ScreenToLocal(Root.FxLayer, point);

    public void FrameCamera()
    {
        _framedFor = Host.Screen;
        Vector2 screen = Root.ScreenDp, half = Board.PlatformHalf;
        BoardCamera.Fit(
            Camera,
            Board.Transform,
            half,
            BoardPlatform.Thickness,
            maxWidthFrac: MathF.Min(half.X * 2f * MaxCellDp / screen.X, 0.92f),
            topFrac: BoardTop / screen.Y,
            bottomFrac: BoardBottom / screen.Y,
            centerFromTopFrac: BoardCenter / screen.Y,
            tilt: 28f);
        ScreenShake.Instance?.RestOn(Board.Transform.Position);
    }

    /// <summary>Shows the rules' present state at once, for a preview.</summary>
    public void ApplyPreview()
    {
        foreach (BoxView view in Board.Views)
        {
            view.Node.Active = Attempt.IsOnBoard(view.Id);
        }

        Board.RefreshStates(Attempt, animate: false);
        Tray.SetImmediate(Attempt.Tray);
        RaiseTrayCount();
    }

    /// <summary>Poses tray entries as about to return, for a preview.</summary>
    public void ShowReturnLift(List<int> slots)
    {
        foreach (TrayView.Entry entry in slots.Select(Tray.EntryAt).OfType<TrayView.Entry>())
        {
            _fullTray.ShowLifted(entry);
        }
    }

    public void Step()
    {
        if (Game is not null && _framedFor != Host.Screen)
        {
            FrameCamera();
        }

        Activity.RunWaits();
        if (_taps.Poll(out Vector2 point))
        {
            TapBox(Pick(point));
        }
    }

    public void LateStep() => _returnArrows.Place();

    internal void RefreshBoard() => Board.RefreshStates(Attempt, animate: true);

    /// <summary>Takes an entry out of the tray and flies its box back to its place on the board.</summary>
    internal void FlyHome(TrayView.Entry entry, float seconds, EaseType ease, bool trail, Action? done)
    {
        int id = entry.BoxId;
        var flight = new Flight(Tray.EntryScreen(entry), () => BoardScreen(id), TrayView.CubeDp, BoardBoxDp(id), seconds, ease)
        {
            SpinDeg = -180f,
            ApexDp = Flight.ArcDp,
            HasTrail = trail,
        };
        Flights.Fly(Tray.Detach(entry), flight, () =>
        {
            Board.HomeWithSquash(id);
            done?.Invoke();
        });
    }

    internal void RaiseTapped(BoxTap tap) => Tapped?.Invoke(tap);

    internal void RaiseLanded(BoxTap tap) => Landed?.Invoke(tap);

    internal void RaiseMatched(BoxTap tap) => Matched?.Invoke(tap);

    internal void RaiseTrayFull(BoxTap tap) => TrayFull?.Invoke(tap);

    internal void RaiseBoxReturned(int id) => BoxReturned?.Invoke(id);

    internal void RaiseTrayCount() => TrayCountShown?.Invoke(Tray.CubeCount);

    internal void RaiseHearts() => HeartsShown?.Invoke(Attempt.Hearts.Current);

    internal void RaiseMagnetDropped() => MagnetDropped?.Invoke();

    internal void RaiseMagnetCollected() => MagnetCollected?.Invoke();

    internal void RaiseOutOfHearts() => OutOfHearts?.Invoke();

    internal void RaiseWonIfClear()
    {
        if (Attempt.State == PlayState.Won)
        {
            Won?.Invoke();
        }
    }

    protected override void OnCreated() => ThemeManager.Changed += OnThemeChanged;

    protected override void OnDestroyed() => ThemeManager.Changed -= OnThemeChanged;

    private void StopEverything()
    {
        OnlyBox = AnyBox;
        Tween.Kill(this);
        Activity.Reset();
        Flights.HideTrails();
        _returnArrows.HideAll();
        MatchText.Node.Active = MagnetFx.Node.Active = ShuffleFx.Node.Active = false;
    }

    // A lost heart is not shown here: the full-tray sequence takes it once the cubes have landed.
    private void OnHeartsChanged(int before, int now)
    {
        if (now > before)
        {
            Hud.SetHearts(now);
            RaiseHearts();
        }
    }

    private void OnThemeChanged()
    {
        if (Game is not null)
        {
            Board.ApplyTheme(Game.Level.Shape, ThemeManager.IsDark);
        }
    }
}
