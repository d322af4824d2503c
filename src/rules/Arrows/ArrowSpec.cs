using System.Diagnostics.CodeAnalysis;
using ZaroLin.Grid;

namespace ZaroLin.Arrows;

/// <summary>One arrow of a flat board, or one block of a solid.</summary>
public sealed class ArrowSpec
{
    public static readonly GridPos[] NoCells = [];

    /// <summary>A plain flat arrow.</summary>
    public ArrowSpec(int id, GridPos[] cells, int colorIndex)
        : this(
            id, 0, cells is { Length: >= 2 } ? cells : throw new ArgumentException("Arrow needs at least 2 cells"),
            colorIndex, Dir.Up, 0, -1)
    {
    }

    /// <summary>A flat arrow; one of a single cell is a spinner.</summary>
    public ArrowSpec(int id, int face, GridPos[] cells, int colorIndex, Dir spinnerDir, int ice, int lockedBy)
    {
        Require(cells is { Length: > 0 }, "Arrow needs at least 1 cell");
        Require(ice >= 0, "ice");
        (Id, Face, Cells, ColorIndex, Ice, LockedBy) = (id, face, cells, colorIndex, ice, lockedBy);
        IsSpinner = cells.Length == 1;
        HeadDir = spinnerDir;
        for (int i = 1; i < cells.Length; i++)
        {
            HeadDir = Array.IndexOf(cells, cells[i]) == i
                ? DirExt.Between(cells[i - 1], cells[i])
                : throw new ArgumentException($"Arrow {id} repeats cell {cells[i]}");
        }
    }

    /// <summary>A block.</summary>
    public ArrowSpec(int id, Vox[] voxels, Dir3 dir, int colorIndex, bool spinner, int ice, int lockedBy)
    {
        Require(voxels is { Length: > 0 }, "Block needs at least 1 cube");
        Require(ice >= 0, "ice");
        Require(!spinner || voxels.Length == 1, "Spinner blocks are 1 cube");
        for (int i = 1; i < voxels.Length; i++)
        {
            if (voxels[i] != voxels[i - 1].Step(dir))
            {
                throw new ArgumentException($"Block {id} is not a straight line along {dir}");
            }
        }

        (Id, Voxels, Dir3, ColorIndex, IsSpinner, Ice, LockedBy) = (id, voxels, dir, colorIndex, spinner, ice, lockedBy);
    }

    public int Id { get; }

    /// <summary>Always 0: a level has one face.</summary>
    public int Face { get; }

    /// <summary>From tail to head; empty for a block.</summary>
    public GridPos[] Cells { get; } = NoCells;

    /// <summary>From tail to head; none for a flat arrow.</summary>
    public Vox[]? Voxels { get; }

    /// <summary>The way a block points at the start.</summary>
    public Dir3 Dir3 { get; }

    public int ColorIndex { get; }

    /// <summary>The cracks it takes before the arrow can move.</summary>
    public int Ice { get; }

    /// <summary>The arrow whose exit unlocks this one, or -1.</summary>
    public int LockedBy { get; }

    public bool IsSpinner { get; }

    /// <summary>The way a flat arrow points at the start.</summary>
    public Dir HeadDir { get; }

    public GridPos Head => Cells[^1];

    public Vox HeadVox => Voxels![^1];

    public int Length => Voxels?.Length ?? Cells.Length;

    [MemberNotNullWhen(true, nameof(Voxels))]
    public bool IsBlock => Voxels is not null;

    public ArrowSpec With(int id, int colorIndex, int ice, int lockedBy) => IsBlock
        ? new(id, Voxels, Dir3, colorIndex, IsSpinner, ice, lockedBy)
        : new(id, Face, Cells, colorIndex, HeadDir, ice, lockedBy);

    private static void Require([DoesNotReturnIf(false)] bool holds, string message)
    {
        if (!holds)
        {
            throw new ArgumentException(message);
        }
    }
}
