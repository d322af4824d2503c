namespace ZaroLin.UI;

/// <summary>
/// The rounded rectangle that every panel, button and pill is drawn with: shadows, a face, a border and an inset lip.
/// The graphic's own colour tints all of them.
/// </summary>
public sealed class Box : UIGraphic
{
    private static Material? _sharedMaterial;

    private readonly List<BoxShadow> _shadows = [];
    private float _radius = 22f;
    private BoxFill _fill = BoxFill.Solid(Color.White);
    private float _blur;
    private int _faceFirstIndex;
    private (float Width, Color Color) _border;
    private (float Offset, Color Color, float Blur) _inset;
    private (FaceMode Mode, Vector3 Param) _face;

    /// <summary>The one material of every graphic that draws with <see cref="BoxMesh"/>.</summary>
    public static Material? SharedMaterial => _sharedMaterial ??= Host.Assets.Material("ZaroLinUIBox")
        ?? (Host.Assets.Shader("ZaroLin/UI/Box") is { } shader ? new Material("ZaroLinUIBox (runtime)", shader) : null);

    public override Material? Material => SharedMaterial;

    public override Rect? OpaqueBounds
    {
        get
        {
            bool opaque = Color.A >= 1f && _face.Mode == FaceMode.Fill && _fill.A.A >= 1f && _fill.B.A >= 1f && _fill.C.A >= 1f;

            // Inside the soft edge, and as far in as a corner's arc reaches at its middle, where the largest upright rectangle
            // within a rounded one has its corners. The shader rounds a blurred face a little more, which only widens the arc.
            float blur = MathF.Max(_blur, 0f);
            float arc = MathF.Sqrt(MathF.Max(_radius, 0f) * MathF.Max(_radius, 0f) + 0.64f * blur * blur);
            float margin = arc * (1f - MathF.Sqrt(0.5f)) + blur + 1f;
            Rect bounds = Rect.Bounds;
            Rect inner = new(bounds.X + margin, bounds.Y + margin, bounds.Width - 2f * margin, bounds.Height - 2f * margin);
            return opaque && !inner.IsEmpty ? inner : null;
        }
    }

    /// <summary>The face's layer, after the shadows that it hides.</summary>
    public override int OpaqueFirstIndex => _faceFirstIndex;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    public BoxFill Fill
    {
        get => _fill;
        set => Change(ref _fill, value);
    }

    /// <summary>The softness of the face's own edge, in dp.</summary>
    public float Blur
    {
        get => _blur;
        set => Change(ref _blur, value);
    }

    /// <summary>The first lies on top.</summary>
    public IReadOnlyList<BoxShadow> Shadows => _shadows;

    public void SetShadows(params ReadOnlySpan<BoxShadow> shadows)
    {
        _shadows.Clear();
        _shadows.AddRange(shadows);
        MarkDirty();
    }

    /// <summary>An index outside the list is ignored.</summary>
    public void SetShadowOffsetY(int index, float y)
    {
        if (index >= 0 && index < _shadows.Count)
        {
            SetShadow(index, _shadows[index] with { Offset = new(_shadows[index].Offset.X, y) });
        }
    }

    public void SetBorder(float width, Color color) => Change(ref _border, (width, color));

    /// <summary>A lip inside the top edge, <paramref name="offset"/> dp deep.</summary>
    public void SetInset(float offset, Color color, float blur = 0f) => Change(ref _inset, (offset, color, blur));

    public void SetFaceMode(FaceMode mode, Vector3 param) => Change(ref _face, (mode, param));

    internal void SetShadow(int index, BoxShadow shadow)
    {
        _shadows[index] = shadow;
        MarkDirty();
    }

    protected override void Populate(UIMesh mesh)
    {
        Vector2 center = Rect.Bounds.Center;
        Vector2 half = Rect.Bounds.Size / 2f;
        for (int i = _shadows.Count - 1; i >= 0; i--)
        {
            AddShadow(mesh, center, half, _shadows[i]);
        }

        _faceFirstIndex = mesh.Indices.Length;
        BoxMesh.AddLayer(mesh, center, half, _radius, _blur, _face.Mode, _face.Param, _fill, Color);
        if (_border is { Width: > 0f, Color.A: > 0f })
        {
            BoxMesh.AddLayer(mesh, center, half, _radius, blur: 0f, FaceMode.Ring, new(_border.Width, 0f, 0f), _border.Color * Color);
        }

        if (_inset is { Offset: > 0f, Color.A: > 0f })
        {
            Vector3 lip = new(_inset.Offset, _inset.Blur, 0f);
            BoxMesh.AddLayer(mesh, center, half, _radius, blur: 0f, FaceMode.InsetLip, lip, _inset.Color * Color);
        }
    }

    private void AddShadow(UIMesh mesh, Vector2 center, Vector2 half, BoxShadow shadow)
    {
        if (shadow.Color.A > 0f)
        {
            center += new Vector2(shadow.Offset.X, -shadow.Offset.Y);
            half += new Vector2(shadow.Spread);
            BoxMesh.AddLayer(mesh, center, half, _radius + shadow.Spread, shadow.Blur, FaceMode.Fill, default, shadow.Color * Color);
        }
    }
}
