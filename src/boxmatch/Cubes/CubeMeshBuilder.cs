using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>
/// The rounded box of each colour and the gloss on its top, shared by all boxes and tray cubes. One unit is one cell.
/// </summary>
public static class CubeMeshBuilder
{
    public const float Height = 0.60858697f;

    /// <summary>A box is a little narrower than its cell.</summary>
    public const float Width = 38f / 42f;

    private const int QuadsPerSide = 16;
    private const int VerticesPerSide = QuadsPerSide + 1;

    private static readonly Dictionary<BoxColor, Mesh> Cache = [];

    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
    ];

    public static Mesh GlossQuad => QuadMesh.Mesh;

    public static Material? GlossMaterial => field ??= Decals.Material("CubeGloss", GlossTexture);

    public static Texture GlossTexture => field ??= Decals.PaintGloss();

    public static Mesh For(BoxColor color)
    {
        if (!Cache.TryGetValue(color, out Mesh? mesh) || mesh.IsDisposed)
        {
            Cache[color] = mesh = Build(PieceColors.Box(color), inflate: 0f);
            mesh.Name = $"Cube_{color}";
        }

        return mesh;
    }

    /// <summary>A new white box that stands off a plain one by <paramref name="inflate"/> all round.</summary>
    public static Mesh Halo(float inflate)
    {
        Mesh mesh = Build(new PieceColor(Color.White, Color.White, Color.White), inflate);
        mesh.Name = "CubeHalo";
        return mesh;
    }

    public static Mesh Build(PieceColor pc, float inflate)
    {
        var shape = new CubeShape(inflate);
        var surface = new CubeSurface(shape, pc);
        foreach ((Vector3 normal, Vector3 u, Vector3 v) in Faces)
        {
            AddFace(surface, shape, normal, u, v);
        }

        Mesh mesh = surface.ToMesh("Cube");
        mesh.StandIn = CubeStandIns.For(shape, pc);
        return mesh;
    }

    /// <summary>The sides have the edge colour; the top runs from light at its back left corner into the face colour.</summary>
    public static Color ColorAt(Vector3 p, Vector3 n, float half, PieceColor pc)
    {
        const float Sin20 = 0.3420202f, Cos20 = 0.9396926f, FullFaceAt = 0.58f;
        float across = (p.X * Sin20 - p.Z * Cos20) / (2f * half * (Sin20 + Cos20)) + 0.5f;
        return n.Y > 0.55f ? Color.Lerp(pc.Light, pc.Face, across / FullFaceAt) : pc.Edge;
    }

    /// <summary>Lays the highlight on the lightest part of a body's top.</summary>
    public static MeshRenderer AddGloss(Node body, int layer)
    {
        Vector3 position = new(-0.13571428f, Height / 2f + 0.004f, 0.262381f);
        MeshRenderer gloss = Decals.Lay(body.Transform, "Gloss", position, size: new(0.36190477f, 0.19904763f), GlossMaterial);
        gloss.Node.Layer = layer;
        return gloss;
    }

    /// <summary>Makes every triangle face the way its normals point.</summary>
    public static void FixWinding(Mesh mesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions, normals = mesh.Normals;
        int[] indices = [.. mesh.Indices];
        for (int i = 0; i < indices.Length; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            Vector3 front = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(front, normals[a] + normals[b] + normals[c]) < 0f)
            {
                (indices[i + 1], indices[i + 2]) = (c, b);
            }
        }

        mesh.SetIndices(indices);
    }

    private static void AddFace(CubeSurface surface, CubeShape shape, Vector3 normal, Vector3 u, Vector3 v)
    {
        const float Step = 2f / QuadsPerSide;
        for (int row = 0; row < VerticesPerSide; row++)
        {
            for (int column = 0; column < VerticesPerSide; column++)
            {
                int vertex = surface.Add(shape.Wrap(normal + (column * Step - 1f) * u + (row * Step - 1f) * v, normal));
                if (row < QuadsPerSide && column < QuadsPerSide)
                {
                    surface.Triangle(vertex, vertex + VerticesPerSide, vertex + 1);
                    surface.Triangle(vertex + 1, vertex + VerticesPerSide, vertex + VerticesPerSide + 1);
                }
            }
        }
    }
}
