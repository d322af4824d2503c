/*
 * Stores a box as its lowest and highest corners and derives centre and half size from them.
 */
using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Half => (Max - Min) / 2f;

    public static Bounds Around(Vector3 center, Vector3 half) => new(center - half, center + half);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still stretches a Union to include
        // the origin.
        if (points.IsEmpty)
        {
            return default;
        }

        Vector3 min = points[0], max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return new(min, max);
    }

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box along the axes that holds this one after it has been moved by <paramref name="m"/>.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        Vector3 half = Half;
        // Each matrix row is where one axis lands, so summing absolute rows scaled by the half
        // size gives the farthest reach. A quarter turn about Z takes half (2, 1, 0) to (1, 2, 0).
        // Translation enters only through the centre.
        Vector3 reach = Vector3.Abs(new(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * half.Z;
        return Around(Vector3.Transform(Center, m), reach);
    }
}
