namespace ZaroLin.Platform;

/// <summary>Time in seconds, as of the start of this frame. Scaled time is the game's own, and stands still while the scale is 0.</summary>
public static class Clock
{
    public static float Delta => Time.Delta;

    public static float UnscaledDelta => Time.UnscaledDelta;

    public static float Now => (float)Time.Now;

    public static float UnscaledNow => (float)Time.UnscaledNow;

    public static int Frame => Time.Frame;

    /// <summary>The speed of scaled time, from the next frame on.</summary>
    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    private static FrameTime Time => Runtime.Current.Time;
}

internal sealed class FrameTime
{
    public float Scale { get; set; } = 1f;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public int Frame { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        Frame++;
    }
}
