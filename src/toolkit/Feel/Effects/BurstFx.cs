/*
 * Animates short particle bursts with pooled objects. Play takes one, fills its particles through
 * Scatter and starts its clock. Each frame step calls Advance, and Populate works out the whole
 * picture from the elapsed time, so the particles hold no moving state. When the time is up, or
 * the object is disabled, End gives it back to the pool.
 */
using ZaroLin.Core;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>Little squares and dots that fly out from a point, inside an optional ring.</summary>
public sealed class BurstFx : BoxMeshGraphic, IFrameStep
{
    private static readonly Stack<BurstFx> Pool = [];

    private readonly List<P> _parts = new(32);
    /// <summary>
    /// Null means idle: Advance then adds to null, which stays null and ends nothing, and Populate
    /// draws nothing.
    /// </summary>
    private float? _t;
    private float _duration;
    private float _ringDiameter;

    /// <summary>
    /// The returned burst goes back to the pool when it ends, so a later call may hand out the same
    /// object.
    /// </summary>
    public static BurstFx Play(
        UIRect layer, Vector2 anchored, Color[] colors, int count, float radius, float ringDiameter = 0f,
        float duration = 0.22f, uint seed = 7)
    {
        BurstFx burst = Pool.Take(layer, static parent => UIFactory.Child(parent, "Burst").Node.Add<BurstFx>());
        burst.Rect.Size = new(3f * radius);
        burst.Rect.AnchoredPosition = anchored;
        burst.Scatter(colors, count, radius, new Rng(seed));
        (burst._t, burst._duration, burst._ringDiameter) = (0f, duration, ringDiameter);
        burst.MarkDirty();
        return burst;
    }

    public void Advance(float dt)
    {
        Change(ref _t, _t + dt);
        if (_t >= _duration)
        {
            End();
        }
    }

    void IFrameStep.Step() => Advance(Clock.UnscaledDelta);

    // A burst whose screen closes under it must not go on when that screen next opens.
    protected override void OnDisabled() => End();

    protected override void Populate(UIMesh mesh)
    {
        if (_t / _duration is not { } k)
        {
            return;
        }

        // Halfway through, alpha is 1 - 0.25 = 0.75, so most of the fading falls in the second
        // half.
        float flown = Ease.Evaluate(EaseType.OutQuart, k), alpha = 1f - k * k;
        if (_ringDiameter > 0f)
        {
            AddRing(mesh, radius: _ringDiameter * (0.7f + 0.45f * flown) / 2f, width: 3f, 0.8f * alpha);
        }

        foreach (P part in _parts)
        {
            Vector2 at = part.Dir * part.Dist * flown;
            float half = part.Size / 2f, halo = half + 2f;
            AddChip(mesh, at, new(halo), part.Square ? 4f : halo, Color.White.WithAlpha(0.4f * alpha), part.Rot, blur: 4f);
            AddChip(mesh, at, new(half), part.Square ? 2f : half, part.Color.WithAlpha(alpha * part.Color.A), part.Rot);
        }
    }

    private void End()
    {
        // Clearing the clock before Give lets a burst be returned once per play; returned twice,
        // it could be handed to two later bursts at the same time.
        if (_t is not null)
        {
            _t = null;
            Pool.Give(this);
        }
    }

    private void Scatter(Color[] colors, int count, float radius, Rng rng)
    {
        _parts.Clear();
        for (int i = 0; i < count; i++)
        {
            // Directions are evenly spaced, then shifted by up to 0.4 radians. The colours repeat
            // in turn, so the array must not be empty.
            _parts.Add(new(
                Dir: Curves.Direction(MathF.Tau * i / count + 0.4f * rng.Float()),
                Dist: (0.6f + 0.5f * rng.Float()) * radius,
                Size: 5f + 7f * rng.Float(),
                Rot: 90f * rng.Float(),
                colors[i % colors.Length],
                Square: i % 3 == 0));
        }
    }

    private readonly record struct P(Vector2 Dir, float Dist, float Size, float Rot, Color Color, bool Square);
}
