using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Keeps things that drift by a fraction of a pixel where they were last drawn, until one of them has gone far enough to
/// change what the samples of a pixel may see; then all of them are drawn again. Tubes that bob on a board cost a frame
/// now and then instead of every frame. All move on at once, so that what rides on a thing stays on it, and what comes to
/// rest is drawn where it rests.
/// </summary>
/// <remarks>
/// A steady drift is drawn again half a step ahead of where it is, at the place it passes halfway to the next time it is
/// drawn. It then lags no more than before, and leads no more than it lags, so it is drawn about half as often.
/// </remarks>
internal sealed class SmallMotions
{
    /// <summary>
    /// How far in pixels a thing may drift and stay where it was drawn. Four samples a pixel tell edges apart a quarter of a
    /// pixel apart; half of that is never seen.
    /// </summary>
    public const float MostPixels = 1f / 8f;

    // What comes to rest this near where it was drawn only took up the rounding of what it rides on (a spinner's base that
    // is kept level on a bobbing tube, say), and is left where it is drawn.
    private const float RoundingPixels = MostPixels / 8f;

    // The most frames ahead that anything is drawn. Only what drifts very slowly would be drawn farther ahead; what takes up
    // rounding is then drawn ahead by less than rounding, and not as if it went on.
    private const float MostLeadFrames = 16f;

    private readonly MeshPass _held = new();
    private Dictionary<int, Drawn> _now = [];
    private Dictionary<int, Drawn> _before = [];
    private readonly List<int> _order = [];

    /// <summary>Whether the last pass had a draw that is not where it is drawn, by more than rounding.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>The pass as it is to be drawn. <paramref name="anew"/> when all of it is drawn again anyway.</summary>
    public MeshPass Hold(MeshPass pass, in Lens lens, bool anew)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        ReadOnlySpan<MeshDraw> draws = CollectionsMarshal.AsSpan(pass.Draws);
        float farthest = 0f;
        bool onlyMoved = !anew && AllOnlyMoved(draws);
        bool isRedrawn = !onlyMoved || !AllNudged(pass, draws, lens, ref farthest);
        float lead = isRedrawn && onlyMoved ? LeadOf(pass, draws, lens) : 0f;
        farthest = isRedrawn ? 0f : farthest;

        (_held.Viewpoint, _held.Lighting, _held.Target, _held.Version) = (pass.Viewpoint, pass.Lighting, pass.Target, pass.Version);
        _held.Draws.Clear();
        foreach (ref readonly MeshDraw draw in draws)
        {
            MeshDraw shown = draw;
            if (_before.TryGetValue(draw.Id, out Drawn before) && !isRedrawn)
            {
                shown = before.Shown;
            }
            else if (lead > 0f)
            {
                shown = Ahead(draw, (draw.World.Translation - before.Last.Translation) * lead);
                farthest = MathF.Max(farthest, Shift(pass, lens, draw, shown));
            }

            _now[draw.Id] = new(shown, draw.World);
            if (isRedrawn)
            {
                _held.Draws.Add(shown);
            }
        }

        // Held, they keep the order in which they were drawn. The pass is sorted again by depth whenever it changes, and a step
        // too short to see can swap two see-through things, which would otherwise be drawn again here and there in an order
        // that the rest of the picture does not show.
        foreach (int id in isRedrawn ? [] : CollectionsMarshal.AsSpan(_order))
        {
            if (_now.TryGetValue(id, out Drawn held))
            {
                _held.Draws.Add(held.Shown);
            }
        }

        _order.Clear();
        foreach (ref readonly MeshDraw shown in CollectionsMarshal.AsSpan(_held.Draws))
        {
            _order.Add(shown.Id);
        }

        IsHolding = farthest > RoundingPixels;
        return _held;
    }

    /// <summary>
    /// How many frames ahead of their last steps drifting things are drawn again: as many as take the fastest of them an
    /// eighth of a pixel, up to <see cref="MostLeadFrames"/>. None where anything moves faster than that. Every draw must
    /// only have moved since it was drawn.
    /// </summary>
    private float LeadOf(MeshPass pass, ReadOnlySpan<MeshDraw> draws, in Lens lens)
    {
        float fastest = 0f;
        foreach (ref readonly MeshDraw draw in draws)
        {
            // The thing has only moved since it was drawn, and so since the frame before: its step is how far it went.
            Vector3 step = draw.World.Translation - _before[draw.Id].Last.Translation;
            fastest = step == Vector3.Zero ? fastest : MathF.Max(fastest, Shift(pass, lens, draw.Bounds, step));
        }

        return fastest is > 0f and <= MostPixels ? MathF.Min(MostPixels / fastest, MostLeadFrames) : 0f;
    }

    /// <summary>A draw moved by so much.</summary>
    private static MeshDraw Ahead(in MeshDraw draw, Vector3 move) => draw with
    {
        World = draw.World with { Translation = draw.World.Translation + move },
        Bounds = new(draw.Bounds.Min + move, draw.Bounds.Max + move),
    };

    /// <summary>Whether every draw was drawn before, and is as it was drawn or that moved.</summary>
    private bool AllOnlyMoved(ReadOnlySpan<MeshDraw> draws)
    {
        foreach (ref readonly MeshDraw draw in draws)
        {
            if (!_before.TryGetValue(draw.Id, out Drawn before) || (draw != before.Shown && !IsMoved(before.Shown, draw)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether every draw that only moved from where it was drawn still moves, and by less than can be seen.
    /// <paramref name="farthest"/> becomes the most pixels that any of them has gone.
    /// </summary>
    private bool AllNudged(MeshPass pass, ReadOnlySpan<MeshDraw> draws, in Lens lens, ref float farthest)
    {
        foreach (ref readonly MeshDraw draw in draws)
        {
            Drawn before = _before[draw.Id];
            float shift = draw == before.Shown ? 0f : Shift(pass, lens, before.Shown, draw);
            if (shift > MostPixels || (draw.World == before.Last && shift > RoundingPixels))
            {
                return false;
            }

            farthest = MathF.Max(farthest, shift);
        }

        return true;
    }

    /// <summary>How far in pixels a draw, or its shadow, has gone in the render target from where it was drawn.</summary>
    private static float Shift(MeshPass pass, in Lens lens, in MeshDraw drawn, in MeshDraw draw) =>
        Shift(pass, lens, drawn.Bounds, draw.World.Translation - drawn.World.Translation);

    /// <summary>How far in pixels a thing within these bounds, or its shadow, goes in the render target as it moves.</summary>
    private static float Shift(MeshPass pass, in Lens lens, in Bounds bounds, Vector3 move)
    {
        // A thing's shadow on the level ground beneath it slides along the ground as the thing rises or sinks. The ground lies
        // farther from the camera than the thing, so the shadow's move, measured at the thing, is never less than it is.
        Vector3 light = pass.Lighting.Direction;
        Vector3 shadowMove = light.Y == 0f ? move : move - light * (move.Y / light.Y);
        return MathF.Max(Shift(lens, bounds, move), Shift(lens, bounds, shadowMove));
    }

    /// <summary>
    /// How far in pixels the farthest corner of a box goes in the render target as the box moves. A thing moves across the
    /// render target nearly alike all over, so its corners tell how far any of it goes.
    /// </summary>
    private static float Shift(in Lens lens, in Bounds bounds, Vector3 move)
    {
        Bounds at = new(bounds.Min - lens.Origin, bounds.Max - lens.Origin);
        Span<Vector4> from = stackalloc Vector4[BoxCorners.Count], to = stackalloc Vector4[BoxCorners.Count];
        if (!BoxCorners.Project(at, lens.ToClip, from) || !BoxCorners.Project(new(at.Min + move, at.Max + move), lens.ToClip, to))
        {
            return float.MaxValue;
        }

        Vector2 half = new(lens.Target.Width / 2f, lens.Target.Height / 2f);
        float farthest = 0f;
        for (int i = 0; i < BoxCorners.Count; i++)
        {
            farthest = MathF.Max(farthest, Vector2.Distance(from[i].AsVector2() / from[i].W * half, to[i].AsVector2() / to[i].W * half));
        }

        return farthest;
    }

    /// <summary>Whether a draw is the one drawn before, moved without turning or growing.</summary>
    private static bool IsMoved(in MeshDraw drawn, in MeshDraw draw) =>
        draw with { World = draw.World with { Translation = drawn.World.Translation }, Bounds = drawn.Bounds } == drawn;

    /// <param name="Shown">The draw as it was last drawn.</param>
    /// <param name="Last">Where the thing stood in the frame before.</param>
    private readonly record struct Drawn(MeshDraw Shown, Matrix4x4 Last);
}
