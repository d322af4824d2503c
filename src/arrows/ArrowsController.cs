using ZaroLin.Feel;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>
/// Drives the Arrows levels of a game scene: it hands taps and time to the rules, shows the outcome on the board and the HUD,
/// and tells the rest of the game through its events.
/// </summary>
public sealed class ArrowsController : Component, IFrameStep
{
    /// <summary>From the tap that ends an attempt to <see cref="OutOfHearts"/>, in seconds of game time.</summary>
    public const float OutOfHeartsDelay = 0.6f;

    private const float OutOfTimeDelay = 0.3f;
    private const int TickingSeconds = 10;

    private TapReplay? _replay;
    private ScreenShape _framedFor;
    private int _lastTickSecond = -1;

    private ArrowsController(Node node, UIRoot root, Camera camera)
    {
        (Root, Camera) = (root, camera);
        Board = new Node("World_ArrowBoard").Add<ArrowBoardView>();
        Input = node.Add(new BoardInput(camera, Board));
        Input.ArrowTapped += TapArrow;
        SpinInput = node.Add(new SolidSpinInput(camera, Board));
        Hud = GameHud.Create(root.ScreenLayer);
        root.Manager.SetRoot(Hud);
        ScreenShake.Attach(camera, root.ScreenLayer, root.FxLayer);
    }

    /// <summary>The last arrow has flown.</summary>
    public event Action? Won;

    /// <summary>The attempt has failed; the game's state says whether for hearts, moves or time.</summary>
    public event Action? OutOfHearts;

    /// <summary>A tap has had an effect in the rules, and is about to be shown.</summary>
    public event Action<ArrowTap>? Tapped;

    /// <summary>A blocked arrow strikes, at a point of the world.</summary>
    public event Action<ArrowTap, Vector3>? Impact;

    /// <summary>The HUD shows this many hearts now.</summary>
    public event Action<int>? HeartsShown;

    public event Action<ArrowLevel>? LevelStarted;

    /// <summary>The attempt in play; none before the first level.</summary>
    public ArrowsGame? Game { get; private set; }

    public ArrowBoardView Board { get; }

    public BoardInput Input { get; }

    public SolidSpinInput SpinInput { get; }

    public GameHud Hud { get; }

    public UIRoot Root { get; }

    public Camera Camera { get; }

    /// <summary>The attempt while it is being played, and neither paused nor locked for input.</summary>
    internal ArrowsGame? LiveGame =>
        Game is { State: PlayState.Playing } && Root.Manager is { IsPaused: false, InputLocked: false } ? Game : null;

    public static ArrowsController Create(UIRoot root, Camera cam)
    {
        EnsureLight();
        var node = new Node("ArrowsController");
        return node.Add(new ArrowsController(node, root, cam));
    }

    /// <summary>Makes the key light of a scene that has no light yet; <see cref="KeyLight"/> holds it for both modes.</summary>
    public static void EnsureLight() => KeyLight.Ensure();

    /// <summary>Starts a new attempt, whatever the last one was doing.</summary>
    /// <param name="tutorial">No entrance, no turning or zooming, and no heart can be lost.</param>
    public void StartLevel(ArrowLevel level, bool tutorial)
    {
        Tween.Kill(this);
        ArrowsGame game = Game = NewAttempt(level, tutorial);
        _replay = new TapReplay(Board, game.Board, OnStruck, OnLeft);
        _lastTickSecond = -1;

        ShowBoard(level, tutorial);
        Hud.SetLevel(level.LevelNumber);
        Hud.SetDifficulty(ArrowDifficulty.TierFor(level.LevelNumber));
        ShowLimit(game);
        Hud.SetHearts(game.Hearts.Current);

        LevelStarted?.Invoke(level);
        HeartsShown?.Invoke(game.Hearts.Current);
    }

    /// <summary>Resumes a failed attempt, and answers whether there was one.</summary>
    public bool Continue()
    {
        if (Game?.Continue() != true)
        {
            return false;
        }

        ShowLimit(Game);
        return true;
    }

    /// <summary>Plays a tap on an arrow, if the board takes one now.</summary>
    public void TapArrow(int id)
    {
        if (!Input.Allows(id) || LiveGame is not { } game || _replay is not { IsMoving: false } replay || Board.View(id) is not { } view)
        {
            return;
        }

        ArrowTap tap = game.Tap(id);
        if (tap.Outcome == TapOutcome.Ignored)
        {
            return;
        }

        Tapped?.Invoke(tap);
        ShowLimit(game);
        replay.Play(tap, view);
        if (game.State.IsFailed())
        {
            FailAfter(OutOfHeartsDelay);
        }
    }

    /// <summary>Turns a solid so that a block points at the player. A flat board stays as it is.</summary>
    public void FocusArrow(int id)
    {
        if (!Board.Is3D)
        {
            return;
        }

        SpinInput.Stop();
        Transform spin = Board.Spin;
        Quaternion from = spin.WorldRotation, to = Board.FaceTowardCamera(id, Camera);
        Tween.Kill(spin);
        GameTween.Play(spin, 0.45f, EaseType.InOutCubic, k => spin.WorldRotation = Rotation.Between(from, to, k));
    }

    /// <summary>The dp that one cell of the unzoomed board measures on screen.</summary>
    public float CellDp() => BoardCamera.CellPixels(Camera, Board.Transform, Board.Transform.Position) / Root.PixelsPerDp;

    void IFrameStep.Step()
    {
        if (Game is not null && _framedFor != Host.Screen)
        {
            FrameCamera();
        }

        if (LiveGame is { HasTimer: true } game)
        {
            RunTimer(game);
        }
    }

    protected override void OnCreated() => ThemeManager.Changed += OnThemeChanged;

    protected override void OnDestroyed() => ThemeManager.Changed -= OnThemeChanged;

    private void RunTimer(ArrowsGame game)
    {
        game.Tick(Clock.Delta);
        ShowLimit(game);
        if ((int)MathF.Ceiling(game.TimeLeft) is var second and > 0 and <= TickingSeconds && second != _lastTickSecond)
        {
            _lastTickSecond = second;
            AudioManager.Instance.Play(Sfx.TimerTick, volume: 0.7f);
        }

        if (game.State == PlayState.OutOfTime)
        {
            FailAfter(OutOfTimeDelay);
        }
    }

    private ArrowsGame NewAttempt(ArrowLevel level, bool tutorial)
    {
        var game = new ArrowsGame(level, tutorial);

        // A lost heart is not shown until the arrow strikes.
        game.Hearts.Changed += (old, hearts) =>
        {
            if (hearts > old)
            {
                Hud.SetHearts(hearts);
                HeartsShown?.Invoke(hearts);
            }
        };
        return game;
    }

    private void ShowBoard(ArrowLevel level, bool tutorial)
    {
        ThemeManager.SetShape(level.Theme);
        Root.Background.SetShape(level.Theme);
        Board.Build(level, level.Theme, ThemeManager.IsDark);
        Board.ResetEntrance();
        SpinInput.ResetZoom();
        SpinInput.Locked = tutorial;
        FrameCamera();
        if (!tutorial)
        {
            Board.PlayEntrance(this);
        }
    }

    private void FrameCamera()
    {
        _framedFor = Host.Screen;
        BoardFraming.Frame(Camera, Board, Root.ScreenDp);
    }

    private void ShowLimit(ArrowsGame game) => Hud.SetLimit(game.HasMoveLimit, game.MovesLeft, game.HasTimer, game.TimeLeft);

    private void FailAfter(float seconds) => GameTween.Delay(this, seconds, () => OutOfHearts?.Invoke());

    private void OnStruck(ArrowTap tap, Vector3 tipWorld)
    {
        if (tap.HeartLost)
        {
            Hud.LoseHeart(Game!.Hearts.Current);
            HeartsShown?.Invoke(Game.Hearts.Current);
        }

        Impact?.Invoke(tap, tipWorld);
    }

    private void OnLeft()
    {
        if (Game!.State == PlayState.Won)
        {
            Won?.Invoke();
        }
    }

    private void OnThemeChanged()
    {
        if (Game is not null && Board.IsAlive())
        {
            Board.ApplyTheme(Game.Level.Theme, ThemeManager.IsDark);
        }
    }
}
