using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>Checks on the box that a mesh says it wholly encloses, which hides what lies behind it.</summary>
public static class Solids
{
    /// <summary>
    /// What is wrong with a mesh's core, or null if nothing is: the mesh must be closed, and each corner of the core must
    /// lie behind every one of its triangles. Then a line from outside to the core passes the front of a triangle first.
    /// </summary>
    public static string? CoreFault(Mesh mesh)
    {
        if (mesh.Core is not { } core)
        {
            return $"{mesh.Name} has no core";
        }

        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<int> indices = mesh.Indices;

        // Faces meet at copies of one vertex, so the edges are counted between places.
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            for (int side = 0; side < 3; side++)
            {
                var edge = (Place(positions[indices[i + side]]), Place(positions[indices[i + (side + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        foreach ((((int, int, int) from, (int, int, int) to), int count) in edges)
        {
            if (from != to && (count != 1 || edges.GetValueOrDefault((to, from)) != 1))
            {
                return $"{mesh.Name} is open or folded at {from}-{to}";
            }
        }

        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]];
            Vector3 outward = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            if (outward.LengthSquared() < 1e-14f)
            {
                continue;
            }

            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? core.Min.X : core.Max.X, (corner & 2) == 0 ? core.Min.Y : core.Max.Y, (corner & 4) == 0 ? core.Min.Z : core.Max.Z);
                if (Vector3.Dot(point - a, outward) > 0f)
                {
                    return $"{mesh.Name}'s core reaches out through triangle {i / 3}";
                }
            }
        }

        return null;
    }

    private static (int, int, int) Place(Vector3 point) =>
        ((int)MathF.Round(point.X * 1e4f), (int)MathF.Round(point.Y * 1e4f), (int)MathF.Round(point.Z * 1e4f));
}
