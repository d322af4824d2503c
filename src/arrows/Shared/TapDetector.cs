namespace ZaroLin.Arrows;

/// <summary>Tells taps on a board from every other gesture: a tap goes down off the UI and comes up soon and nearby.</summary>
public sealed class TapDetector
{
    public const float TapSeconds = 0.4f;
    public const float TapSlopDp = 20f;

    private bool _down;
    private Vector2 _downPos;
    private float _heldSeconds;

    /// <summary>Call it in every frame. It answers whether a tap ended in this one, and where on the screen.</summary>
    public bool Poll(out Vector2 position)
    {
        position = Input.Position;
        if (Input.Pressed)
        {
            (_down, _downPos, _heldSeconds) = (!Input.OverUI, position, 0f);
            return false;
        }

        _heldSeconds += Clock.UnscaledDelta;
        if (!_down || !Input.Released)
        {
            return false;
        }

        _down = false;

        // The margin keeps rounding from refusing a release that comes exactly at the limit.
        return _heldSeconds <= TapSeconds + 1e-4f && Vector2.Distance(position, _downPos) <= TapSlopDp * Host.Screen.PixelsPerDp;
    }
}
