namespace ZaroLin.UI;

/// <summary>A scene's stack of open screens over its root screen. It pauses the game for them and hands them the back key.</summary>
public sealed class UIManager : Component, IFrameStep
{
    private readonly List<UIScreen> _stack = [];
    private (UIRect? Screen, UIRect? Modal, UIRect? Tutorial, UIRect? Toast) _layers;
    private UIScreen? _root;
    private int _inputLocks;
    private int _pauseCount;

    /// <summary>Raised when the first pausing screen opens and when the last one closes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The manager of the open scene.</summary>
    public static UIManager? Instance { get; private set; }

    /// <summary>The open screens, bottom first. The root screen is not among them.</summary>
    public IReadOnlyList<UIScreen> Stack => _stack;

    public UIScreen? Top => _stack.Count > 0 ? _stack[^1] : _root;

    public bool IsPaused => _pauseCount > 0;

    public bool InputLocked => _inputLocks > 0;

    public void Configure(UIRect screen, UIRect modal, UIRect tutorial, UIRect toast) => _layers = (screen, modal, tutorial, toast);

    public void MakeCurrent() => Instance = this;

    /// <summary>Names the screen under the stack, which the manager never opens, closes or moves.</summary>
    public void SetRoot(UIScreen? root) => _root = root;

    public UIRect? LayerRoot(UILayer layer) => layer switch
    {
        UILayer.Modal => _layers.Modal,
        UILayer.Tutorial => _layers.Tutorial,
        UILayer.Toast => _layers.Toast,
        _ => _layers.Screen,
    };

    public bool IsOpen(UIScreen screen) => _stack.Contains(screen);

    /// <summary>Opens a screen on top. For one that is open already nothing happens, and <paramref name="opened"/> is not called.</summary>
    /// <param name="unasked">
    /// The screen comes up by itself, and not in answer to a press: its controls wait <see cref="UIScreen.SettleSeconds"/>
    /// before they take one.
    /// </param>
    public void Open(UIScreen screen, Action? opened = null, bool unasked = false)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (IsOpen(screen))
        {
            return;
        }

        if (LayerRoot(screen.Layer) is { } layer)
        {
            screen.Rect.SetParent(layer);
        }

        _stack.Add(screen);
        if (screen.PausesGame && ++_pauseCount == 1)
        {
            SetPaused(true);
        }

        screen.BeginOpen(opened, unasked);
    }

    /// <summary>Closes a screen wherever it lies in the stack. For one that is not open, <paramref name="closed"/> runs at once.</summary>
    public void Close(UIScreen screen, Action? closed = null)
    {
        if (!_stack.Remove(screen))
        {
            closed?.Invoke();
            return;
        }

        if (screen.PausesGame && IsPaused && --_pauseCount == 0)
        {
            SetPaused(false);
        }

        screen.BeginClose(closed);
    }

    public void CloseAll()
    {
        foreach (UIScreen screen in Enumerable.Reverse(_stack).ToArray())
        {
            Close(screen);
        }
    }

    public void LockInput() => _inputLocks++;

    public void UnlockInput() => _inputLocks = Math.Max(0, _inputLocks - 1);

    void IFrameStep.Step()
    {
        if (Input.Back && Top is { } top && !(InputLocked && top == _root))
        {
            top.OnBack();
        }
    }

    protected override void OnCreated() => MakeCurrent();

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        // The next scene must not inherit a stopped clock.
        if (IsPaused)
        {
            Clock.Scale = 1f;
        }
    }

    private void SetPaused(bool paused)
    {
        Clock.Scale = paused ? 0f : 1f;
        PauseChanged?.Invoke(paused);
    }
}
