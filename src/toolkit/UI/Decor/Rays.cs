/*
 * Draws the sunburst as a single cover in the rays face mode and turns it by rotating its
 * rectangle, so the mesh stays the same while it spins. An endless tween runs while the component
 * is enabled and is killed when it is disabled. The current angle is kept in a field, so a restart
 * or a change of speed carries on without a jump.
 */
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>A sunburst that turns slowly clockwise behind a reward.</summary>
public sealed class Rays : BoxMeshGraphic
{
    /// <summary>
    /// 360 / 22.5 gives 16 whole rays, so the pattern closes; 9 lit degrees make each ray 0.4 of
    /// its period.
    /// </summary>
    public const float PeriodDegrees = 22.5f;
    public const float LitDegrees = 9f;

    private float _secondsPerTurn = 30f;
    private float _degrees;
    private TweenHandle _spin;

    public static Rays Create(Transform parent, Color color, float secondsPerTurn = 30f)
    {
        UIRect rect = UIFactory.Child(parent, "Rays");
        rect.Size = new(1000f);
        return rect.Node.Add(new Rays { Color = color, _secondsPerTurn = secondsPerTurn });
    }

    /// <summary>
    /// While the component is not running the new pace is only stored, and OnEnabled picks it up.
    /// </summary>
    public void SetSecondsPerTurn(float seconds)
    {
        _secondsPerTurn = MathF.Max(0.1f, seconds);
        if (IsRunning)
        {
            Spin();
        }
    }

    protected override void OnEnabled() => Spin();

    protected override void OnDisabled() => _spin.Kill();

    protected override void Populate(UIMesh mesh) =>
        AddCover(mesh, FaceMode.Rays, new(LitDegrees / PeriodDegrees, float.DegreesToRadians(PeriodDegrees), 0f), Color);

    private void Spin()
    {
        _spin.Kill();
        // The end lies one full turn below the start, so each loop begins at the orientation where
        // the last one ended.
        _spin = Tween.To(_degrees, _degrees - 360f, _secondsPerTurn, TurnTo, EaseType.Linear).SetLoops(-1).SetTarget(this);
    }

    private void TurnTo(float degrees)
    {
        _degrees = degrees % 360f;
        Rect.LocalRotation = Rotation.AboutZ(degrees);
    }
}
