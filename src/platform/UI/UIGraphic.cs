namespace ZaroLin.Platform;

/// <summary>Something drawn in a UI rectangle; a node has at most one. Its mesh is rebuilt only when it is marked or resized.</summary>
public abstract class UIGraphic : UIComponent
{
    private readonly UIMesh _mesh = new();
    private Color _color = Color.White;
    private Rect? _builtFor;

    /// <summary>Draws vertex colours, multiplied by the graphic's texture if it has one.</summary>
    public static Material? PlainMaterial => Host.Assets.Material("Materials/UIPlain");

    /// <summary>The graphic's tint; <see cref="Populate"/> puts it into the vertices.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Whether the graphic's rectangle catches the pointer. It does not unless asked.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>The mesh as it will be drawn, in the rectangle's own space.</summary>
    public UIMesh Mesh
    {
        get
        {
            Rect bounds = Rect.Bounds;
            if (_builtFor != bounds)
            {
                _builtFor = bounds;
                _mesh.Clear();
                Populate(_mesh);
                DrawnWith = Material ?? PlainMaterial;
            }

            return _mesh;
        }
    }

    /// <summary>The graphic's own material, or none for the plain one. It is read when the mesh is rebuilt.</summary>
    public virtual Material? Material => null;

    public virtual Texture? Texture => null;

    /// <summary>
    /// A part of <see cref="UIRect.Bounds"/> that the graphic paints fully opaque, or none. What lies under it is never seen
    /// there; a pixel inside its edge, where a crisp edge is smoothed.
    /// </summary>
    public virtual Rect? OpaqueBounds => null;

    /// <summary>Where in <see cref="Mesh"/> the triangles that paint <see cref="OpaqueBounds"/> begin; those before lie under them.</summary>
    public virtual int OpaqueFirstIndex => 0;

    internal Material? DrawnWith { get; private set; }

    /// <summary>Has the mesh rebuilt before it is next drawn.</summary>
    public void MarkDirty()
    {
        _builtFor = null;
        MarkSurfaceDirty();
    }

    /// <summary>Adds the graphic's triangles to an empty mesh, in the space of <see cref="UIRect.Bounds"/>.</summary>
    protected abstract void Populate(UIMesh mesh);

    /// <summary>Stores a value and, when it is new, has the mesh rebuilt.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    private protected sealed override void Register(bool present) => Rect.Graphic = present ? this : null;
}
