using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>Collects the painted vertices and the triangles of one box mesh.</summary>
internal sealed class CubeSurface(CubeShape shape, PieceColor paint)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>Adds a vertex and answers its index.</summary>
    public int Add((Vector3 Position, Vector3 Normal) point)
    {
        _positions.Add(point.Position);
        _normals.Add(point.Normal);
        _colors.Add(CubeMeshBuilder.ColorAt(point.Position, point.Normal, shape.Half.X, paint));
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. _positions], [.. _normals], [.. _indices], [.. _colors]);
        CubeMeshBuilder.FixWinding(mesh);
        return mesh;
    }
}
