using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Desktop;

/// <summary>
/// Keeps things that drift by a fraction of a pixel where they were last drawn, until one of them has gone far enough to
/// change what the samples of a pixel may see; then all of them are drawn where they are. Tubes that bob on a board cost
/// a frame now and then instead of every frame. All move on at once, so that what rides on a thing stays on it, and what
/// comes to rest is drawn where it rests.
/// </summary>
internal sealed class SmallMotions
{
    /// <summary>
    /// How far in pixels a thing may drift and stay where it was drawn. Four samples a pixel tell edges apart a quarter of a
    /// pixel apart; half of that is never seen.
    /// </summary>
    public const float MostPixels = 1f / 8f;

    private readonly MeshPass _held = new();
    private Dictionary<int, Drawn> _now = [];
    private Dictionary<int, Drawn> _before = [];

    /// <summary>Whether the last pass had a draw that is not where it is drawn.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>The pass as it is to be drawn. <paramref name="anew"/> when all of it is drawn again anyway.</summary>
    public MeshPass Hold(MeshPass pass, in Lens lens, bool anew)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        ReadOnlySpan<MeshDraw> draws = CollectionsMarshal.AsSpan(pass.Draws);
        if (anew || !AllNudged(pass, draws, lens))
        {
            _before.Clear();
        }

        (_held.Viewpoint, _held.Lighting, _held.Target, _held.Version) = (pass.Viewpoint, pass.Lighting, pass.Target, pass.Version);
        _held.Draws.Clear();
        IsHolding = false;
        foreach (ref readonly MeshDraw draw in draws)
        {
            MeshDraw shown = _before.TryGetValue(draw.Id, out Drawn before) ? before.Shown : draw;
            _now[draw.Id] = new(shown, draw.World);
            _held.Draws.Add(shown);
            IsHolding |= shown != draw;
        }

        return _held;
    }

    /// <summary>Whether every draw that is not where it was drawn still moves, and by less than can be seen.</summary>
    private bool AllNudged(MeshPass pass, ReadOnlySpan<MeshDraw> draws, in Lens lens)
    {
        float nearest = float.MaxValue;
        foreach (ref readonly MeshDraw draw in draws)
        {
            if (!_before.TryGetValue(draw.Id, out Drawn before))
            {
                return false;
            }

            if (draw != before.Shown)
            {
                if (draw.World == before.Last || !IsMoved(before.Shown, draw))
                {
                    return false;
                }

                nearest = MathF.Min(nearest, Vector3.Dot(draw.Bounds.Center - pass.Viewpoint.Position, pass.Viewpoint.Forward)
                    - draw.Bounds.Half.Length());
            }
        }

        // How many pixels a unit of the world spans, at its largest near the things that moved.
        Matrix4x4 clip = lens.ToClip;
        float pixels = MathF.Max(MathF.Abs(clip.M11) * lens.Picture.Width, MathF.Abs(clip.M22) * lens.Picture.Height) / 2f;
        float reach = MostPixels / (pass.Viewpoint.IsOrthographic ? pixels : pixels / MathF.Max(nearest, 1e-3f));
        foreach (ref readonly MeshDraw draw in draws)
        {
            Vector3 move = draw.World.Translation - _before[draw.Id].Shown.World.Translation;
            if (move.LengthSquared() > reach * reach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a draw is the one drawn before, moved without turning or growing.</summary>
    private static bool IsMoved(in MeshDraw drawn, in MeshDraw draw) =>
        draw with { World = draw.World with { Translation = drawn.World.Translation }, Bounds = drawn.Bounds } == drawn;

    /// <param name="Shown">The draw as it was last drawn.</param>
    /// <param name="Last">Where the thing stood in the frame before.</param>
    private readonly record struct Drawn(MeshDraw Shown, Matrix4x4 Last);
}
