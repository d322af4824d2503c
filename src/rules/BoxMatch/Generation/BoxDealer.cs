using ZaroLin.Core;

namespace ZaroLin.BoxMatch;

/// <summary>
/// Gives stacked boxes their colours, locks and secrets along one order in which they can be cleared. That order solves
/// the level: at most three triples are open at once, so the tray never fills, and the locks come after the first match.
/// </summary>
internal sealed class BoxDealer(BoxLevel stack, BoxDifficulty difficulty, Rng rng)
{
    private const int Yellow = 3;

    private readonly BoxSpec[] _boxes = [.. stack.Boxes];

    private bool IsFirstLevel => stack.LevelNumber == 1;

    public BoxLevel Deal()
    {
        List<int> order = ClearOrder();
        int firstMatch = Paint(order);
        if (IsFirstLevel)
        {
            SwapColors(_boxes[order[0]].Color, Yellow);
        }

        Mark(order.Skip(firstMatch + 1), difficulty.Locked, box => box with { Locked = true });
        IEnumerable<int> covered = _boxes.Where(box => stack.CoveredBy[box.Id].Length > 0 && !box.Locked).Select(box => box.Id);
        Mark(covered, difficulty.Hidden, box => box with { Hidden = true });
        return new(stack.LevelNumber, stack.Shape, _boxes);
    }

    private List<int> ClearOrder()
    {
        int[] above = [.. stack.CoveredBy.Select(ids => ids.Length)];
        List<int> free = [.. Enumerable.Range(0, above.Length).Where(id => above[id] == 0)], order = [];
        while (free.Count > 0)
        {
            int id = free[rng.Range(0, free.Count)];
            if (IsFirstLevel && order.Count == 0)
            {
                // The tutorial points at the pyramid's peak.
                id = free.FindLast(peak => _boxes[peak].Layer == stack.Layers - 1 && _boxes[peak].Row == 2f);
            }

            order.Add(id);
            free.Remove(id);
            foreach (int below in stack.Covers[id].Where(below => --above[below] == 0))
            {
                free.Insert(~free.BinarySearch(below), below);
            }
        }

        return order;
    }

    /// <summary>Colours the boxes, and answers the place in the order at which the first triple is complete.</summary>
    private int Paint(List<int> order)
    {
        int count = order.Count / BoxMatchGame.MatchSize, used = Math.Min(difficulty.Colors, count);
        int[] colors = [.. Enumerable.Range(0, count).Select(i => i % used)];
        rng.Shuffle(colors);

        Queue<int> unopened = new(colors);
        List<(int Color, int Left)> open = [];
        int firstMatch = order.Count;
        foreach ((int place, int id) in order.Index())
        {
            bool opens = open.Count < Math.Max(1, difficulty.OpenTriples) && (open.Count == 0 || (unopened.Count > 0 && rng.Chance(0.5f)));
            int chosen = opens ? open.Count : rng.Range(0, open.Count);
            if (opens)
            {
                open.Add((unopened.Dequeue(), BoxMatchGame.MatchSize));
            }

            (int color, int left) = open[chosen];
            _boxes[id] = _boxes[id] with { Color = color };
            open[chosen] = (color, left - 1);
            if (left == 1)
            {
                open.RemoveAt(chosen);
                firstMatch = Math.Min(firstMatch, place);
            }
        }

        return firstMatch;
    }

    private void SwapColors(int a, int b)
    {
        foreach (BoxSpec box in _boxes)
        {
            _boxes[box.Id] = box with { Color = box.Color == a ? b : box.Color == b ? a : box.Color };
        }
    }

    private void Mark(IEnumerable<int> candidates, int count, Func<BoxSpec, BoxSpec> mark)
    {
        if (count <= 0)
        {
            return;
        }

        List<int> ids = [.. candidates];
        rng.Shuffle(ids);
        foreach (int id in ids.Take(count))
        {
            _boxes[id] = mark(_boxes[id]);
        }
    }
}
