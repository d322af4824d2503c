namespace ZaroLin.App;

/// <summary>How far the map has been moved, in dp, and the fling that carries it on after a swipe.</summary>
internal sealed class MapScroll
{
    private const float SpeedKeptEachSecond = 0.02f;
    private const float SlowestFling = 5f;

    // A pointer that has rested this long before it lets go throws nothing.
    private const float RestSeconds = 0.1f;

    // One notch of the wheel comes to about two entries.
    private const float SpeedPerNotch = 480f;

    private double _maxOffset;
    private float? _draggedAt;

    /// <summary>A float would be too coarse some thousand levels up.</summary>
    public double Offset { get; private set; }

    public float Velocity { get; private set; }

    public void Reset(double offset, double max)
    {
        _maxOffset = Math.Max(0, max);
        (Offset, Velocity, _draggedAt) = (Math.Clamp(offset, 0, _maxOffset), 0f, null);
    }

    public void Drag(float dp)
    {
        Offset = Math.Clamp(Offset + dp, 0, _maxOffset);
        Velocity = dp / MathF.Max(Clock.UnscaledDelta, 0.0001f);
        _draggedAt = Clock.UnscaledNow;
    }

    public void Release()
    {
        Velocity = Clock.UnscaledNow - _draggedAt > RestSeconds ? 0f : Velocity;
        _draggedAt = null;
    }

    public void Wheel(float notches) => Velocity = (Velocity * notches > 0f ? Velocity : 0f) + notches * SpeedPerNotch;

    /// <summary>Lets the fling run for a frame, and answers whether the map moved.</summary>
    public bool Coast(float seconds)
    {
        if (_draggedAt is not null || MathF.Abs(Velocity) < SlowestFling)
        {
            return false;
        }

        Offset = Math.Clamp(Offset + Velocity * seconds, 0, _maxOffset);
        Velocity = Offset > 0 && Offset < _maxOffset ? Velocity * MathF.Pow(SpeedKeptEachSecond, seconds) : 0f;
        return true;
    }
}
