namespace ZaroLin.Platform;

/// <summary>Data of which a renderer keeps a copy on the graphics device until it is disposed.</summary>
public abstract class GraphicsResource(string name) : IDisposable
{
    public string Name { get; set; } = name;

    /// <summary>Goes up with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private protected set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    public override string ToString() => Name;
}
