/*
 * Shows a text in the world by turning its laid-out glyphs into one mesh, which a renderer on the
 * same node draws. Setting the text, font, size or colour to a new value rebuilds the whole mesh
 * at once, through buffers that are shared by all instances. The renderer exists from
 * construction, so values may be set before it joins the node, and from then on it is switched on
 * and off with this component.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>A text centred on its node, in the node's x-y plane. It reads from the -z side and is not seen from behind.</summary>
public sealed class WorldText : Component
{
    private const float SizeOfOneUnit = 10f;

    // Only used while a mesh is being built, so all texts share them.
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector3> Normals = [];
    private static readonly List<Color> Colors = [];
    private static readonly List<Vector2> Uvs = [];
    private static readonly List<int> Indices = [];

    private readonly MeshRenderer _renderer = new() { Mesh = new("Text"), CastsShadows = false, ReceivesShadows = false };
    private string _text = "";
    private Font? _font;
    private float _size = SizeOfOneUnit;
    private Color _color = Color.White;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value);
    }

    public Font? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>The font size: at 10 the em square is one unit high.</summary>
    public float Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <inheritdoc cref="MeshRenderer.SortingOrder"/>
    public int SortingOrder
    {
        get => _renderer.SortingOrder;
        set => _renderer.SortingOrder = value;
    }

    private Mesh Mesh => _renderer.Mesh!;

    protected override void OnCreated()
    {
        _renderer.Enabled = Enabled;
        Node.Add(_renderer);
    }

    protected override void OnEnabled() => _renderer.Enabled = true;

    protected override void OnDisabled() => _renderer.Enabled = false;

    protected override void OnDestroyed() => Mesh.Dispose();

    private void Change<T>(ref T field, T value)
    {
        // An equal value costs nothing, but each real change lays out the text again.
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Rebuild();
        }
    }

    private void Rebuild()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
        // With an empty box at the origin and no wrapping, lines centre on the node: two lines
        // have their midlines half a line height above and below it. Without a font there are no
        // glyphs, and the mesh becomes empty.
        foreach (GlyphQuad glyph in TextLayout.Arrange(_text, new TextStyle(_font, _size / SizeOfOneUnit), box: default))
        {
            AddGlyph(glyph);
        }

        Mesh.Set(
            CollectionsMarshal.AsSpan(Positions),
            CollectionsMarshal.AsSpan(Normals),
            CollectionsMarshal.AsSpan(Indices),
            CollectionsMarshal.AsSpan(Colors),
            CollectionsMarshal.AsSpan(Uvs));
        _renderer.Material = _font?.WorldMaterial;
    }

    private void AddGlyph(in GlyphQuad glyph)
    {
        int first = Positions.Count;
        foreach (Vector2 corner in GlyphQuad.Corners)
        {
            Positions.Add(new Vector3(glyph.PositionAt(corner), 0f));
            Normals.Add(-Vector3.UnitZ);
            Colors.Add(_color);
            Uvs.Add(glyph.UvAt(corner));
        }

        // Two triangles share the diagonal from bottom left to top right: a second glyph, with
        // first = 4, gives 4, 5, 6 and 4, 6, 7.
        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
