using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>How one cube flies over the screen. Points are pixels, and sizes the cube's width.</summary>
/// <param name="End">Read at every step, so that the cube follows a goal that moves.</param>
internal sealed record Flight(Vector2 Start, Func<Vector2> End, float FromDp, float ToDp, float Seconds, EaseType Ease)
{
    public const float ArcDp = 90f;

    public float SpinDeg { get; init; }

    /// <summary>How far the middle of the path bulges; 0 flies straight.</summary>
    public float ApexDp { get; init; }

    /// <summary>A hop straight up before the flight.</summary>
    public float LiftDp { get; init; }

    public float LiftSeconds { get; init; }

    public bool HasTrail { get; init; }
}

/// <summary>A quadratic Bézier curve.</summary>
internal readonly record struct Arc(Vector2 Start, Vector2 Control, Vector2 End)
{
    /// <summary>The arc whose middle lies <paramref name="bulge"/> off the middle of the straight way.</summary>
    public static Arc Bulging(Vector2 start, Vector2 end, Vector2 bulge) => new(start, (start + end) / 2f + 2f * bulge, end);

    /// <summary>The unit sideways direction against the horizontal travel; a straight-down or straight-up way bulges right.</summary>
    public static Vector2 AwaySide(Vector2 start, Vector2 end)
    {
        Vector2 way = end - start;
        Vector2 side = way.LengthSquared() < 1f ? Vector2.Zero : new Vector2(-way.Y, way.X).Unit();
        return way.X * side.X > 0f || (MathF.Abs(way.X) < 1f && side.X < 0f) ? -side : side;
    }

    /// <summary>
    /// How much of <paramref name="bulge"/>, from 0 to 1, keeps the arc inside <paramref name="room"/>. An end that lies outside
    /// already is given no room, so the answer still shrinks smoothly as the ends move.
    /// </summary>
    public static float Fit(Vector2 start, Vector2 end, Vector2 bulge, Rect room) => MathF.Min(
        FitAlong(start.X, end.X, bulge.X, room.Min.X, room.Max.X),
        FitAlong(start.Y, end.Y, bulge.Y, room.Min.Y, room.Max.Y));

    public Vector2 At(float t) => Curves.Bezier(Start, Control, End, t);

    // Along one axis the arc is the straight way plus 4 t (1 - t) times the bulge. With room a and b left at the two ends, the
    // least room for the bulge, over all t, is a / 4t + b / 4(1 - t), which is smallest at ((√a + √b) / 2)².
    private static float FitAlong(float start, float end, float bulge, float low, float high)
    {
        if (bulge == 0f)
        {
            return 1f;
        }

        (float a, float b) = bulge > 0f ? (high - start, high - end) : (start - low, end - low);
        float most = (MathF.Sqrt(MathF.Max(a, 0f)) + MathF.Sqrt(MathF.Max(b, 0f))) / 2f;
        return MathF.Min(most * most / MathF.Abs(bulge), 1f);
    }
}
