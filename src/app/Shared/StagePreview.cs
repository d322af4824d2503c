using ZaroLin.Arrows;

namespace ZaroLin.App;

/// <summary>
/// A live 3D scene inside a UI element: a small world of its own, far from everything else, that its own camera films.
/// The world runs only while the element is switched on.
/// </summary>
public sealed class StagePreview : Component
{
    public const int PreviewLayer = UIRoot.PreviewLayer;

    private const float PixelsPerDp = 3f;
    private const int LeastPixels = 16;

    private static readonly List<StagePreview> Live = [];
    private static int _next;

    private StagePreview(UIRect element)
    {
        string name = element.Node.Name;
        var texture = new RenderTexture($"Preview_{name}", Pixels(element.Size.X), Pixels(element.Size.Y));
        Image = element.Node.Add(new UIImage { Picture = texture });

        // All previews share one layer, so only distance keeps them out of each other's pictures.
        WorldRoot = new Node($"PreviewWorld_{name}") { Layer = PreviewLayer, Active = false }.Transform;
        WorldRoot.Position = new(3000f + 200f * _next++, -3000f, 0f);
        Camera = new Node($"PreviewCamera_{name}", WorldRoot)
            .Add(new Camera { Layers = Camera.Mask(PreviewLayer), FieldOfView = 30f, Far = 400f, Target = texture });
    }

    /// <summary>The previews that have not been destroyed.</summary>
    public static IReadOnlyList<StagePreview> All
    {
        get
        {
            Live.RemoveAll(static preview => !preview.IsAlive() || !preview.Camera.IsAlive());
            return Live;
        }
    }

    public UIImage Image { get; }

    public Camera Camera { get; }

    /// <summary>The parent of whatever the preview shows.</summary>
    public Transform WorldRoot { get; }

    public static StagePreview Create(Transform uiParent, string name, Vector2 sizeDp)
    {
        UIRect element = UIFactory.Child(uiParent, name);
        element.Size = sizeDp;
        StagePreview preview = element.Node.Add(new StagePreview(element));
        Live.Add(preview);
        return preview;
    }

    /// <summary>Removes everything from the world but the camera.</summary>
    public void ClearContent()
    {
        foreach (Transform child in WorldRoot.Children.Where(child => child != Camera.Transform).ToArray())
        {
            child.Node.Active = false;
            child.Node.Destroy();
        }
    }

    /// <summary>Puts all of the world on the one layer that the camera sees.</summary>
    public void AdoptLayer()
    {
        foreach (Node node in WorldRoot.Node.Tree())
        {
            node.Layer = PreviewLayer;
        }
    }

    /// <inheritdoc cref="BoardCamera.Fit"/>
    public void Frame(
        Transform board, Vector2 half, float thickness, float widthFrac, float top, float bottom, float center, float tilt) =>
        BoardCamera.Fit(Camera, board, half, thickness, widthFrac, top, bottom, center, tilt);

    /// <inheritdoc cref="BoardCamera.FitSphere"/>
    public void FrameSphere(Vector3 center, float radius, float widthFrac, float top, float bottom, float centerFrac, float pitch) =>
        BoardCamera.FitSphere(Camera, center, radius, widthFrac, top, bottom, centerFrac, pitch);

    /// <summary>Films the world at once, even while the preview is switched off.</summary>
    public void RenderNow()
    {
        WorldRoot.Node.Active = true;
        Camera.RenderNow();
        WorldRoot.Node.Active = IsRunning;
    }

    protected override void OnEnabled() => WorldRoot.Node.Active = true;

    protected override void OnDisabled() => WorldRoot.Node.Active = false;

    protected override void OnDestroyed()
    {
        Live.Remove(this);
        WorldRoot.Node.Destroy();
        Camera.Target?.Dispose();
    }

    private static int Pixels(float dp) => Math.Max(LeastPixels, (int)MathF.Round(PixelsPerDp * dp));
}
