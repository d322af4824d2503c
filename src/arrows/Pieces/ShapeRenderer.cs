namespace ZaroLin.Arrows;

/// <summary>Draws one copy of an arrow's shape: its body, a ghost, its ice or its glow. It owns the mesh that a tube is built in.</summary>
internal sealed class ShapeRenderer(MeshRenderer renderer, Mesh scratch) : Component
{
    public MeshRenderer Renderer { get; } = renderer;

    public PropertySet Look => Renderer.Overrides;

    public static ShapeRenderer AddTo(Node node, string meshName) =>
        node.Add(new ShapeRenderer(node.Add<MeshRenderer>(), new Mesh(meshName)));

    /// <summary>A hidden copy under the arrow, which neither casts shadows nor takes them.</summary>
    public static ShapeRenderer CreateOverlay(Transform parent, string name, string meshName, Material? material)
    {
        ShapeRenderer overlay = AddTo(new Node(name, parent), meshName);
        overlay.Renderer.Material = material;
        overlay.Renderer.CastsShadows = overlay.Renderer.ReceivesShadows = false;
        overlay.Node.Active = false;
        return overlay;
    }

    public void Show(ArrowShape shape, float offset, ArrowShell shell = ArrowShell.Body) =>
        Renderer.Mesh = shape.MeshAt(offset, shell, scratch);

    protected override void OnDestroyed() => scratch.Dispose();
}
