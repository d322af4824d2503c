/*
 * Fills one shared draft with the top, rim, side wall and sockets, then moves it into the mesh,
 * which empties the draft for the next build. Two outlines with equally many points, the slab's
 * edge and the rim's inner border, let the parts pair points by index. The parts repeat vertices
 * instead of sharing them, so colours and normals change sharply between them. As the draft is
 * static, builds must not overlap.
 */
namespace ZaroLin.Arrows;

/// <summary>Builds the slab under a board in vertex colours: its top at height 0, a rim, a side wall and the cells' sockets.</summary>
public static class PlatformMeshBuilder
{
    private const int CornerPoints = 11;
    private const int OutlinePoints = 4 * CornerPoints;
    private const int SocketPoints = 14;
    /// <summary>
    /// Keeps the sockets just above the top, so that the two surfaces do not flicker through each
    /// other.
    /// </summary>
    private const float SocketLift = 0.004f;

    private static readonly MeshDraft Draft = new();

    /// <param name="half">Half the size: x across, y along z.</param>
    /// <param name="sockets">The (x, z) of each cell that gets a socket.</param>
    public static void Build(Mesh mesh, Vector2 half, Style s, IReadOnlyList<Vector2>? sockets)
    {
        Span<Vector3> outline = stackalloc Vector3[OutlinePoints], inner = stackalloc Vector3[OutlinePoints];
        RoundedRectangle(half, s.Radius, outline);
        // Taking the rim off both size and radius keeps the corner centres in place, so the rim
        // stays equally wide round the corners.
        RoundedRectangle(half - new Vector2(s.RimWidth), MathF.Max(0f, s.Radius - s.RimWidth), inner);

        AddTop(inner, half.Y, s);
        AddRim(outline, inner, s.Rim);
        AddSide(outline, s);
        for (int i = 0; i < sockets?.Count; i++)
        {
            AddSocket(new(sockets[i].X, SocketLift, sockets[i].Y + s.SocketOffsetZ), s);
        }

        Draft.MoveInto(mesh);
    }

    /// <summary>Counter-clockwise as seen from above.</summary>
    private static void RoundedRectangle(Vector2 half, float radius, Span<Vector3> points)
    {
        // A radius beyond the shorter half side would make the core negative.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 core = half - new Vector2(radius);
        for (int i = 0; i < points.Length; i++)
        {
            (int corner, int step) = Math.DivRem(i, CornerPoints);
            (float sin, float cos) = float.SinCosPi((corner + step / (CornerPoints - 1f)) / 2f);
            // Point 10 ends the first corner at 90 degrees, and point 11 starts the second at the
            // same angle but about another centre; the gap between them is the straight edge.
            points[i] = new((corner is 0 or 3 ? core.X : -core.X) + radius * cos, 0f, (corner < 2 ? core.Y : -core.Y) + radius * sin);
        }
    }

    private static void AddTop(ReadOnlySpan<Vector3> inner, float halfDepth, Style s)
    {
        int center = Draft.Count;
        Draft.Vertex(Vector3.Zero, Vector3.UnitY, TopColor(0f));
        for (int k = 0; k < OutlinePoints; k++)
        {
            Draft.Vertex(inner[k], Vector3.UnitY, TopColor(inner[k].Z));
            // The outline runs counter-clockwise, so naming the next point first turns the
            // triangle clockwise; AddSocket gets the same turn from its negative angles.
            Draft.Triangle(center, center + 1 + Next(k), center + 1 + k);
        }

        // With a half depth of 3, a z of -3 gives the near colour, 0 an even mix and 1.5 three
        // quarters of the far one.
        Color TopColor(float z) => Color.Lerp(s.TopNear, s.TopFar, halfDepth == 0f ? 0f : (z + halfDepth) / (2f * halfDepth));
    }

    private static void AddRim(ReadOnlySpan<Vector3> outline, ReadOnlySpan<Vector3> inner, Color color)
    {
        JoinNextPairs();
        for (int k = 0; k < OutlinePoints; k++)
        {
            Draft.Vertex(inner[k], Vector3.UnitY, color);
            Draft.Vertex(outline[k], Vector3.UnitY, color);
        }
    }

    private static void AddSide(ReadOnlySpan<Vector3> outline, Style s)
    {
        JoinNextPairs();
        for (int k = 0; k < OutlinePoints; k++)
        {
            Vector3 along = (outline[Next(k)] - outline[(k + OutlinePoints - 1) % OutlinePoints]).Unit();
            // Points outwards: on the +x side the outline runs towards +z, which gives +x.
            var normal = new Vector3(along.Z, 0f, -along.X);
            Draft.Vertex(outline[k], normal, s.Side);
            Draft.Vertex(outline[k] with { Y = -s.Thickness }, normal, s.Side);
        }
    }

    /// <summary>Makes a closed band of the vertices that follow: a pair for each outline point, the inner or upper one first.</summary>
    private static void JoinNextPairs()
    {
        for (int k = 0; k < OutlinePoints; k++)
        {
            // Runs before the vertices exist, so the count is the index of the first one to come,
            // and exactly 88 must follow. After the top's 45, k = 0 gives 45, 47, 46 and 46, 47,
            // 48, while k = 43 joins back to 45.
            int here = Draft.Count + 2 * k, next = Draft.Count + 2 * Next(k);
            Draft.Triangle(here, next, here + 1);
            Draft.Triangle(here + 1, next, next + 1);
        }
    }

    private static void AddSocket(Vector3 position, Style s)
    {
        int center = Draft.Count;
        Draft.Vertex(position, Vector3.UnitY, s.Socket);
        for (int k = 0; k < SocketPoints; k++)
        {
            (float sin, float cos) = float.SinCosPi(-2f * k / SocketPoints);
            Draft.Vertex(position + s.SocketRadius * new Vector3(cos, 0f, sin), Vector3.UnitY, s.Socket);
            Draft.Triangle(center, center + 1 + k, center + 1 + (k + 1) % SocketPoints);
        }
    }

    private static int Next(int k) => (k + 1) % OutlinePoints;

    /// <summary>The colours of a platform, and its sizes in cells.</summary>
    public readonly record struct Style(
        Color TopFar,
        Color TopNear,
        Color Rim,
        Color Side,
        Color Socket,
        float Radius,
        float Thickness,
        float RimWidth,
        float SocketRadius,
        float SocketOffsetZ);
}
