namespace ZaroLin.Arrows;

/// <summary>Turns taps on the board into the ids of the arrows that they mean.</summary>
public sealed class BoardInput(Camera camera, ArrowBoardView board) : Component, IFrameStep
{
    public const float TapSeconds = TapDetector.TapSeconds;
    public const float TapSlopDp = TapDetector.TapSlopDp;

    /// <summary>How far beside a tube a tap still counts.</summary>
    public const float PaddingDp = 8f;

    /// <summary>For <see cref="OnlyArrow"/>: every arrow can be picked.</summary>
    public const int AnyArrow = -1;

    /// <summary>For <see cref="OnlyArrow"/>: no arrow can be picked.</summary>
    public const int NoArrow = -2;

    private const float BlockReachDp = 22f;

    private readonly TapDetector _taps = new();
    private readonly List<Vector3> _points = new(16);

    public event Action<int>? ArrowTapped;

    public static float PixelsPerDp => Host.Screen.PixelsPerDp;

    public Camera Camera { get; } = camera;

    public ArrowBoardView Board { get; } = board;

    /// <summary>The one arrow that can be picked, as in a tutorial.</summary>
    public int OnlyArrow { get; set; } = AnyArrow;

    /// <summary>The id of the arrow at a screen point, or -1.</summary>
    public int Pick(Vector2 screen)
    {
        if (!Board.Is3D)
        {
            return Nearest(screen, static (input, view, at) => input.DistanceToTube(view, at));
        }

        int hit = Nearest(screen, static (input, view, at) => input.DepthOfBlock(view, at));
        return hit >= 0 ? hit : Nearest(screen, static (input, view, at) => input.DistanceToBlock(view, at));
    }

    internal bool Allows(int id) => OnlyArrow == AnyArrow || OnlyArrow == id;

    void IFrameStep.Step()
    {
        if (_taps.Poll(out Vector2 position) && !SolidSpinInput.SuppressTap && Pick(position) is var id and >= 0)
        {
            ArrowTapped?.Invoke(id);
        }
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        float lengthSquared = Vector2.DistanceSquared(a, b);
        float along = lengthSquared < 1e-6f ? 0f : Maths.Clamp01(Vector2.Dot(point - a, b - a) / lengthSquared);
        return Vector2.Distance(point, Vector2.Lerp(a, b, along));
    }

    /// <summary>The arrow with the least measure, or -1; the lower id wins a tie. An arrow that is out of reach has no measure.</summary>
    private int Nearest(Vector2 screen, Func<BoardInput, ArrowView, Vector2, float?> measure)
    {
        (int best, float least) = (-1, float.MaxValue);
        for (int id = 0; id < Board.Views.Count; id++)
        {
            ArrowView view = Board.Views[id];
            if (view.Node.Active && !view.IsAnimating && Allows(id) && measure(this, view, screen) is { } value && value < least)
            {
                (best, least) = (id, value);
            }
        }

        return best;
    }

    private float? DistanceToTube(ArrowView view, Vector2 screen)
    {
        view.GetBodyPoints(_points);
        float distance = float.MaxValue;
        for (int i = 1; i < _points.Count; i++)
        {
            Vector2 from = Camera.WorldToScreen(_points[i - 1]), to = Camera.WorldToScreen(_points[i]);
            distance = MathF.Min(distance, DistanceToSegment(screen, from, to));
        }

        // A tube grows with the zoom, and all of it must stay within reach.
        Vector3 edge = _points[0] + Vector3.UnitX * ArrowMeshBuilder.TubeRadius * Board.ZoomRoot.LocalScale.X;
        float radius = Vector2.Distance(Camera.WorldToScreen(_points[0]), Camera.WorldToScreen(edge));
        return distance <= radius + PaddingDp * PixelsPerDp ? distance : null;
    }

    private float? DepthOfBlock(ArrowView view, Vector2 screen) =>
        Board.Spin.RayToLocal(Camera.RayThrough(screen)).Hits(Bounds.Around(view.Transform.LocalPosition, view.BlockHalf), out float entry)
            ? entry
            : null;

    private float? DistanceToBlock(ArrowView view, Vector2 screen) =>
        Vector2.Distance(screen, Camera.WorldToScreen(view.Transform.Position)) is var distance && distance < BlockReachDp * PixelsPerDp
            ? distance
            : null;
}
