using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>The triangles of one UI graphic. Later ones lie over earlier ones, and their winding does not matter.</summary>
public sealed class UIMesh
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Adds a vertex and answers its index.</summary>
    public int Add(in UIVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Adds two triangles over four corners that are given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d) => _indices.AddRange(a, b, c, a, c, d);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }
}
