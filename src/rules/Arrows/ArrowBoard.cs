/*
 * Tracks play on a level by arrow id: a grid of who occupies which cell, and arrays for removal,
 * ice and direction. A path check walks from an arrow's head until it leaves the bounds or meets
 * an occupied cell, so removing an arrow clears the way for others and also opens the locks it
 * held. The mutating methods do not test whether a move is allowed: Remove looks at neither path,
 * lock nor ice, so callers ask first. Ids serve directly as indices, which the checks in
 * ArrowLevel's constructors make possible.
 */
using ZaroLin.Grid;

namespace ZaroLin.Arrows;

/// <summary>A level in play: which arrows are left, with their ice and their directions, and what stands in their way.</summary>
public sealed class ArrowBoard
{
    private const int Empty = -1;

    /// <summary>
    /// Holds the id of the arrow in each cell, or Empty, indexed by the mask on a flat board and by
    /// the voxel shape in 3D.
    /// </summary>
    private readonly int[] _occupant;
    private readonly bool[] _removed;
    private readonly int[] _ice;
    private readonly Dir[] _dir;
    private readonly Dir3[] _dir3;

    public ArrowBoard(ArrowLevel level)
    {
        Level = level;
        Remaining = level.Arrows.Count;
        _removed = new bool[Remaining];
        _ice = [.. level.Arrows.Select(arrow => arrow.Ice)];
        _dir = [.. level.Arrows.Select(arrow => arrow.HeadDir)];
        _dir3 = [.. level.Arrows.Select(arrow => arrow.Dir3)];
        // In 3D the mask is the Z by X footprint, so multiplying by Y gives one entry for each
        // voxel.
        _occupant = [.. Enumerable.Repeat(Empty, level.Rows * level.Cols * (level.Shape3D?.Y ?? 1))];
        foreach (ArrowSpec arrow in level.Arrows)
        {
            Occupy(arrow, arrow.Id);
        }
    }

    public ArrowLevel Level { get; }

    public int Remaining { get; private set; }

    public bool IsCleared => Remaining == 0;

    /// <summary>The moves of a solution that takes whatever can leave, pass after pass; -1 when that gets stuck.</summary>
    public static int GreedyMoves(ArrowLevel level)
    {
        var board = new ArrowBoard(level);
        int moves = 0;
        // Starting from -1 lets the first pass run; the loop ends after a pass that removes
        // nothing.
        for (int before = -1; board.Remaining != before;)
        {
            before = board.Remaining;
            // The filter runs as the loop reaches each arrow, so a lock opened earlier in a pass
            // already counts.
            foreach (ArrowSpec arrow in level.Arrows.Where(arrow => board.IsFree(arrow.Id)))
            {
                int turns = arrow.IsSpinner ? board.TurnsToClear(arrow.Id) : board.Check(arrow.Id).Clear ? 0 : -1;
                if (turns >= 0)
                {
                    // A spinner that needs 2 turns and has 3 ice costs 2 + 3 + 1 = 6 moves.
                    moves += turns + arrow.Ice + 1;
                    board.Remove(arrow.Id);
                }
            }
        }

        return board.IsCleared ? moves : -1;
    }

    /// <summary>
    /// The cast turns a negative id into a huge number, so -1 is simply not on the board, and an
    /// arrow locked by -1 is not locked.
    /// </summary>
    public bool IsOnBoard(int id) => (uint)id < _removed.Length && !_removed[id];

    public Dir DirOf(int id) => _dir[id];

    public Dir3 Dir3Of(int id) => _dir3[id];

    public int IceLeft(int id) => _ice[id];

    public bool IsLocked(int id) => IsOnBoard(Level.Arrows[id].LockedBy);

    /// <summary>Tests the path in the direction that the arrow points now.</summary>
    public RayCheck Check(int id) => CheckTurned(id, 0);

    /// <summary>
    /// Starts one step past the head. Unlike Check3 it does not skip the arrow's own cells, so a
    /// flat arrow whose path crosses its own body is blocked by itself.
    /// </summary>
    public RayCheck Check(int id, Dir d)
    {
        for (int steps = 1; ; steps++)
        {
            GridPos cell = Level.Arrows[id].Head.Step(d, steps);
            if (!Level.Mask.InBounds(cell))
            {
                return new(true, Empty, steps, cell);
            }

            if (_occupant[Level.Mask.Index(cell)] is var other and not Empty)
            {
                return new(false, other, steps, cell);
            }
        }
    }

    public RayCheck Check3(int id, Dir3 d)
    {
        VoxelShape solid = Level.Shape3D!;
        for (int steps = 1; ; steps++)
        {
            Vox voxel = Level.Arrows[id].HeadVox.Step(d, steps);
            if (!solid.InBounds(voxel))
            {
                return new(true, Empty, steps, default);
            }

            // A block's own voxels can lie ahead of its head voxel, and they do not block it.
            if (_occupant[solid.Index(voxel)] is var other and not Empty && other != id)
            {
                return new(false, other, steps, default);
            }
        }
    }

    public void Remove(int id)
    {
        // A repeated call does nothing, so Remaining drops once per arrow.
        if (IsOnBoard(id))
        {
            Occupy(Level.Arrows[id], Empty);
            _removed[id] = true;
            Remaining--;
        }
    }

    public void Crack(int id) => _ice[id] = Math.Max(0, _ice[id] - 1);

    public void Rotate(int id)
    {
        if (Level.Is3D)
        {
            _dir3[id] = _dir3[id].Next();
        }
        else
        {
            _dir[id] = _dir[id].Turned(1);
        }
    }

    /// <summary>Lists, by rising id, the unlocked arrows whose path is clear, iced ones included.</summary>
    public void ExitableArrows(List<int> into)
    {
        into.Clear();
        into.AddRange(Enumerable.Range(0, _removed.Length).Where(id => IsFree(id) && Check(id).Clear));
    }

    /// <summary>The fewest turns after which the arrow's path is clear, or -1.</summary>
    public int TurnsToClear(int id)
    {
        // Tries each count of turns without rotating the arrow; 0 means that the path is clear
        // already.
        for (int turns = 0; turns < (Level.Is3D ? 6 : 4); turns++)
        {
            if (CheckTurned(id, turns).Clear)
            {
                return turns;
            }
        }

        return -1;
    }

    internal bool IsFree(int id) => IsOnBoard(id) && !IsLocked(id);

    private RayCheck CheckTurned(int id, int turns) => Level.Is3D ? Check3(id, _dir3[id].Turned(turns)) : Check(id, _dir[id].Turned(turns));

    private void Occupy(ArrowSpec arrow, int occupant)
    {
        foreach (int index in arrow.IsBlock ? arrow.Voxels.Select(Level.Shape3D!.Index) : arrow.Cells.Select(Level.Mask.Index))
        {
            _occupant[index] = occupant;
        }
    }
}
