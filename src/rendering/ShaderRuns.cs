using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Plans how a batch's triangles are drawn. Neighbouring triangles that name one variant are drawn together. Each draw has a
/// cost of its own, so small runs side by side (confetti, say) are drawn together by the variant that mixes them all.
/// </summary>
internal static class ShaderRuns
{
    // In pixels: below this a run of its own costs more in the draw than it saves in the shader.
    private const int SmallRun = 32 * 32;

    /// <summary>Adds the runs of a batch, in order, to a list.</summary>
    /// <param name="hasVariants">Whether the batch's shader comes in variants; else the whole batch is one run.</param>
    /// <param name="batchArea">The pixels that the whole batch may touch.</param>
    public static void Plan(
        in UIBatch batch, PixelRect batchArea, bool hasVariants, ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, List<ShaderRun> runs)
    {
        if (!hasVariants)
        {
            runs.Add(new(batch.FirstIndex, batch.IndexCount, Variant: 0, batchArea));
            return;
        }

        int firstRun = runs.Count, end = batch.FirstIndex + batch.IndexCount;
        for (int i = batch.FirstIndex; i < end; i += 3)
        {
            int variant = Math.Clamp((int)MathF.Round(vertices[indices[i]].Extra2.X), 0, ShaderLibrary.MostVariant);
            PixelRect area = UIView.AreaOf(vertices, indices.Slice(i, 3));
            if (i > batch.FirstIndex && runs[^1] is { Variant: var last } run && last == variant)
            {
                runs[^1] = run with { IndexCount = run.IndexCount + 3, Area = run.Area.Union(area) };
            }
            else
            {
                runs.Add(new(i, 3, variant, area));
            }
        }

        Span<ShaderRun> planned = CollectionsMarshal.AsSpan(runs);
        int kept = firstRun;
        for (int i = firstRun; i < planned.Length; i++)
        {
            ShaderRun run = planned[i];
            if (kept > firstRun && IsSmall(planned[kept - 1]) && IsSmall(run))
            {
                ShaderRun before = planned[kept - 1];
                planned[kept - 1] = new(before.FirstIndex, before.IndexCount + run.IndexCount, ShaderLibrary.Mixed, before.Area.Union(run.Area));
            }
            else
            {
                planned[kept++] = run;
            }
        }

        CollectionsMarshal.SetCount(runs, kept);

        static bool IsSmall(in ShaderRun run) => run.Variant == ShaderLibrary.Mixed || (long)run.Area.Width * run.Area.Height < SmallRun;
    }
}

/// <summary>Triangles of a batch that one variant of its shader draws, with the pixels that they may touch.</summary>
internal readonly record struct ShaderRun(int FirstIndex, int IndexCount, int Variant, PixelRect Area);
