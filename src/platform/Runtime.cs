namespace ZaroLin.Platform;

/// <summary>
/// One running game. The device posts input and asks for frames; game code reaches it through
/// <see cref="Clock"/>, <see cref="Input"/>, <see cref="Scenes"/>, <see cref="Host"/> and <see cref="Log"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The most time that one frame can pass, so that a dragged window or a sleeping laptop eats no level's timer.</summary>
    public const float LongestStep = 0.1f;

    private static Runtime? _current;

    private readonly GameDefinition _game;
    private SceneLoad? _load;
    private bool _hasQuit;

    /// <summary>Becomes the process's one runtime. The first scene is built by the first frame.</summary>
    public Runtime(IDevice device, GameDefinition game)
    {
        _current?.Dispose();
        _current = this;
        Device = device;
        _game = game;
        BeginLoad(game.FirstScene).Activate();
    }

    public int TargetFrameRate { get; internal set; } = 60;

    /// <summary>Whether the device should be kept from dimming and locking its screen.</summary>
    public bool KeepScreenOn { get; internal set; }

    /// <summary>The game has asked to end; the device answers by calling <see cref="Quit"/> and asking for no more frames.</summary>
    public bool QuitRequested { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>What the last frame showed.</summary>
    public DrawList LastFrame => Composer.List;

    internal static Runtime Current => _current ?? throw new InvalidOperationException("No game is running.");

    internal IDevice Device { get; }

    internal SceneTree Scene { get; } = new();

    internal FrameTime Time { get; } = new();

    internal InputReader Input { get; } = new();

    internal FrameComposer Composer { get; } = new();

    internal string SceneName { get; private set; } = "";

    /// <summary>When, on the unscaled clock, a scene last took the place of another; never for the first scene.</summary>
    internal float SwitchedAt { get; private set; } = float.NegativeInfinity;

    public void Post(InputEvent input) => Input.Post(input);

    /// <summary>Runs and draws one frame, <paramref name="seconds"/> after the last. Does nothing while paused.</summary>
    public void Frame(float seconds)
    {
        if (IsPaused)
        {
            return;
        }

        SwitchSceneIfDue();
        Time.Advance(Math.Clamp(seconds, 0f, LongestStep));
        foreach (UISurface surface in Scene.Surfaces)
        {
            surface.Fit();
        }

        Scene.StartNewcomers();
        Input.BeginFrame(Device.Screen.PixelsPerDp);
        Scene.Dispatcher?.Dispatch(Input);
        Scene.Step();
        Scene.Routines.Resume(Wait.NextFrame);
        Scene.LateStep();
        Scene.DestroyDoomed();
        Device.Renderer.Draw(Composer.Compose(Scene, Device.Screen));
        Scene.Routines.Resume(Wait.EndOfFrame);
    }

    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Scene.Tell(listener => listener.OnAppPaused(paused));
        }
    }

    public void SetFocused(bool focused) => Scene.Tell(listener => listener.OnAppFocused(focused));

    /// <summary>Runs the quit callbacks, once.</summary>
    public void Quit()
    {
        if (!_hasQuit)
        {
            _hasQuit = true;
            Scene.Tell(listener => listener.OnAppQuit());
        }
    }

    /// <summary>Destroys every node. It does not run the quit callbacks.</summary>
    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        try
        {
            Scene.Clear(withSurvivors: true);
        }
        finally
        {
            _current = null;
        }
    }

    internal SceneLoad BeginLoad(string name) =>
        _load = new SceneLoad(
            name, _game.Scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene is named {name}.", nameof(name)));

    private void SwitchSceneIfDue()
    {
        if (_load is not { IsActivated: true } load)
        {
            return;
        }

        bool isFirst = SceneName.Length == 0;
        _load = null;
        Scene.Clear(withSurvivors: false);
        SceneName = load.Name;
        load.Build();
        if (isFirst)
        {
            _game.AfterFirstScene?.Invoke();
        }
        else
        {
            SwitchedAt = Clock.UnscaledNow;
        }
    }
}
