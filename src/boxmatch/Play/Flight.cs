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
    /// <summary>The arc that passes <paramref name="apex"/> beside the straight way, bulging against the sideways travel.</summary>
    public static Arc Between(Vector2 start, Vector2 end, float apex)
    {
        Vector2 way = end - start;
        Vector2 side = way.LengthSquared() < 1f ? Vector2.Zero : new Vector2(-way.Y, way.X).Unit();
        if (way.X * side.X > 0f || (MathF.Abs(way.X) < 1f && side.X < 0f))
        {
            side = -side;
        }

        return new(start, (start + end) / 2f + 2f * apex * side, end);
    }

    public Vector2 At(float t) => Curves.Bezier(Start, Control, End, t);
}
