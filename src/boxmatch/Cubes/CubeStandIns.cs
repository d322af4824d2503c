using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>
/// Lighter meshes of a box, for when it is small on screen. They are stacks of rings, which spend vertices only where the
/// outline bends or the colour changes.
/// </summary>
internal static class CubeStandIns
{
    private const float FineBelowPixels = 160f;
    private const float CoarseBelowPixels = 56f;

    // A ring is a latitude on the rounded edge, in degrees, around a height given in halves of the inner box.
    // The top's colour gives way to the sides' between 20 degrees and the ring under it, just as in the full mesh.
    private static readonly (float Latitude, float Level)[] FineRings =
        [(75f, 1f), (45f, 1f), (20f, 1f), (0f, 0.93f), (0f, -1f), (-45f, -1f)];

    private static readonly (float Latitude, float Level)[] CoarseRings = [(55f, 1f), (20f, 1f), (0f, 0.93f), (-20f, -1f)];

    public static MeshStandIn For(CubeShape shape, PieceColor paint)
    {
        Mesh fine = Build("CubeFine", shape, paint, FineRings, cornerSteps: 6);
        fine.StandIn = new(Build("CubeCoarse", shape, paint, CoarseRings, cornerSteps: 3), CoarseBelowPixels);
        return new(fine, FineBelowPixels);
    }

    private static Mesh Build(string name, CubeShape shape, PieceColor paint, (float Latitude, float Level)[] rings, int cornerSteps)
    {
        var surface = new CubeSurface(shape, paint);
        foreach ((float latitude, float level) in rings)
        {
            AddRing(surface, shape, latitude, level, cornerSteps);
        }

        int top = surface.Add(shape.Wrap(Vector3.UnitY, Vector3.UnitY));
        int bottom = surface.Add(shape.Wrap(-Vector3.UnitY, -Vector3.UnitY));
        int ringSize = 4 * (cornerSteps + 1), lastRing = (rings.Length - 1) * ringSize;
        for (int i = 0; i < ringSize; i++)
        {
            int next = (i + 1) % ringSize;
            surface.Triangle(top, i, next);
            surface.Triangle(bottom, lastRing + i, lastRing + next);
            for (int ring = 0; ring < lastRing; ring += ringSize)
            {
                surface.Triangle(ring + i, ring + ringSize + i, ring + next);
                surface.Triangle(ring + next, ring + ringSize + i, ring + ringSize + next);
            }
        }

        return surface.ToMesh(name);
    }

    private static void AddRing(CubeSurface surface, CubeShape shape, float latitude, float level, int cornerSteps)
    {
        (float rise, float reach) = float.SinCosPi(latitude / 180f);
        for (int corner = 0; corner < 4; corner++)
        {
            Vector3 core = CubeShape.Inner * new Vector3(corner is 0 or 3 ? 1f : -1f, level, corner < 2 ? 1f : -1f);
            for (int step = 0; step <= cornerSteps; step++)
            {
                (float z, float x) = float.SinCosPi((corner + (float)step / cornerSteps) / 2f);
                surface.Add(shape.Surface(core, new(x * reach, rise, z * reach)));
            }
        }
    }
}
