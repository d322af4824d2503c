namespace ZaroLin.Theme;

/// <summary>The unit square that flat decals and shadows share: centred in the x-y plane, facing -z.</summary>
public static class QuadMesh
{
    public static Mesh Mesh => field ??= Build();

    /// <summary>A new node whose renderer shows the quad; the caller gives it a material.</summary>
    public static Node Create(string name, Transform? parent = null) => new Node(name, parent).Add(new MeshRenderer { Mesh = Mesh }).Node;

    private static Mesh Build()
    {
        Vector3 normal = -Vector3.UnitZ;
        var mesh = new Mesh("ZaroLinQuad");
        mesh.Set(
            positions: [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f)],
            normals: [normal, normal, normal, normal],
            indices: [0, 3, 1, 3, 0, 2],
            uvs: [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)]);
        return mesh;
    }
}
