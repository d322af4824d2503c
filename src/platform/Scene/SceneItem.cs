using System.Diagnostics.CodeAnalysis;

namespace ZaroLin.Platform;

/// <summary>A node, a transform or a component: anything that goes when its scene goes.</summary>
public abstract class SceneItem
{
    public bool IsDestroyed { get; private protected set; }
}

public static class SceneItems
{
    /// <summary>Whether there is an item and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };
}
