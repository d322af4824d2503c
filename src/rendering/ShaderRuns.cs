using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Plans how a batch's triangles are drawn. Neighbouring triangles of one face mode are drawn together by that mode's program.
/// Each draw has a cost of its own, so small runs side by side (confetti, say) are drawn together by the program of all modes.
/// </summary>
internal static class ShaderRuns
{
    // In pixels: below this a run of its own costs more in the draw than it saves in the shader.
    private const int SmallRun = 32 * 32;

    /// <summary>Adds the runs of a batch, in order, to a list.</summary>
    /// <param name="hasFaceModes">Whether the batch's shader has face modes; else the whole batch is one run.</param>
    /// <param name="batchArea">The pixels that the whole batch may touch.</param>
    public static void Plan(
        in UIBatch batch, PixelRect batchArea, bool hasFaceModes, ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, List<ShaderRun> runs)
    {
        if (!hasFaceModes)
        {
            runs.Add(new(batch.FirstIndex, batch.IndexCount, FaceMode: 0, batchArea));
            return;
        }

        int firstRun = runs.Count, end = batch.FirstIndex + batch.IndexCount;
        for (int i = batch.FirstIndex; i < end; i += 3)
        {
            int mode = Math.Clamp((int)MathF.Round(vertices[indices[i]].Extra2.X), 0, ShaderLibrary.MostFaceMode);
            PixelRect area = UIView.AreaOf(vertices, indices.Slice(i, 3));
            if (i > batch.FirstIndex && runs[^1] is { FaceMode: var last } run && last == mode)
            {
                runs[^1] = run with { IndexCount = run.IndexCount + 3, Area = run.Area.Union(area) };
            }
            else
            {
                runs.Add(new(i, 3, mode, area));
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
                planned[kept - 1] = new(before.FirstIndex, before.IndexCount + run.IndexCount, ShaderLibrary.AllFaceModes, before.Area.Union(run.Area));
            }
            else
            {
                planned[kept++] = run;
            }
        }

        CollectionsMarshal.SetCount(runs, kept);

        static bool IsSmall(in ShaderRun run) => run.FaceMode == ShaderLibrary.AllFaceModes || (long)run.Area.Width * run.Area.Height < SmallRun;
    }
}

/// <summary>Triangles of a batch that one program of its shader draws, with the pixels that they may touch.</summary>
/// <param name="FaceMode">The face mode whose program draws them, which may be <see cref="ShaderLibrary.AllFaceModes"/>.</param>
internal readonly record struct ShaderRun(int FirstIndex, int IndexCount, int FaceMode, PixelRect Area);
