namespace ZaroLin.Platform;

/// <summary>An object of the scene: a name, a place in the tree and the components that give it behaviour.</summary>
public sealed class Node : SceneItem
{
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>
    /// Makes an active node at its parent's origin and on its parent's layer. UI nodes come from <see cref="UIRect.Create"/>.
    /// </summary>
    public Node(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    internal Node(string name, Transform? parent, Transform transform)
    {
        Scene = Runtime.Current.Scene;
        Name = name;
        Layer = parent?.Node.Layer ?? 0;
        Transform = transform;
        transform.Attach(this, parent);
    }

    public string Name { get; set; }

    /// <summary>The render layer, 0 to 31; a camera draws only the layers it is given.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The node's own switch. It takes part in the scene only while all its ancestors are switched on too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActive();
        }
    }

    public bool ActiveInScene { get; private set; }

    /// <summary>Whether this root node stays when the scene is switched.</summary>
    public bool SurvivesScenes { get; set; }

    /// <summary>Whether searches of the scene pass this root node over.</summary>
    public bool IsHidden { get; set; }

    internal SceneTree Scene { get; }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component. On an active node its creation and enable callbacks run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        _components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component on this node, or else on the nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Node.GetAbove<T>();

    /// <summary>This node and all below it, active or not, in drawing order.</summary>
    public IEnumerable<Node> Tree() => Transform.Children.SelectMany(child => child.Node.Tree()).Prepend(this);

    /// <summary>Destroys the node and all below it once the steps of this frame have run.</summary>
    public void Destroy() => Scene.Doom(this);

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Node}/{Name}" : Name;

    internal List<Component> Components => _components;

    // The whole branch changes first and hears of it afterwards, so no callback sees it half switched.
    internal void RefreshActive()
    {
        List<Component> affected = Scene.Affected;
        int first = affected.Count;
        SpreadActive(Transform.Parent?.Node.ActiveInScene ?? true, affected);
        int end = affected.Count;
        for (int i = first; i < end; i++)
        {
            affected[i].RefreshRunning();
        }

        affected.RemoveRange(first, affected.Count - first);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        foreach (Component component in _components.ToArray())
        {
            component.DestroyNow();
        }

        while (Transform.Children.Count > 0)
        {
            Transform.Children[^1].Node.DestroyNow();
        }

        IsDestroyed = true;
        Transform.Detach();
    }

    private void SpreadActive(bool parentActive, List<Component> affected)
    {
        bool active = parentActive && _active && !IsDestroyed;
        if (active == ActiveInScene)
        {
            return;
        }

        ActiveInScene = active;
        Transform.OnActiveChanged();
        affected.AddRange(_components);
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].Node.SpreadActive(active, affected);
        }
    }
}
