namespace ZaroLin.Arrows;

/// <summary>Builds the rounded blocks of a solid, once for each size; all views share them. Sizes are in cells.</summary>
public static class BlockMeshBuilder
{
    /// <summary>How far a block stays back from the walls of its cells.</summary>
    public const float Inset = 0.05f;

    private const float CornerRadius = 0.14f;
    private const int FullDetail = 4;

    private static readonly Dictionary<(int Length, int Axis, int Step), Mesh> Cache = [];
    private static readonly MeshDraft Draft = new();

    /// <summary>Half the size of a block that lies along an axis (0 x, 1 y, 2 z).</summary>
    public static Vector3 Half(int length, int axis) => new Vector3(0.5f) { [axis] = length * 0.5f } - new Vector3(Inset);

    /// <param name="inflateStep">0 for the block itself, 1 and 2 for thin and thick ice, 3 for the hint glow.</param>
    public static Mesh Get(int length, int axis, int inflateStep)
    {
        if (Cache.TryGetValue((length, axis, inflateStep), out Mesh? mesh) && !mesh.IsDisposed)
        {
            return mesh;
        }

        float inflate = inflateStep switch { 0 => 0f, 1 => 0.06f, 2 => 0.1f, _ => 0.09f };
        Vector3 half = Half(length, axis) + new Vector3(inflate);
        float radius = CornerRadius + inflate;
        string name = $"Block_{length}_{axis}_{inflateStep}";

        // A solid has up to a hundred blocks, whose corners measure a few pixels until the player zooms in.
        Mesh coarse = RoundedBox(name + "_Coarse", half, radius, detail: 1);
        Mesh medium = RoundedBox(name + "_Medium", half, radius, detail: 2);
        medium.StandIn = new(coarse, BelowPixels: 64f * length);
        mesh = RoundedBox(name, half, radius, FullDetail);
        mesh.StandIn = new(medium, BelowPixels: 128f * length);
        return Cache[(length, axis, inflateStep)] = mesh;
    }

    /// <param name="detail">The strips in which each face bends towards each of its edges.</param>
    private static Mesh RoundedBox(string name, Vector3 half, float radius, int detail)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            AddFace(axis, sign: -1f, half, radius, detail);
            AddFace(axis, sign: 1f, half, radius, detail);
        }

        var mesh = new Mesh(name);
        Draft.MoveInto(mesh);

        // Each corner of this box lies between the middle of a rounded corner and its outermost vertex.
        mesh.Core = Bounds.Around(Vector3.Zero, half - new Vector3(radius * 0.5f));
        return mesh;
    }

    private static void AddFace(int axis, float sign, Vector3 half, float radius, int detail)
    {
        int u = (axis + 1) % 3, w = (axis + 2) % 3, row = 2 * (detail + 1), first = Draft.Count;
        Vector3 core = half - new Vector3(radius);
        for (int i = 0; i < row * row; i++)
        {
            var point = new Vector3
            {
                [axis] = sign * half[axis],
                [u] = GridLine(i % row, core[u], radius, detail),
                [w] = GridLine(i / row, core[w], radius, detail),
            };
            Vector3 inner = Vector3.Clamp(point, -core, core), normal = Vector3.Normalize(point - inner);
            Draft.Vertex(inner + normal * radius, normal);
        }

        // From u to w is counter-clockwise on the positive face, so the other one goes round the other way.
        (int second, int third) = sign > 0f ? (1, row) : (row, 1);
        for (int cell = 0; cell < (row - 1) * (row - 1); cell++)
        {
            int q = first + cell + cell / (row - 1);
            Draft.Triangle(q, q + second, q + row + 1);
            Draft.Triangle(q, q + row + 1, q + third);
        }
    }

    /// <summary>The grid lines of a face crowd towards its two edges and leave its flat middle empty.</summary>
    private static float GridLine(int index, float core, float radius, int detail) => index <= detail
        ? -core - radius * float.CosPi(index / (2f * detail))
        : -GridLine(2 * detail + 1 - index, core, radius, detail);
}
