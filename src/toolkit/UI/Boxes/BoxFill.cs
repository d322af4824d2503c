namespace ZaroLin.UI;

/// <summary>One to three colours along an angle: 180 degrees runs from top to bottom, 90 from left to right.</summary>
/// <param name="MidPosition">Where <paramref name="B"/> lies when there are three stops.</param>
public readonly record struct BoxFill(Color A, Color B, Color C, int Stops, float MidPosition, float Angle)
{
    public static BoxFill Solid(Color c) => new(c, c, c, Stops: 1, MidPosition: 0.5f, Angle: 180f);

    public static BoxFill Linear(Color a, Color b, float angle = 180f) => new(a, b, b, Stops: 2, MidPosition: 0.5f, angle);

    public static BoxFill Linear(Color a, Color b, Color c, float angle = 180f, float mid = 0.5f) => new(a, b, c, Stops: 3, mid, angle);

    /// <summary>The colour at <paramref name="t"/>, from 0 where the gradient starts to 1 where it ends.</summary>
    public Color Evaluate(float t)
    {
        if (Stops <= 2)
        {
            return Stops == 2 ? Color.Lerp(A, B, t) : A;
        }

        float mid = Math.Clamp(MidPosition, 0.001f, 0.999f);
        return t <= mid ? Color.Lerp(A, B, t / mid) : Color.Lerp(B, C, (t - mid) / (1f - mid));
    }
}
