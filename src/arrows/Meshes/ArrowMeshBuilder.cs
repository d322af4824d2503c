namespace ZaroLin.Arrows;

/// <summary>
/// Builds a tube arrow over any stretch of a level path: balls at the joints, cylinders between them and a cone for a head.
/// A moving arrow is rebuilt in every frame, so nothing here allocates. Sizes are in cells.
/// </summary>
public static class ArrowMeshBuilder
{
    public const float TubeRadius = 0.26f;

    /// <summary>From the end of the body to the tip.</summary>
    public const float HeadLength = NeckLength + ConeLength;

    private const float NeckLength = 0.1f;
    private const float ConeLength = 0.47f;
    private const float ConeRadius = 0.38f;
    private const float ShellHeight = 0.221f;
    private const float JointMargin = 1e-4f;
    private const int Sides = 16;
    private const int Rings = 8;

    private static readonly MeshDraft Draft = new();
    private static readonly List<Vector3> Window = [];

    /// <summary>The point at a distance along a path, kept within its ends, and the way the path runs there.</summary>
    public static Vector3 Sample(IReadOnlyList<Vector3> path, float s, out Vector3 dir)
    {
        dir = Vector3.UnitZ;
        for (int k = 1; k < path.Count; k++)
        {
            float length = Vector3.Distance(path[k], path[k - 1]);
            dir = (path[k] - path[k - 1]) / MathF.Max(length, 1e-6f);
            if (s <= length || k == path.Count - 1)
            {
                return path[k - 1] + dir * Math.Clamp(s, 0f, length);
            }

            s -= length;
        }

        return path[0];
    }

    /// <summary>Replaces the mesh with the tube between two distances along the path.</summary>
    /// <param name="inflate">Makes a shell around the tube, which is wider by this much but flatter.</param>
    public static void Build(Mesh mesh, IReadOnlyList<Vector3> path, float from, float to, float inflate)
    {
        Vector3 dir = Trace(path, from, to, Window);
        Window.Add(Window[^1] + dir * NeckLength);

        float height = inflate > 0f ? ShellHeight : TubeRadius;
        var radii = new Vector2(TubeRadius + inflate, height);
        for (int i = 1; i < Window.Count; i++)
        {
            AddSphere(Window[i - 1], radii);
            AddCylinder(Window[i - 1], Window[i], radii);
        }

        AddCone(Window[^1], dir, ConeLength + inflate, new(ConeRadius + inflate, height));
        Draft.MoveInto(mesh);
    }

    /// <summary>Lists the ends of a stretch of the path and the joints between them, and answers the direction at its end.</summary>
    internal static Vector3 Trace(IReadOnlyList<Vector3> path, float from, float to, List<Vector3> into)
    {
        into.Clear();
        into.Add(Sample(path, from, out _));
        float along = 0f;
        for (int k = 1; k < path.Count - 1; k++)
        {
            along += Vector3.Distance(path[k], path[k - 1]);
            if (along > from + JointMargin && along < to - JointMargin)
            {
                into.Add(path[k]);
            }
        }

        into.Add(Sample(path, to, out Vector3 dir));
        return dir;
    }

    private static void AddSphere(Vector3 center, Vector2 radii)
    {
        const int Row = Sides + 1;
        var size = new Vector3(radii.X, radii.Y, radii.X);
        for (int ring = 0; ring <= Rings; ring++)
        {
            (float girth, float height) = float.SinCosPi((float)ring / Rings);
            for (int j = 0; j <= Sides; j++)
            {
                int q = Draft.Count;
                Vector2 around = Around(j) * girth;
                var point = new Vector3(around.X, height, around.Y);
                Draft.Vertex(center + point * size, (point / size).Unit());
                if (ring < Rings && j < Sides)
                {
                    Draft.Triangle(q, q + 1, q + Row);
                    Draft.Triangle(q + 1, q + Row + 1, q + Row);
                }
            }
        }
    }

    private static void AddCylinder(Vector3 a, Vector3 b, Vector2 radii)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-8f)
        {
            return;
        }

        Vector3 side = SideOf(Vector3.Normalize(b - a));
        for (int j = 0; j <= Sides; j++)
        {
            int q = Draft.Count;
            Vector3 offset = Across(side, Around(j) * radii), normal = Across(side, Around(j) / radii).Unit();
            Draft.Vertex(a + offset, normal);
            Draft.Vertex(b + offset, normal);
            if (j < Sides)
            {
                Draft.Triangle(q, q + 2, q + 1);
                Draft.Triangle(q + 1, q + 2, q + 3);
            }
        }
    }

    private static void AddCone(Vector3 foot, Vector3 dir, float length, Vector2 radii)
    {
        Vector3 side = SideOf(dir), tip = foot + dir * length;
        for (int j = 0; j <= Sides; j++)
        {
            int q = Draft.Count;
            Vector2 around = Around(j);
            Vector3 corner = foot + Across(side, around * radii), tangent = Across(side, new Vector2(-around.Y, around.X) * radii);
            Vector3 normal = Vector3.Cross(tangent, tip - corner).Unit();
            Draft.Vertex(corner, normal);
            Draft.Vertex(tip, normal);
            if (j < Sides)
            {
                Draft.Triangle(q, q + 2, q + 1);
            }
        }

        int center = Draft.Count;
        Draft.Vertex(foot, -dir);
        for (int j = 0; j <= Sides; j++)
        {
            Draft.Vertex(foot + Across(side, Around(j) * radii), -dir);
            if (j < Sides)
            {
                Draft.Triangle(center, center + j + 2, center + j + 1);
            }
        }
    }

    private static Vector2 Around(int step)
    {
        (float sin, float cos) = float.SinCosPi(2f * step / Sides);
        return new(cos, sin);
    }

    private static Vector3 SideOf(Vector3 dir) =>
        Vector3.Cross(Vector3.UnitY, dir) is var side && side.LengthSquared() >= 1e-6f ? side.Unit() : Vector3.UnitX;

    /// <summary>A point of the tube's cross-section, given sideways and upwards.</summary>
    private static Vector3 Across(Vector3 side, Vector2 point) => side * point.X + Vector3.UnitY * point.Y;
}
