namespace ZaroLin.Arrows;

/// <summary>
/// Places a camera so that a board fills a band of the screen. Every fraction is one of the camera's viewport, and heights
/// count from its top. The band's two ends only limit the board's height; its middle goes to <c>centerFromTopFrac</c>.
/// </summary>
public static class BoardCamera
{
    private const float FieldOfView = 30f;
    private const float Nearest = 1f;
    private const float Farthest = 400f;
    private const int SearchRounds = 40;

    // Sliding the camera changes the perspective a little, so one pass is not quite enough.
    private const int CenteringPasses = 3;

    /// <summary>Frames a slab whose top lies at its transform's origin, seen <paramref name="tilt"/> degrees off straight down.</summary>
    public static void Fit(
        Camera cam,
        Transform board,
        Vector2 half,
        float thickness,
        float maxWidthFrac,
        float topFrac,
        float bottomFrac,
        float centerFromTopFrac,
        float tilt)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = board.PointToWorld(new((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? 0f : -thickness, i < 4 ? -half.Y : half.Y));
        }

        Aim(cam, pitch: 90f - tilt);
        FitPoints(cam, board.Position, corners, maxWidthFrac, topFrac, bottomFrac, centerFromTopFrac);
    }

    /// <summary>Frames a ball, seen from <paramref name="pitch"/> degrees above the horizon.</summary>
    public static void FitSphere(
        Camera cam, Vector3 center, float radius, float maxWidthFrac, float topFrac, float bottomFrac, float centerFromTopFrac, float pitch)
    {
        // The corners, edges and faces of a cube, pushed onto the ball; its middle stays inside and changes nothing.
        Span<Vector3> points = stackalloc Vector3[27];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = center + radius * new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1).Unit();
        }

        Aim(cam, pitch);
        FitPoints(cam, center, points, maxWidthFrac, topFrac, bottomFrac, centerFromTopFrac);
    }

    /// <summary>Moves a camera, without turning it, as close as it can be with all the points in the band.</summary>
    public static void FitPoints(
        Camera cam,
        Vector3 center,
        ReadOnlySpan<Vector3> corners,
        float maxWidthFrac,
        float topFrac,
        float bottomFrac,
        float centerFromTopFrac)
    {
        Vector3 forward = cam.Transform.Forward;
        float near = Nearest, far = Farthest;
        for (int round = 0; round < SearchRounds; round++)
        {
            float distance = (near + far) / 2f;
            cam.Transform.Position = center - forward * distance;
            (float width, float height, _) = Measure(cam, corners);
            (near, far) = height > bottomFrac - topFrac || width > maxWidthFrac ? (distance, far) : (near, distance);
        }

        cam.Transform.Position = center - forward * far;
        var wanted = new Vector2(0.5f, 1f - centerFromTopFrac);
        for (int pass = 0; pass < CenteringPasses; pass++)
        {
            cam.Transform.Position += cam.ViewportToWorld(Measure(cam, corners).Mid, far) - cam.ViewportToWorld(wanted, far);
        }
    }

    /// <summary>The part of the viewport that the points cover.</summary>
    public static (float Width, float Height, Vector2 Mid) Measure(Camera cam, ReadOnlySpan<Vector3> corners)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector2 point = cam.WorldToViewport(corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (max.X - min.X, max.Y - min.Y, (min + max) / 2f);
    }

    /// <summary>How many pixels wide a cell of the board is at a point of the world, leaving any zoom aside.</summary>
    public static float CellPixels(Camera cam, Transform board, Vector3 at) =>
        Vector2.Distance(cam.WorldToScreen(at), cam.WorldToScreen(at + board.Right));

    private static void Aim(Camera cam, float pitch)
    {
        cam.FieldOfView = FieldOfView;
        cam.Transform.WorldRotation = Rotation.AboutX(pitch);
    }
}
