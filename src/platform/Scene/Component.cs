namespace ZaroLin.Platform;

/// <summary>A component that runs once a frame.</summary>
public interface IFrameStep
{
    void Step();
}

/// <summary>A component that runs late in each frame, after every <see cref="IFrameStep"/>.</summary>
public interface ILateStep
{
    void LateStep();
}

/// <summary>A component that hears what happens to the application.</summary>
public interface IAppListener
{
    void OnAppPaused(bool paused)
    {
    }

    void OnAppFocused(bool focused)
    {
    }

    void OnAppQuit()
    {
    }
}

/// <summary>Behaviour attached to a node. Its node is known from the moment it is added, not in its constructor.</summary>
public abstract class Component : SceneItem
{
    private bool _enabled = true;
    private bool _created;
    private bool _started;

    public Node Node { get; private set; } = null!;

    public Transform Transform => Node.Transform;

    /// <summary>The rectangle of a component that sits on a UI node.</summary>
    public UIRect Rect => (UIRect)Node.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
            {
                RefreshRunning();
            }
        }
    }

    /// <summary>Enabled, and on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait at once, and lets the frame loop resume it from then on.
    /// It is dropped when it is due while this component is not running.
    /// </summary>
    public void Run(IEnumerable<Wait> routine) => Node.Scene.Routines.Start(this, routine);

    internal void Attach(Node node)
    {
        Node = node;
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        if (!_created && Node.ActiveInScene && !IsDestroyed)
        {
            _created = true;
            Node.Scene.Enlist(this);
            OnCreated();
        }

        bool running = _enabled && Node.ActiveInScene && !IsDestroyed;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        OnRunningChanged();
        if (running)
        {
            if (!_started)
            {
                Node.Scene.AwaitStart(this);
            }

            OnEnabled();
        }
        else
        {
            OnDisabled();
        }
    }

    /// <summary>Starts the component if that is still due, and answers whether it is running afterwards.</summary>
    internal bool EnsureStarted()
    {
        if (IsRunning && !_started)
        {
            _started = true;
            OnStart();
        }

        return IsRunning;
    }

    internal void DestroyNow()
    {
        if (_created)
        {
            OnDestroyed();
        }

        IsDestroyed = true;
    }

    /// <summary>Called once, as soon as the component is on a node that is active in the scene.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Called once, before the component's first step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Called after <see cref="OnDisabled"/>, and only when <see cref="OnCreated"/> was.</summary>
    protected virtual void OnDestroyed()
    {
    }

    // The platform's own components use this, which leaves the callbacks above free for the game's subclasses.
    private protected virtual void OnRunningChanged()
    {
    }
}
