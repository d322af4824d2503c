namespace ZaroLin.UI;

/// <summary>Keeps its rectangle fitted to the part of the screen that is free for content.</summary>
public sealed class SafeArea : Component, IFrameStep
{
    private (Rect Safe, Vector2 Screen) _applied;

    /// <summary>Stands in for the screen's safe area while it is set; in fractions of the screen.</summary>
    public static Rect? Simulated { get; set; }

    /// <param name="force">Fit even though neither the safe area nor the screen has changed.</param>
    public void Apply(bool force)
    {
        (Rect safe, Vector2 screen) = Simulated is { } simulated ? (simulated, Vector2.One) : (Host.Screen.SafeArea, Host.Screen.Size);
        if (screen.X <= 0f || screen.Y <= 0f || (!force && (safe, screen) == _applied))
        {
            return;
        }

        _applied = (safe, screen);
        Rect.AnchorMin = safe.Min / screen;
        Rect.AnchorMax = safe.Max / screen;
        Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    void IFrameStep.Step() => Apply(force: false);

    protected override void OnEnabled() => Apply(force: true);
}
