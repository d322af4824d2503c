namespace ZaroLin.Tweening;

/// <summary>The few curves that motion all over the game is made of.</summary>
public static class Curves
{
    /// <summary>Swells smoothly from 0 to 1 and back to 0 once in every period.</summary>
    public static float Breath(float seconds, float period) => 0.5f - 0.5f * MathF.Cos(MathF.Tau * seconds / period);

    /// <summary>The point at <paramref name="t"/> on the arc from one point to another that bends towards a control point.</summary>
    public static Vector2 Bezier(Vector2 from, Vector2 control, Vector2 to, float t) =>
        Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);

    /// <summary>The direction at an angle, counter-clockwise from the right.</summary>
    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
