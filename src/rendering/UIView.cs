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
    private readonly List<ShaderRun> _runs = [];
    private readonly List<(PixelRect Area, int FirstIndex)> _covers = [];
    private readonly List<SmallUIMotions.Softness> _softness = [];
    private readonly TriangleChanges _changes = new();
    private readonly SmallUIMotions _drifts = new();

    // Whether some parts of what was drawn still stand where they were drawn, and not where the pass has them.
    private bool _holding;

    public GpuGeometry Geometry { get; } = new(gpu, VertexLayout.UI);

    public ReadOnlySpan<Placed> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The runs of a batch's triangles, in order, each with the face mode whose program draws it.</summary>
    public ReadOnlySpan<ShaderRun> RunsOf(in Placed placed) => CollectionsMarshal.AsSpan(_runs).Slice(placed.FirstRun, placed.RunCount);

    /// <summary>The whole pixels that the pass paints opaque, and where the triangles that do so begin; empty when there are none.</summary>
    public (PixelRect Area, int FirstIndex) Cover { get; private set; }

    /// <summary>Every opaque rectangle of the pass, <see cref="Cover"/> among them.</summary>
    public ReadOnlySpan<(PixelRect Area, int FirstIndex)> Covers => CollectionsMarshal.AsSpan(_covers);

    /// <summary>The pixels that some of a pass's triangles may touch.</summary>
    public static PixelRect AreaOf(List<UIVertex> vertices, ReadOnlySpan<int> indices) => AreaOf(CollectionsMarshal.AsSpan(vertices), indices);

    /// <inheritdoc cref="AreaOf(List{UIVertex}, ReadOnlySpan{int})"/>
    public static PixelRect AreaOf(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int index in indices)
        {
            min = Vector2.Min(min, vertices[index].Position);
            max = Vector2.Max(max, vertices[index].Position);
        }

        return PixelRect.Around(min, max);
    }

    public static PixelRect AreaOf(UIPass pass, in UIBatch batch) =>
        AreaOf(pass.Vertices, CollectionsMarshal.AsSpan(pass.Indices).Slice(batch.FirstIndex, batch.IndexCount));

    /// <summary>Catches up with the pass, and adds the parts of the screen that look different now.</summary>
    public void Update(UIPass pass, PixelRect screen, DirtyRects changed)
    {
        if (Geometry.Version != pass.Version || _holding)
        {
            if (HasSameBatches(pass))
            {
                TakeChangedTriangles(pass, screen, changed);
            }
            else
            {
                changed.Add(screen);
                _holding = false;
                Take(pass, pass.Vertices);
            }
        }

        _drifts.Saw(pass);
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
    /// Takes in the triangles that look different, and adds where they lie, apart from the small drifts that stay as they were
    /// drawn for now.
    /// </summary>
    private void TakeChangedTriangles(UIPass pass, PixelRect screen, DirtyRects changed)
    {
        Span<UIVertex> drawn = CollectionsMarshal.AsSpan(_vertices), now = CollectionsMarshal.AsSpan(pass.Vertices);
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(_indices);
        _changes.Compare(drawn, now, indices, screen);
        bool holds = _drifts.Hold(_changes, drawn, indices, pass, CollectionsMarshal.AsSpan(_covers), CollectionsMarshal.AsSpan(_softness));

        // What lies under the pass's own opaque cover does not show. Were the cover to change, its own triangles would say so.
        (PixelRect hidden, int coverStart) = pass.Cover is { } cover ? (Within(cover.Area), cover.FirstIndex) : (default, 0);
        bool takes = false;
        ReadOnlySpan<TriangleChanges.Change> all = _changes.All;
        for (int i = 0; i < all.Length; i++)
        {
            TriangleChanges.Change change = all[i];
            if (!holds || !_drifts.Holds(change, i))
            {
                takes = true;
                changed.AddOutside(change.Area, change.FirstIndex < coverStart ? hidden : default);
            }
        }

        _holding = holds;
        if (holds && !takes)
        {
            // With every change held, what was drawn stands as it is.
            return;
        }

        // Only now, since triangles share corners.
        for (int i = 0; holds && i < all.Length; i++)
        {
            TriangleChanges.Change change = all[i];
            if (!_drifts.Holds(change, i))
            {
                foreach (int corner in indices.Slice(change.FirstIndex, 3))
                {
                    drawn[corner] = now[corner];
                }
            }
        }

        Take(pass, holds ? _vertices : pass.Vertices);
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
        _softness.Clear();
        for (int i = 0; i < _batches.Count; i++)
        {
            UIBatch batch = pass.Batches[i];
            PixelRect area = AreaOf(_vertices, CollectionsMarshal.AsSpan(pass.Indices).Slice(batch.FirstIndex, batch.IndexCount))
                .Intersect(PixelRect.Around(batch.Clip.Rect.Min, batch.Clip.Rect.Max));
            int firstRun = _runs.Count;
            bool hasFaceModes = shaders.HasFaceModes(batch.Material.Shader);
            ShaderRuns.Plan(batch, area, hasFaceModes, CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices), _runs);
            _batches[i] = _batches[i] with { Batch = batch, Area = area, FirstRun = firstRun, RunCount = _runs.Count - firstRun };
            if (batch.Kind == UIBatchKind.Draw)
            {
                _softness.Add(new(batch.FirstIndex, batch.FirstIndex + batch.IndexCount, shaders.SoftEdgeOf(batch.Material.Shader)));
            }
        }
    }

    /// <summary>The whole pixels within an area.</summary>
    public static PixelRect Within(Rect area) => new(
        (int)MathF.Ceiling(area.Min.X), (int)MathF.Ceiling(area.Min.Y), (int)MathF.Floor(area.Max.X), (int)MathF.Floor(area.Max.Y));

    /// <summary>
    /// A batch with the pixels that it may touch, a number that changes with its material and its texture, and where its runs are.
    /// </summary>
    public record struct Placed(UIBatch Batch, PixelRect Area, int Look, int FirstRun, int RunCount);
}
