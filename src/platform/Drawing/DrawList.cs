namespace ZaroLin.Platform;

/// <summary>Everything that one frame shows, in the order in which it is drawn. It is all a renderer knows of the game.</summary>
public sealed class DrawList
{
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Passes that draw into textures come first; the rest lie over one another on a black screen.</summary>
    public List<DrawPass> Passes { get; } = [];
}

/// <summary>One layer of a frame. The same object comes back frame after frame, so a renderer can keep what it drew for it.</summary>
public abstract class DrawPass
{
    /// <summary>Goes up whenever the pass would give another picture than it gave before.</summary>
    public int Version { get; set; }

    /// <summary>The camera or surface behind this pass is gone; whatever was kept for it can be freed.</summary>
    public bool IsRetired { get; set; }
}
