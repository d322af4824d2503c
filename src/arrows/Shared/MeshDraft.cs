using System.Runtime.InteropServices;

namespace ZaroLin.Arrows;

/// <summary>A mesh being put together. A builder keeps one and reuses it, so building allocates nothing.</summary>
public sealed class MeshDraft
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The index that the next vertex gets.</summary>
    public int Count => _positions.Count;

    public void Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
    }

    /// <summary>Either every vertex of a mesh has a colour, or none has.</summary>
    public void Vertex(Vector3 position, Vector3 normal, Color color)
    {
        Vertex(position, normal);
        _colors.Add(color);
    }

    public void Triangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Replaces the mesh's content with the draft, and empties the draft.</summary>
    public void MoveInto(Mesh mesh)
    {
        mesh.Set(
            CollectionsMarshal.AsSpan(_positions),
            CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_indices),
            CollectionsMarshal.AsSpan(_colors));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
