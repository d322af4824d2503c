using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Draws the batches of a UI pass. What lies under a shape mask is drawn on a layer of its own and then blended through
/// the mask's shape, which keeps the edge as smooth as the shape's own.
/// </summary>
internal sealed class UIPainter(Gpu gpu, FlatPainter flat) : IDisposable
{
    private readonly List<GpuTexture?> _layers = [];
    private GpuTexture? _shape;

    public void Paint(UIView view, GpuTexture target, PixelRect area) => Paint(view, first: 0, target, area, depth: 0);

    /// <summary>Draws only the triangles from an index on, which must lie outside any mask.</summary>
    public void PaintFrom(UIView view, int firstIndex, GpuTexture target, PixelRect area)
    {
        int index = 0;
        while (index < view.Batches.Length && !Holds(view.Batches[index].Batch, firstIndex))
        {
            index++;
        }

        if (index == view.Batches.Length)
        {
            return;
        }

        PixelRect shown = view.Batches[index].Area.Intersect(area);
        if (!shown.IsEmpty)
        {
            Draw(view, view.Batches[index], view.Batches[index].Batch, target, shown, firstIndex);
        }

        Paint(view, index + 1, target, area, depth: 0);

        static bool Holds(in UIBatch batch, int at) =>
            batch.Kind == UIBatchKind.Draw && at >= batch.FirstIndex && at < batch.FirstIndex + batch.IndexCount;
    }

    /// <summary>Draws only the triangles before an index, which must lie outside any mask.</summary>
    public void PaintUntil(UIView view, int endIndex, GpuTexture target, PixelRect area)
    {
        for (int index = 0; index < view.Batches.Length && view.Batches[index].Batch.FirstIndex < endIndex; index++)
        {
            ref readonly UIView.Placed placed = ref view.Batches[index];
            PixelRect shown = placed.Area.Intersect(area);
            if (placed.Batch.Kind == UIBatchKind.BeginMask)
            {
                index = PaintMasked(view, index, target, shown, depth: 0);
            }
            else if (placed.Batch.Kind == UIBatchKind.Draw && !shown.IsEmpty)
            {
                Draw(view, placed, placed.Batch, target, shown, placed.Batch.FirstIndex, endIndex);
            }
        }
    }

    public void Dispose()
    {
        _layers.ForEach(layer => layer?.Dispose());
        _layers.Clear();
        _shape?.Dispose();
        _shape = null;
    }

    /// <summary>Draws up to the end of the innermost mask, and answers the index of that end.</summary>
    private int Paint(UIView view, int first, GpuTexture target, PixelRect area, int depth)
    {
        int index = first;
        for (; index < view.Batches.Length && view.Batches[index].Batch.Kind != UIBatchKind.EndMask; index++)
        {
            ref readonly UIView.Placed placed = ref view.Batches[index];
            PixelRect shown = placed.Area.Intersect(area);
            if (placed.Batch.Kind == UIBatchKind.BeginMask)
            {
                index = PaintMasked(view, index, target, shown, depth);
            }
            else if (!shown.IsEmpty)
            {
                Draw(view, placed, placed.Batch, target, shown, placed.Batch.FirstIndex);
            }
        }

        return index;
    }

    private int PaintMasked(UIView view, int begin, GpuTexture target, PixelRect area, int depth)
    {
        if (area.IsEmpty)
        {
            // With no area nothing is drawn; this only finds the end.
            return Paint(view, begin + 1, target, area, depth);
        }

        if (_layers.Count == depth)
        {
            _layers.Add(null);
        }

        GpuTexture layer = _layers[depth] = Cleared(_layers[depth], target, area);
        int end = Paint(view, begin + 1, layer, area, depth + 1);

        UIBatch mask = view.Batches[begin].Batch;
        _shape = Cleared(_shape, target, area);
        Draw(view, view.Batches[begin], mask with { Clip = mask.Clip with { Softness = default } }, target, area, mask.FirstIndex);

        target.DrawInto();
        flat.Overlay(layer, area, _shape);
        return end;
    }

    /// <summary>
    /// Draws a batch's triangles from an index on and before another, in <paramref name="look"/>, each run with the program of
    /// its own face mode.
    /// </summary>
    private void Draw(
        UIView view, in UIView.Placed placed, in UIBatch look, GpuTexture target, PixelRect area, int from, int until = int.MaxValue)
    {
        gpu.BeginFlat(blend: true);
        gpu.Scissor(area);
        foreach (ShaderRun run in view.RunsOf(placed))
        {
            int first = Math.Max(run.FirstIndex, from), end = Math.Min(run.FirstIndex + run.IndexCount, until);
            if (first < end && run.Area.Touches(area))
            {
                flat.Use(look, target.Whole, run.FaceMode);
                view.Geometry.Draw(first, end - first);
            }
        }
    }

    private GpuTexture Cleared(GpuTexture? layer, GpuTexture like, PixelRect area)
    {
        layer = GpuTexture.Sized(gpu, layer, like.Whole.Width, like.Whole.Height);
        layer.DrawInto();
        gpu.Clear(area);
        return layer;
    }
}
