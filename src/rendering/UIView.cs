using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>A UI pass as the device last got it, from which it tells what part of the screen has changed since.</summary>
internal sealed class UIView(Gpu gpu, GpuResources resources, ShaderLibrary shaders) : IDisposable
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Placed> _batches = [];
    private readonly List<Run> _runs = [];

    // In pixels: below this a run of its own costs more in the draw than it saves in the shader.
    private const int SmallRun = 32 * 32;
    private readonly List<(PixelRect Area, int FirstIndex)> _covers = [];

    // The version of geometry of which some parts are still held where they were drawn.
    private const int Held = int.MinValue;

    private readonly DirtyRects _parts = new();
    private readonly List<(int FirstIndex, PixelRect Area)> _changes = [];
    private readonly List<UIVertex> _last = [];
    private int _lastVersion = -1;

    public GpuGeometry Geometry { get; } = new(gpu, VertexLayout.UI);

    public ReadOnlySpan<Placed> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The runs of a batch's triangles, in order, each with the variant of the batch's shader that draws it.</summary>
    public ReadOnlySpan<Run> RunsOf(in Placed placed) => CollectionsMarshal.AsSpan(_runs).Slice(placed.FirstRun, placed.RunCount);

    /// <summary>The whole pixels that the pass paints opaque, and where the triangles that do so begin; empty when there are none.</summary>
    public (PixelRect Area, int FirstIndex) Cover { get; private set; }

    /// <summary>Every opaque rectangle of the pass, <see cref="Cover"/> among them.</summary>
    public ReadOnlySpan<(PixelRect Area, int FirstIndex)> Covers => CollectionsMarshal.AsSpan(_covers);

    /// <summary>The pixels that some of a pass's triangles may touch.</summary>
    public static PixelRect AreaOf(List<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        Span<UIVertex> all = CollectionsMarshal.AsSpan(vertices);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int index in indices)
        {
            min = Vector2.Min(min, all[index].Position);
            max = Vector2.Max(max, all[index].Position);
        }

        return PixelRect.Around(min, max);
    }

    public static PixelRect AreaOf(UIPass pass, in UIBatch batch) =>
        AreaOf(pass.Vertices, CollectionsMarshal.AsSpan(pass.Indices).Slice(batch.FirstIndex, batch.IndexCount));

    /// <summary>Catches up with the pass, and adds the parts of the screen that look different now.</summary>
    public void Update(UIPass pass, PixelRect screen, DirtyRects changed)
    {
        if (Geometry.Version != pass.Version)
        {
            if (HasSameBatches(pass))
            {
                TakeChangedTriangles(pass, screen, changed);
            }
            else
            {
                changed.Add(screen);
                Take(pass, pass.Vertices);
            }
        }

        if (_lastVersion != pass.Version)
        {
            _lastVersion = pass.Version;
            _last.Clear();
            _last.AddRange(pass.Vertices);
        }

        foreach (ref Placed placed in CollectionsMarshal.AsSpan(_batches))
        {
            int look = LookOf(placed.Batch);
            if (look != placed.Look)
            {
                changed.Add(placed.Area.Intersect(screen));
            }

            placed.Look = look;
        }
    }

    public void Dispose() => Geometry.Dispose();

    // Versions only go up, so their sum changes whenever one of them does.
    private int LookOf(in UIBatch batch) => batch.Material.Properties.Version + resources.Of(batch.Texture).Version;

    private bool HasSameBatches(UIPass pass)
    {
        bool same = pass.Batches.Count == _batches.Count
            && CollectionsMarshal.AsSpan(pass.Indices).SequenceEqual(CollectionsMarshal.AsSpan(_indices));
        for (int i = 0; same && i < _batches.Count; i++)
        {
            same = pass.Batches[i] == _batches[i].Batch;
        }

        return same;
    }

    /// <summary>
    /// Takes in the triangles that look different, and adds where they lie. Where all that changed in a part of the screen
    /// has only drifted by less than can be seen, as in the 3D views, and still moves, that part stays as it was drawn;
    /// once something there has gone that far, or all there has come to rest, all of that part is drawn where it is.
    /// </summary>
    private void TakeChangedTriangles(UIPass pass, PixelRect screen, DirtyRects changed)
    {
        // What lies under the pass's own opaque cover does not show. Were the cover to change, its own triangles would say so.
        (PixelRect hidden, int coverStart) = pass.Cover is { } cover ? (Within(cover.Area), cover.FirstIndex) : (default, 0);
        bool mayHold = pass.Covers.Count == _covers.Count && _last.Count == pass.Vertices.Count && _vertices.Count == _last.Count;
        Span<UIVertex> drawn = CollectionsMarshal.AsSpan(_vertices), now = CollectionsMarshal.AsSpan(pass.Vertices);
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(_indices);

        // Triangles that share a corner touch, so each part holds whole shapes and all that rides on them.
        _parts.Clear();
        _changes.Clear();
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (Differs(drawn, now, indices.Slice(i, 3)))
            {
                PixelRect area = AreaOf(_vertices, indices.Slice(i, 3)).Union(AreaOf(pass.Vertices, indices.Slice(i, 3))).Intersect(screen);

                // A change wholly off the screen, as most are in a window one pixel high, shows nowhere and joins no part.
                if (area.IsEmpty)
                {
                    continue;
                }

                _parts.Add(area);
                _changes.Add((i, area));
            }
        }

        Span<Drift> drifts = stackalloc Drift[_parts.Rects.Length];
        drifts.Clear();
        foreach ((int first, PixelRect area) in mayHold ? CollectionsMarshal.AsSpan(_changes) : [])
        {
            ReadOnlySpan<int> corners = indices.Slice(first, 3);
            ref Drift drift = ref drifts[PartOf(area)];
            drift |= Differs(CollectionsMarshal.AsSpan(_last), now, corners) ? Drift.Moving : 0;
            drift |= IsNudged(drawn, now, corners) ? 0 : Drift.Far;
        }

        // A part that holds keeps the opaque rectangles with which it was drawn, or what they hide would show.
        for (int i = 0; mayHold && i < _covers.Count; i++)
        {
            PixelRect before = _covers[i].Area, after = Within(pass.Covers[i].Area);
            for (int part = 0; (before != after || _covers[i].FirstIndex != pass.Covers[i].FirstIndex) && part < drifts.Length; part++)
            {
                drifts[part] |= _parts.Rects[part].Touches(before) || _parts.Rects[part].Touches(after) ? Drift.Far : 0;
            }
        }

        bool holds = false, takes = false;
        foreach ((int first, PixelRect area) in CollectionsMarshal.AsSpan(_changes))
        {
            if (mayHold && drifts[PartOf(area)] == Drift.Moving)
            {
                holds = true;
            }
            else
            {
                takes = true;
                changed.AddOutside(area, first < coverStart ? hidden : default);
            }
        }

        // With every change held, what was drawn stands as it is.
        if (holds && !takes)
        {
            Geometry.Version = Held;
            return;
        }

        // Only now, since triangles share corners.
        foreach ((int first, PixelRect area) in holds ? CollectionsMarshal.AsSpan(_changes) : [])
        {
            if (drifts[PartOf(area)] != Drift.Moving)
            {
                foreach (int corner in indices.Slice(first, 3))
                {
                    drawn[corner] = now[corner];
                }
            }
        }

        Take(pass, holds ? _vertices : pass.Vertices);
        Geometry.Version = holds ? Held : pass.Version;

        int PartOf(PixelRect area)
        {
            ReadOnlySpan<PixelRect> parts = _parts.Rects;
            int part = 0;
            while (part < parts.Length - 1 && parts[part].Intersect(area) != area)
            {
                part++;
            }

            return part;
        }
    }

    private static bool Differs(Span<UIVertex> before, Span<UIVertex> now, ReadOnlySpan<int> corners) =>
        before[corners[0]] != now[corners[0]] || before[corners[1]] != now[corners[1]] || before[corners[2]] != now[corners[2]];

    /// <summary>Whether a triangle differs from how it was drawn only in where its corners lie, and each by less than can be seen.</summary>
    private static bool IsNudged(Span<UIVertex> drawn, Span<UIVertex> now, ReadOnlySpan<int> corners)
    {
        foreach (int corner in corners)
        {
            if (drawn[corner] with { Position = now[corner].Position } != now[corner]
                || Vector2.DistanceSquared(drawn[corner].Position, now[corner].Position) >= SmallMotions.MostPixels * SmallMotions.MostPixels)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes the pass in, as drawn with these vertices.</summary>
    private void Take(UIPass pass, List<UIVertex> vertices)
    {
        Geometry.Upload<UIVertex>(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(pass.Indices));
        Geometry.Version = pass.Version;
        if (vertices != _vertices)
        {
            _vertices.Clear();
            _vertices.AddRange(vertices);
        }

        _indices.Clear();
        _indices.AddRange(pass.Indices);
        Cover = pass.Cover is { } cover ? (Within(cover.Area), cover.FirstIndex) : default;
        _covers.Clear();
        foreach (UICover each in pass.Covers)
        {
            _covers.Add((Within(each.Area), each.FirstIndex));
        }
        CollectionsMarshal.SetCount(_batches, pass.Batches.Count);
        _runs.Clear();
        for (int i = 0; i < _batches.Count; i++)
        {
            UIBatch batch = pass.Batches[i];
            PixelRect area = AreaOf(_vertices, CollectionsMarshal.AsSpan(pass.Indices).Slice(batch.FirstIndex, batch.IndexCount))
                .Intersect(PixelRect.Around(batch.Clip.Rect.Min, batch.Clip.Rect.Max));
            int firstRun = _runs.Count;
            AddRuns(batch, area);
            _batches[i] = _batches[i] with { Batch = batch, Area = area, FirstRun = firstRun, RunCount = _runs.Count - firstRun };
        }
    }

    // Neighbouring triangles that name one variant are drawn together. Each draw has a cost of its own, so small runs side
    // by side (confetti, say) are drawn together by the variant that mixes them all.
    private void AddRuns(in UIBatch batch, PixelRect batchArea)
    {
        if (!shaders.HasVariants(batch.Material.Shader))
        {
            _runs.Add(new(batch.FirstIndex, batch.IndexCount, Variant: 0, batchArea));
            return;
        }

        Span<UIVertex> vertices = CollectionsMarshal.AsSpan(_vertices);
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(_indices);
        int firstRun = _runs.Count, end = batch.FirstIndex + batch.IndexCount;
        for (int i = batch.FirstIndex; i < end; i += 3)
        {
            int variant = Math.Clamp((int)MathF.Round(vertices[indices[i]].Extra2.X), 0, ShaderLibrary.MostVariant);
            PixelRect area = AreaOf(_vertices, indices.Slice(i, 3));
            if (i > batch.FirstIndex && _runs[^1] is { Variant: var last } run && last == variant)
            {
                _runs[^1] = run with { IndexCount = run.IndexCount + 3, Area = run.Area.Union(area) };
            }
            else
            {
                _runs.Add(new(i, 3, variant, area));
            }
        }

        int kept = firstRun;
        for (int i = firstRun; i < _runs.Count; i++)
        {
            Run run = _runs[i];
            if (kept > firstRun && IsSmall(_runs[kept - 1]) && IsSmall(run))
            {
                Run before = _runs[kept - 1];
                _runs[kept - 1] = new(before.FirstIndex, before.IndexCount + run.IndexCount, ShaderLibrary.Mixed, before.Area.Union(run.Area));
            }
            else
            {
                _runs[kept++] = run;
            }
        }

        CollectionsMarshal.SetCount(_runs, kept);

        static bool IsSmall(in Run run) => run.Variant == ShaderLibrary.Mixed || (long)run.Area.Width * run.Area.Height < SmallRun;
    }

    private static PixelRect Within(Rect area) => new(
        (int)MathF.Ceiling(area.Min.X), (int)MathF.Ceiling(area.Min.Y), (int)MathF.Floor(area.Max.X), (int)MathF.Floor(area.Max.Y));

    /// <summary>
    /// A batch with the pixels that it may touch, a number that changes with its material and its texture, and where its runs are.
    /// </summary>
    public record struct Placed(UIBatch Batch, PixelRect Area, int Look, int FirstRun, int RunCount);

    [Flags]
    private enum Drift
    {
        Moving = 1,
        Far = 2,
    }

    /// <summary>Triangles of a batch that one variant of its shader draws, with the pixels that they may touch.</summary>
    public readonly record struct Run(int FirstIndex, int IndexCount, int Variant, PixelRect Area);
}
