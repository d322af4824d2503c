/*
 * Gives each arrow one of six colours by walking a graph of which arrows touch. Neighbours builds
 * that graph from the cells, and Paint then goes through the arrows in a given order and replaces
 * each spec in the list with a coloured copy. Flat boards use the order from SmallestLast and
 * accept no clash, while solids go by id and accept the fewest clashes. Ids must equal list
 * positions, because the graph, the counts and the list are all indexed by id.
 */
using ZaroLin.Core;
using ZaroLin.Grid;

namespace ZaroLin.Arrows;

/// <summary>Colours a level so that arrows that touch can be told apart.</summary>
internal static class ArrowColoring
{
    private const int Colors = 6;

    /// <summary>Flat arrows touch like the lands of a map, so in smallest-last order a free colour is always left.</summary>
    public static void PaintFlat(List<ArrowSpec> arrows, Rng rng)
    {
        Dir[] directions = Enum.GetValues<Dir>();
        int[][] neighbours = Neighbours(arrows, arrow => arrow.Cells, cell => directions.Select(dir => cell.Step(dir)));
        Paint(arrows, SmallestLast(neighbours), neighbours, rng, mayClash: false);
    }

    public static void PaintBlocks(List<ArrowSpec> blocks, Rng rng)
    {
        Dir3[] directions = Enum.GetValues<Dir3>();
        int[][] neighbours = Neighbours(blocks, block => block.Voxels!, voxel => directions.Select(dir => voxel.Step(dir)));
        Paint(blocks, Enumerable.Range(0, blocks.Count), neighbours, rng, mayClash: true);
    }

    private static void Paint(List<ArrowSpec> arrows, IEnumerable<int> order, int[][] neighbours, Rng rng, bool mayClash)
    {
        int[] palette = [.. Enumerable.Range(0, Colors)];
        int?[] painted = new int?[arrows.Count];
        foreach (int id in order)
        {
            // MinBy keeps the first of equals, so the shuffle decides between colours that clash
            // equally little.
            rng.Shuffle(palette);
            int color = palette.MinBy(Clashes);
            if (!mayClash && Clashes(color) > 0)
            {
                throw new InvalidOperationException($"Arrow coloring needs more than {Colors} colors");
            }

            painted[id] = color;
            arrows[id] = arrows[id].With(id, color, arrows[id].Ice, arrows[id].LockedBy);

            // Neighbours not yet painted are null and match no candidate. With neighbours painted
            // 1, 1 and 4, colour 1 scores 2, colour 4 scores 1 and the rest 0.
            int Clashes(int candidate) => neighbours[id].Count(other => painted[other] == candidate);
        }
    }

    private static int[][] Neighbours<TCell>(
        List<ArrowSpec> arrows, Func<ArrowSpec, TCell[]> cellsOf, Func<TCell, IEnumerable<TCell>> around)
        where TCell : notnull
    {
        // ToDictionary throws on a repeated key, so no two arrows may share a cell.
        var owners = arrows.SelectMany(cellsOf, (arrow, cell) => (cell, arrow.Id)).ToDictionary();
        return [.. arrows.Select(Touching)];

        // A cell without an owner counts as the arrow's own and drops out with it.
        int[] Touching(ArrowSpec arrow) =>
            [
                .. cellsOf(arrow).SelectMany(around)
                    .Select(cell => owners.GetValueOrDefault(cell, arrow.Id))
                    .Where(id => id != arrow.Id)
                    .Distinct(),
            ];
    }

    /// <summary>Takes out the arrow with the fewest neighbours left, again and again; the last one out comes first.</summary>
    private static Stack<int> SmallestLast(int[][] neighbours)
    {
        List<int> left = [.. Enumerable.Range(0, neighbours.Length)];
        int[] counts = [.. neighbours.Select(ids => ids.Length)];
        Stack<int> order = [];
        while (left.Count > 0)
        {
            int id = left.MinBy(each => counts[each]);
            left.Remove(id);
            order.Push(id);
            // For a chain 0-1-2 the arrows come out as 0, 1, 2, and the stack hands them back as
            // 2, 1, 0.
            Array.ForEach(neighbours[id], other => counts[other]--);
        }

        return order;
    }
}
