using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>
/// The transform of a UI node: a rectangle in dp, y up, laid out against its parent's by anchors.
/// The world of the UI is the screen, in pixels.
/// </summary>
public sealed class UIRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100f);
    private Rect _bounds;

    private UIRect()
    {
    }

    /// <summary>The lower-left anchor, in fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor, in fractions of the parent.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point that the rectangle is placed by, and turns and scales about, in fractions of itself.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The offset of the pivot from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors: the whole size when they coincide. <see cref="Bounds"/> has the outcome.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, 0f);
        set => AnchoredPosition = value.XY() - AnchorPoint;
    }

    /// <summary>The surface that this rectangle is drawn on, if it is on one.</summary>
    public UISurface? Surface { get; private set; }

    public Vector2 ScreenCenter => ToScreen(Bounds.Center);

    /// <summary>The upright rectangle of screen pixels around this one.</summary>
    public Rect ScreenBounds
    {
        get
        {
            Bounds box = new Bounds(new(Bounds.Min, 0f), new(Bounds.Max, 0f)).Transformed(World);
            return Rect.Between(box.Min.XY(), box.Max.XY());
        }
    }

    // The running components that drawing and hit tests look for on every node.
    internal UIGraphic? Graphic { get; set; }

    internal UIGroup? Group { get; set; }

    internal RectClip? Clip { get; set; }

    internal GraphicMask? Mask { get; set; }

    internal BackdropLayer? Backdrop { get; set; }

    internal RowLayout? Row { get; set; }

    /// <summary>The UI is seen straight on, so a rectangle that turns about its vertical axis only narrows.</summary>
    internal Matrix3x2 Flat
    {
        get
        {
            ref readonly Matrix4x4 m = ref World;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private Rect ParentBounds => (Parent as UIRect)?.Bounds ?? default;

    private Vector2 AnchorPoint => ParentBounds.Min + ParentBounds.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>Makes a UI node of 100 × 100 dp in the middle of its parent.</summary>
    public static UIRect Create(string name, Transform? parent) => (UIRect)new Node(name, parent, new UIRect()).Transform;

    /// <summary>Puts both anchors and the pivot at one point, such as (0, 1) for the top-left corner.</summary>
    public void Pin(Vector2 point) => AnchorMin = AnchorMax = Pivot = point;

    /// <summary>Places the lower-left and upper-right corners by their offsets from the matching anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        AnchoredPosition = min + Size * _pivot;
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Flat);

    /// <summary>The point of this rectangle's own space under a screen point; the origin when it has shrunk to nothing.</summary>
    public Vector2 FromScreen(Vector2 screen) =>
        Matrix3x2.Invert(Flat, out Matrix3x2 inverse) ? Vector2.Transform(screen, inverse) : default;

    public bool Contains(Vector2 screen) =>
        Matrix3x2.Invert(Flat, out Matrix3x2 inverse) && Bounds.Contains(Vector2.Transform(screen, inverse));

    internal void MarkSurfaceDirty()
    {
        if (Node.ActiveInScene)
        {
            Surface?.MarkDirty();
        }
    }

    internal void SetSurface(UISurface? surface)
    {
        Surface = surface;
        for (int i = 0; i < Children.Count; i++)
        {
            (Children[i] as UIRect)?.SetSurface(surface);
        }
    }

    internal override void OnActiveChanged() => Surface?.MarkDirty();

    private protected override void Measure()
    {
        Vector2 size = ParentBounds.Size * (_anchorMax - _anchorMin) + _size;
        _bounds = new(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
    }

    private protected override void OnChanged() => MarkSurfaceDirty();

    private protected override void OnJoined() => SetSurface(Node.Get<UISurface>() ?? (Parent as UIRect)?.Surface);
}
