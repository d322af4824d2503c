/*
 * Tests whether a mesh's vertices all lie behind the plane through each vertex across its normal,
 * and keeps the answer per mesh until its version changes, as the test is quadratic.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Knows which meshes can never show one of their own faces in front of another.</summary>
internal sealed class Convexity
{
    private const float Tolerance = 0.02f;

    private readonly ConditionalWeakTable<Mesh, StrongBox<(int Version, bool IsConvex)>> _known = [];

    public bool IsConvex(Mesh mesh)
    {
        // A fresh entry holds version 0 and false; writing through the reference updates the
        // stored entry.
        ref (int Version, bool IsConvex) known = ref _known.GetOrCreateValue(mesh).Value;
        if (known.Version != mesh.Version)
        {
            known = (mesh.Version, LiesBehindEveryVertex(mesh));
        }

        return known.IsConvex;
    }

    private static bool LiesBehindEveryVertex(Mesh mesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions, normals = mesh.Normals;
        for (int i = 0; i < normals.Length; i++)
        {
            // If the vertex's own dot product is 1, another vertex at 1.01 passes and one at 1.05
            // fails.
            float limit = Vector3.Dot(positions[i], normals[i]) + Tolerance;
            foreach (Vector3 other in positions)
            {
                if (Vector3.Dot(other, normals[i]) > limit)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
