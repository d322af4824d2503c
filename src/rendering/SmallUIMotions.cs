using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// What <see cref="SmallMotions"/> does for 3D views, done for a surface part by part of the screen. Where all that changed
/// in a part has only drifted by less than can be seen from where it was drawn, and still moves, that part stays as it was
/// drawn; once something there has gone that far, or all there has come to rest, all of that part is drawn where it is.
/// The swaying logo then stays put until some corner of it has gone an eighth of a pixel, whatever the pulsing button beside
/// it does. A shape whose edge is blurred may drift farther unseen, as far as changes no shade by more than
/// <see cref="UnseenShade"/>: the soft lights of a backdrop are drawn again about once for each pixel that they go.
/// </summary>
internal sealed class SmallUIMotions
{
    /// <summary>How much a shade may change, of the whole from black to white, and not be seen.</summary>
    public const float UnseenShade = 2f / 255f;

    // A blurred edge is a Gaussian one with half the blur as its deviation, so its shade changes at most by this much over the
    // blur for each pixel that it moves.
    private const float SteepestBlur = 0.8f;

    private readonly List<UIVertex> _last = [];
    private readonly List<Drift> _drifts = [];
    private readonly List<Drift> _shapes = [];
    private readonly List<int> _shapeOf = [];
    private readonly Dictionary<int, int> _shapeAt = [];
    private readonly List<int> _joined = [];
    private int _lastVersion = -1;
    private bool _mayHold;

    /// <summary>
    /// Decides which changes stay as they were drawn, and answers whether any does. A change can be held only while the pass
    /// has the same vertices and opaque rectangles as when it was drawn and in the frame before.
    /// </summary>
    /// <param name="drawnCovers">The pass's opaque rectangles as they were drawn, in whole pixels.</param>
    /// <param name="softness">Which triangles have soft edges, by ranges of indices in order.</param>
    public bool Hold(
        TriangleChanges changes,
        ReadOnlySpan<UIVertex> drawn,
        ReadOnlySpan<int> indices,
        UIPass pass,
        ReadOnlySpan<(PixelRect Area, int FirstIndex)> drawnCovers,
        ReadOnlySpan<Softness> softness)
    {
        ReadOnlySpan<UIVertex> now = CollectionsMarshal.AsSpan(pass.Vertices), last = CollectionsMarshal.AsSpan(_last);
        _mayHold = pass.Covers.Count == drawnCovers.Length && last.Length == now.Length && drawn.Length == last.Length;
        _drifts.Clear();
        _shapes.Clear();
        _shapeOf.Clear();
        if (!_mayHold)
        {
            return false;
        }

        CollectionsMarshal.SetCount(_drifts, changes.Parts.Length);
        Span<Drift> drifts = CollectionsMarshal.AsSpan(_drifts);
        drifts.Clear();
        FindShapes(changes.All, indices);
        Span<Drift> shapes = CollectionsMarshal.AsSpan(_shapes);
        int range = 0, index = 0;
        foreach (TriangleChanges.Change change in changes.All)
        {
            while (range < softness.Length && softness[range].End <= change.FirstIndex)
            {
                range++;
            }

            if (change.Part >= 0)
            {
                ReadOnlySpan<int> corners = indices.Slice(change.FirstIndex, 3);
                int blur = range < softness.Length && softness[range].First <= change.FirstIndex ? softness[range].Blur : -1;
                float most = MostDrift(drawn, corners, blur);
                Drift drift = (TriangleChanges.Differs(last, now, corners) ? Drift.Moving : 0)
                    | (IsNudged(drawn, now, corners, most) ? 0 : Drift.Far);
                drifts[change.Part] |= drift;
                shapes[_shapeOf[index]] |= drift | (most > SmallMotions.MostPixels ? 0 : Drift.Sharp);
            }

            index++;
        }

        // A part that holds keeps the opaque rectangles with which it was drawn, or what they hide would show.
        for (int i = 0; i < drawnCovers.Length; i++)
        {
            PixelRect before = drawnCovers[i].Area, after = UIView.Within(pass.Covers[i].Area);
            if (before != after || drawnCovers[i].FirstIndex != pass.Covers[i].FirstIndex)
            {
                for (int part = 0; part < drifts.Length; part++)
                {
                    drifts[part] |= changes.Parts[part].Touches(before) || changes.Parts[part].Touches(after) ? Drift.Far | Drift.Covered : 0;
                }
            }
        }

        for (int i = 0; i < changes.All.Length; i++)
        {
            if (Holds(changes.All[i], i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the change at this place among the changes of the last <see cref="Hold"/> stays as it was drawn. Its part
    /// stays whole while all there is a small drift; beyond that, a faint blurred shape of its own, which goes nowhere near
    /// far enough to be seen, stays where it was drawn whatever else in its part is drawn again, or the lights of a
    /// backdrop would be drawn again with every pulse of what lies over them.
    /// </summary>
    public bool Holds(in TriangleChanges.Change change, int index) =>
        _mayHold && change.Part >= 0
        && (_drifts[change.Part] == Drift.Moving
            || (_shapes[_shapeOf[index]] == Drift.Moving && (_drifts[change.Part] & Drift.Covered) == 0));

    /// <summary>Notes the pass as it is in this frame, which is the frame before for the next one.</summary>
    public void Saw(UIPass pass)
    {
        if (_lastVersion != pass.Version)
        {
            _lastVersion = pass.Version;
            _last.Clear();
            _last.AddRange(pass.Vertices);
        }
    }

    /// <summary>
    /// Gathers the changed triangles into shapes, each the triangles that share corners. A shape holds every triangle that
    /// uses its corners, since a moved corner changes them all; each change learns the number of its shape.
    /// </summary>
    private void FindShapes(ReadOnlySpan<TriangleChanges.Change> changes, ReadOnlySpan<int> indices)
    {
        _shapeAt.Clear();
        _joined.Clear();
        foreach (TriangleChanges.Change change in changes)
        {
            ReadOnlySpan<int> corners = indices.Slice(change.FirstIndex, 3);
            int shape = _joined.Count;
            _joined.Add(shape);
            foreach (int corner in corners)
            {
                if (_shapeAt.TryGetValue(corner, out int other))
                {
                    // Of two shapes that meet, the later points at the earlier.
                    (int first, int later) = (Root(other), Root(shape));
                    (first, later) = first < later ? (first, later) : (later, first);
                    _joined[later] = first;
                }
            }

            foreach (int corner in corners)
            {
                _shapeAt[corner] = shape;
            }
        }

        CollectionsMarshal.SetCount(_shapes, _joined.Count);
        CollectionsMarshal.AsSpan(_shapes).Clear();
        for (int i = 0; i < _joined.Count; i++)
        {
            _shapeOf.Add(Root(i));
        }
    }

    private int Root(int shape)
    {
        while (_joined[shape] != shape)
        {
            shape = _joined[shape];
        }

        return shape;
    }

    /// <summary>Whether a triangle differs from how it was drawn only in where its corners lie, and each by less than so many pixels.</summary>
    private static bool IsNudged(ReadOnlySpan<UIVertex> drawn, ReadOnlySpan<UIVertex> now, ReadOnlySpan<int> corners, float most)
    {
        foreach (int corner in corners)
        {
            if (drawn[corner] with { Position = now[corner].Position } != now[corner]
                || Vector2.DistanceSquared(drawn[corner].Position, now[corner].Position) >= most * most)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// How many pixels a triangle may drift and not be seen to: an eighth of a pixel, or farther where it is a filled shape
    /// of one colour whose edge is blurred (in the number <paramref name="blur"/> of <c>aExtra1</c>, -1 for none) and faint
    /// enough.
    /// </summary>
    private static float MostDrift(ReadOnlySpan<UIVertex> drawn, ReadOnlySpan<int> corners, int blur)
    {
        // A gradient changes its shades inside the shape too, as it moves.
        UIVertex first = drawn[corners[0]], second = drawn[corners[1]];
        float units = Vector2.Distance(first.Uv, second.Uv);
        bool isSolid = first.Color == second.Color && first.Color == drawn[corners[2]].Color;
        if (blur < 0 || MathF.Round(first.Extra2.X) != 0f || units <= 0f || !isSolid)
        {
            return SmallMotions.MostPixels;
        }

        float pixels = first.Extra1[blur] * Vector2.Distance(first.Position, second.Position) / units;
        float steepest = SteepestBlur * Math.Max(first.Color.A, (byte)1) / 255f / pixels;
        return pixels > 0f ? MathF.Max(SmallMotions.MostPixels, UnseenShade / steepest) : SmallMotions.MostPixels;
    }

    /// <summary>Triangles from one index up to another, whose edges are blurred by one number of <c>aExtra1</c>; -1 for none.</summary>
    public readonly record struct Softness(int First, int End, int Blur);

    [Flags]
    private enum Drift
    {
        Moving = 1,
        Far = 2,

        // Not blurred and faint enough to drift farther than an eighth of a pixel unseen.
        Sharp = 4,

        // Near an opaque rectangle that moved.
        Covered = 8,
    }
}
