using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>Triangles in 3D. The front of a triangle (a, b, c) is the side that (b - a) × (c - a) points to.</summary>
public sealed class Mesh(string name) : GraphicsResource(name)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(_positions);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(_normals);

    /// <summary>One colour a vertex, or none, which draws as white.</summary>
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(_colors);

    /// <summary>One texture coordinate a vertex, or none.</summary>
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(_uvs);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public Bounds Bounds { get; private set; }

    /// <summary>
    /// A box that the mesh wholly encloses, so that what lies behind it can't show through where the mesh is drawn solid.
    /// None when that is not known. New triangles forget it.
    /// </summary>
    public Bounds? Core { get; set; }

    /// <summary>The same shape in fewer triangles, drawn where the difference cannot be seen. It may have a stand-in of its own.</summary>
    public MeshStandIn? StandIn { get; set; }

    /// <summary>Replaces the whole mesh. It allocates only when the mesh grows beyond any size it has had.</summary>
    public void Set(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Color> colors = default,
        ReadOnlySpan<Vector2> uvs = default)
    {
        Copy(positions, _positions);
        Copy(normals, _normals);
        Copy(colors, _colors);
        Copy(uvs, _uvs);
        Bounds = Bounds.Of(positions);
        SetIndices(indices);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        Copy(indices, _indices);
        Core = null;
        Version++;
    }

    private static void Copy<T>(ReadOnlySpan<T> source, List<T> target)
    {
        CollectionsMarshal.SetCount(target, source.Length);
        source.CopyTo(CollectionsMarshal.AsSpan(target));
    }
}

/// <summary>
/// A lighter mesh that is drawn while the longest side of the original measures fewer than <paramref name="BelowPixels"/>
/// on screen. The lightest stand-in of a mesh always casts its shadow.
/// </summary>
public sealed record MeshStandIn(Mesh Mesh, float BelowPixels);
