/*
 * Holds the root transforms and, sorted by kind, the components of the scene.
 * Component.RefreshRunning calls Enlist when a component is created and AwaitStart when it begins
 * to run unstarted; Runtime.Frame then calls StartNewcomers, Step, LateStep and DestroyDoomed in
 * that order. Doom only queues a node, so its components stay listed until DestroyDoomed has
 * destroyed them and pruned the lists.
 */
namespace ZaroLin.Platform;

/// <summary>All nodes of a running game, and the lists of components that the frame loop walks.</summary>
internal sealed class SceneTree
{
    private readonly List<Component> _unstarted = [];
    private readonly List<Node> _doomed = [];
    private readonly List<Component> _steppers = [];
    private readonly List<Component> _lateSteppers = [];
    private readonly List<Component> _listeners = [];

    public List<Transform> Roots { get; } = [];

    public Routines Routines { get; } = new();

    /// <summary>Working space for nodes that are being switched on or off.</summary>
    public List<Component> Affected { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<DirectionalLight> Lights { get; } = [];

    public List<MeshRenderer> Renderers { get; } = [];

    public List<PickBox> PickBoxes { get; } = [];

    public List<UISurface> Surfaces { get; } = [];

    public PointerDispatcher? Dispatcher { get; set; }

    /// <summary>
    /// Called once per component, so no list holds it twice, though it may be in several. Disabling
    /// does not take it out, so the walks must check that it is running.
    /// </summary>
    public void Enlist(Component component)
    {
        AddIf(component is IFrameStep, _steppers, component);
        AddIf(component is ILateStep, _lateSteppers, component);
        AddIf(component is IAppListener, _listeners, component);
        AddAs(Cameras, component);
        AddAs(Lights, component);
        AddAs(Renderers, component);
        AddAs(PickBoxes, component);
        AddAs(Surfaces, component);
    }

    public void AwaitStart(Component component) => _unstarted.Add(component);

    public void Doom(Node node) => _doomed.Add(node);

    // Callbacks may add to any list while it is walked, so the walks go by index; nothing leaves a list before DestroyDoomed.
    public void StartNewcomers()
    {
        for (int i = 0; i < _unstarted.Count; i++)
        {
            // A component disabled by now is not started and leaves the queue; enabling it queues
            // it again. One queued twice still starts once, because EnsureStarted remembers.
            _unstarted[i].EnsureStarted();
        }

        _unstarted.Clear();
    }

    public void Step() => Walk(_steppers, static component => ((IFrameStep)component).Step());

    public void LateStep() => Walk(_lateSteppers, static component => ((ILateStep)component).LateStep());

    public void Tell(Action<IAppListener> news)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            // Unlike Walk, this does not start the component, so news can reach it before OnStart.
            if (_listeners[i].IsRunning)
            {
                news((IAppListener)_listeners[i]);
            }
        }
    }

    public void DestroyDoomed()
    {
        if (_doomed.Count == 0)
        {
            return;
        }

        // The count is read afresh each turn, so nodes doomed by destroy callbacks go in the same
        // pass. A node queued twice, or already gone with its parent, is ignored by DestroyNow.
        for (int i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].DestroyNow();
        }

        _doomed.Clear();
        Prune(_steppers);
        Prune(_lateSteppers);
        Prune(_listeners);
        Prune(Cameras);
        Prune(Lights);
        Prune(Renderers);
        Prune(PickBoxes);
        Prune(Surfaces);
    }

    /// <summary>Destroys the scene. The nodes that survive scenes go last, and only when asked.</summary>
    public void Clear(bool withSurvivors)
    {
        // The roots are copied into the queue first, because destroying a node takes it out of
        // Roots. False sorts before true, which puts survivors last.
        _doomed.AddRange(Roots
            .Select(root => root.Node)
            .Where(node => withSurvivors || !node.SurvivesScenes)
            .OrderBy(node => node.SurvivesScenes));
        DestroyDoomed();
    }

    private static void Walk(List<Component> components, Action<Component> step)
    {
        for (int i = 0; i < components.Count; i++)
        {
            // Starts a component that was added during this frame, after StartNewcomers, before
            // its first step.
            if (components[i].EnsureStarted())
            {
                step(components[i]);
            }
        }
    }

    private static void AddIf(bool belongs, List<Component> list, Component component)
    {
        if (belongs)
        {
            list.Add(component);
        }
    }

    private static void AddAs<T>(List<T> list, Component component)
    {
        if (component is T match)
        {
            list.Add(match);
        }
    }

    private static void Prune<T>(List<T> list)
        where T : Component => list.RemoveAll(static component => component.IsDestroyed);
}
