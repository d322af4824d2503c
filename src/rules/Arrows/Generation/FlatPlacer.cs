using ZaroLin.Core;
using ZaroLin.Grid;
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>One try at filling a flat board with arrows.</summary>
internal sealed class FlatPlacer(ShapeMask mask, ArrowDifficulty difficulty, float spinnerChance, Rng rng)
{
    private const int AttemptsPerCell = 60;

    private readonly bool[] _taken = new bool[mask.Rows * mask.Cols];
    private readonly List<GridPos> _free = [.. mask.Cells];
    private readonly List<ArrowSpec> _arrows = [];

    // The directions stay shuffled between attempts; resetting them would change every level.
    private readonly Dir[] _directions = [.. ArrowsGenerator.AllDirs];

    public List<ArrowSpec> Place(int target)
    {
        for (int attempt = 0; attempt < AttemptsPerCell * mask.CellCount && _free.Count > Math.Max(0, mask.CellCount - target); attempt++)
        {
            GridPos head = _free[rng.Range(0, _free.Count)];
            bool spinner = spinnerChance > 0f && rng.Chance(spinnerChance);
            if (!spinner && _free.Count < 2)
            {
                break;
            }

            rng.Shuffle(_directions);
            if (WayOut(head, spinner) is { } dir)
            {
                Add(spinner ? [head] : Grow(head, dir), spinner ? dir.Turned(-rng.Range(1, 4)) : dir);
            }
            else if (!HasRoom())
            {
                // The remaining attempts could only draw numbers that nobody reads.
                break;
            }
        }

        return _arrows;
    }

    private static bool LiesAhead(GridPos head, Dir dir, GridPos cell) =>
        cell == head.Step(dir, Math.Abs(cell.Row - head.Row) + Math.Abs(cell.Col - head.Col));

    /// <summary>Grows a body backwards from the head, and answers its cells from tail to head.</summary>
    private GridPos[] Grow(GridPos head, Dir dir)
    {
        int length = rng.Range(2, difficulty.MaxLength + 1);
        Dir growing = dir.Opposite();
        List<GridPos> body = [head.Step(growing), head];
        while (body.Count < length)
        {
            Dir[] options = Options(growing);
            int chosen = Array.FindIndex(options, option => Fits(body[0].Step(option)));
            if (chosen < 0)
            {
                break;
            }

            growing = options[chosen];
            body.Insert(0, body[0].Step(growing));
        }

        return [.. body];

        bool Fits(GridPos cell) => IsFree(cell) && !body.Contains(cell) && !LiesAhead(head, dir, cell);
    }

    // Both numbers are drawn even on boards without bends.
    private Dir[] Options(Dir straight)
    {
        bool bendFirst = rng.Chance(difficulty.BendChance);
        Dir turn = straight.Turned(rng.Chance(0.5f) ? -1 : 1);
        return difficulty.BendChance <= 0f ? [straight] : bendFirst ? [turn, turn.Opposite(), straight] : [straight, turn, turn.Opposite()];
    }

    private void Add(GridPos[] cells, Dir dir)
    {
        _arrows.Add(new(_arrows.Count, face: 0, cells, colorIndex: 0, dir, ice: 0, lockedBy: -1));
        foreach (GridPos cell in cells)
        {
            _taken[mask.Index(cell)] = true;
            _free.Remove(cell);
        }
    }

    private bool HasRoom() => _free.Exists(cell => WayOut(cell, spinner: spinnerChance > 0f) is not null);

    /// <summary>The first direction with a clear path and, unless the arrow is a spinner, a free cell behind the head.</summary>
    private Dir? WayOut(GridPos head, bool spinner)
    {
        foreach (Dir dir in _directions)
        {
            if ((spinner || IsFree(head.Step(dir, -1))) && IsPathClear(head, dir))
            {
                return dir;
            }
        }

        return null;
    }

    private bool IsFree(GridPos cell) => mask.Contains(cell) && !_taken[mask.Index(cell)];

    private bool IsPathClear(GridPos head, Dir dir)
    {
        for (GridPos cell = head.Step(dir); mask.InBounds(cell); cell = cell.Step(dir))
        {
            if (_taken[mask.Index(cell)])
            {
                return false;
            }
        }

        return true;
    }
}
