using ZaroLin.Arrows;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>Collects the painted vertices and the triangles of one box mesh.</summary>
internal sealed class CubeSurface(CubeShape shape, PieceColor paint)
{
    private readonly MeshDraft _draft = new();

    /// <summary>Adds a vertex and answers its index.</summary>
    public int Add((Vector3 Position, Vector3 Normal) point)
    {
        _draft.Vertex(point.Position, point.Normal, CubeMeshBuilder.ColorAt(point.Position, point.Normal, shape.Half.X, paint));
        return _draft.Count - 1;
    }

    public void Triangle(int a, int b, int c) => _draft.Triangle(a, b, c);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        _draft.MoveInto(mesh);
        CubeMeshBuilder.FixWinding(mesh);
        mesh.Core = shape.Core;
        return mesh;
    }
}
