namespace ZaroLin.Platform;

/// <summary>Switches scenes and searches the one that is open. A switch takes effect between two frames.</summary>
public static class Scenes
{
    /// <summary>The name of the open scene.</summary>
    public static string Current => Runtime.Current.SceneName;

    /// <summary>Every node that is not hidden, active or not.</summary>
    public static IEnumerable<Node> Nodes =>
        Runtime.Current.Scene.Roots.Where(root => !root.Node.IsHidden).SelectMany(root => root.Node.Tree());

    public static void Load(string name) => LoadHeld(name).Activate();

    /// <summary>Gets a scene ready, and leaves the open one in place until the load is told to activate.</summary>
    public static SceneLoad LoadHeld(string name) => Runtime.Current.BeginLoad(name);

    /// <summary>Any component of that type on an active node.</summary>
    public static T? Find<T>()
        where T : class => Nodes.Where(node => node.ActiveInScene).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);
}

public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits to be activated.</summary>
    public const float Ready = 0.9f;

    private readonly int _begunInFrame = Clock.Frame;

    internal SceneLoad(string name, Action build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>Scenes are built in code, so there is nothing to fetch: a load is ready one frame after it began.</summary>
    public float Progress => Clock.Frame > _begunInFrame ? Ready : 0f;

    internal string Name { get; }

    internal Action Build { get; }

    internal bool IsActivated { get; private set; }

    public void Activate() => IsActivated = true;
}
