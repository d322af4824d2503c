namespace ZaroLin.Tweening;

public enum EaseType
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuart,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}

/// <summary>The curves that shape a tween. Each gives 0 at its start and 1 at its end.</summary>
public static class Ease
{
    /// <summary>The overshoot at which <see cref="EaseType.OutBack"/> peaks 10 % above its end value.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The curve's value at <paramref name="t"/>, which is clamped to 0..1. Only the Back curves use the overshoot.</summary>
    public static float Evaluate(EaseType type, float t, float overshoot = DefaultOvershoot)
    {
        t = Maths.Clamp01(t);
        float left = 1f - t;
        return type switch
        {
            EaseType.InQuad => Square(t),
            EaseType.OutQuad => 1f - Square(left),
            EaseType.InOutQuad => t < 0.5f ? 2f * Square(t) : 1f - 2f * Square(left),
            EaseType.InCubic => Cube(t),
            EaseType.OutCubic => 1f - Cube(left),
            EaseType.InOutCubic => t < 0.5f ? 4f * Cube(t) : 1f - 4f * Cube(left),
            EaseType.OutQuart => 1f - Square(Square(left)),
            EaseType.InSine => 1f - float.CosPi(t / 2f),
            EaseType.OutSine => float.SinPi(t / 2f),
            EaseType.InOutSine => (1f - float.CosPi(t)) / 2f,
            EaseType.InBack => Back(t, overshoot),
            EaseType.OutBack => 1f - Back(left, overshoot),
            EaseType.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>The overshoot at which <see cref="EaseType.OutBack"/> rises <paramref name="fraction"/> above its end value.</summary>
    public static float OvershootForPeak(float fraction)
    {
        float low = 0f, high = 5f;
        for (int round = 0; round < 40; round++)
        {
            float middle = (low + high) / 2f;
            float peak = 4f * Cube(middle) / (27f * Square(middle + 1f));
            (low, high) = peak < fraction ? (middle, high) : (low, middle);
        }

        return (low + high) / 2f;
    }

    // (s + 1)t³ - st², arranged so that it ends on exactly 1.
    private static float Back(float t, float overshoot) => Square(t) * (t + overshoot * (t - 1f));

    private static float Bounce(float t)
    {
        const float Steepness = 7.5625f, Span = 2.75f;
        return t switch
        {
            < 1f / Span => Steepness * Square(t),
            < 2f / Span => Steepness * Square(t - 1.5f / Span) + 0.75f,
            < 2.5f / Span => Steepness * Square(t - 2.25f / Span) + 0.9375f,
            _ => Steepness * Square(t - 2.625f / Span) + 0.984375f,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
