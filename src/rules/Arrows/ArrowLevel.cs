/*
 * Describes a level as it starts, while ArrowBoard holds what changes in play. Both main
 * constructors set the shape and the arrows first and then run Validate, which throws an
 * ArgumentException at the first fault. A level that gets through has ids equal to list positions,
 * arrows of the kind that fits its shape, and cells that lie inside the shape without overlap.
 * ArrowBoard relies on this when it indexes by id. The arrow list is kept, not copied, so it must
 * not change afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using ZaroLin.Grid;
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>An Arrows level: a flat board or a solid, with its arrows and limits.</summary>
public sealed class ArrowLevel
{
    /// <summary>A flat level without limits, in the theme of its mask.</summary>
    public ArrowLevel(int levelNumber, ShapeMask mask, IReadOnlyList<ArrowSpec> arrows)
        : this(levelNumber, SolidKind.Flat, [mask], arrows, mask.Shape, 0, 0)
    {
    }

    public ArrowLevel(
        int levelNumber,
        SolidKind solid,
        IReadOnlyList<ShapeMask> faces,
        IReadOnlyList<ArrowSpec> arrows,
        ShapeKind theme,
        int moveLimit,
        int timeLimit)
    {
        if (solid.Is3D())
        {
            throw new ArgumentException("3D levels are built from a VoxelShape");
        }

        Faces = faces is { Count: 1 } ? faces : throw new ArgumentException("Flat levels have one face");
        (LevelNumber, Arrows, Theme, MoveLimit, TimeLimit) = (levelNumber, arrows, theme, moveLimit, timeLimit);
        // Comes last, because it reads Arrows, and Mask reads Faces.
        Validate<GridPos>("Arrow", arrow => arrow.Cells, Mask.Contains);
    }

    public ArrowLevel(int levelNumber, VoxelShape shape, IReadOnlyList<ArrowSpec> arrows, ShapeKind theme, int moveLimit, int timeLimit)
    {
        (Solid, Shape3D, Faces) = (shape.Kind, shape, [ShapeMask.Full(shape.Z, shape.X)]);
        (LevelNumber, Arrows, Theme, MoveLimit, TimeLimit) = (levelNumber, arrows, theme, moveLimit, timeLimit);
        // Voxels is read only after FaultOf has refused arrows that are not blocks.
        Validate<Vox>("Block", block => block.Voxels!, shape.Contains);
    }

    public int LevelNumber { get; }

    public SolidKind Solid { get; }

    /// <summary>One mask: the outline of a flat board, or the footprint of a solid.</summary>
    public IReadOnlyList<ShapeMask> Faces { get; }

    /// <summary>
    /// Null on a flat level, which is what Is3D tests.
    /// </summary>
    public VoxelShape? Shape3D { get; }

    /// <summary>In id order.</summary>
    public IReadOnlyList<ArrowSpec> Arrows { get; }

    public ShapeKind Theme { get; }

    /// <summary>0 for no limit.</summary>
    public int MoveLimit { get; }

    /// <summary>In seconds; 0 for no timer.</summary>
    public int TimeLimit { get; }

    public ShapeMask Mask => Faces[0];

    public int Rows => Mask.Rows;

    public int Cols => Mask.Cols;

    [MemberNotNullWhen(true, nameof(Shape3D))]
    public bool Is3D => Shape3D is not null;

    /// <summary>
    /// Looks at the level and not at play, so it stays true after the key has left the board.
    /// </summary>
    public bool IsKey(int id) => Arrows.Any(arrow => arrow.LockedBy == id);

    private void Validate<TCell>(string noun, Func<ArrowSpec, TCell[]> cellsOf, Func<TCell, bool> inShape)
    {
        // Shared by all arrows, so a cell listed twice within one arrow counts as an overlap too.
        HashSet<TCell> taken = [];
        for (int i = 0; i < Arrows.Count; i++)
        {
            if (FaultOf(Arrows[i], i) is { } fault)
            {
                throw new ArgumentException(fault);
            }

            foreach (TCell cell in cellsOf(Arrows[i]))
            {
                if (!inShape(cell))
                {
                    throw new ArgumentException($"{noun} {i} leaves the shape at {cell}");
                }

                if (!taken.Add(cell))
                {
                    throw new ArgumentException($"{noun}s overlap at {cell}");
                }
            }
        }
    }

    /// <summary>
    /// The first match wins. With 3 arrows, arrow 2 may be locked by 0 or 1, or by a negative id
    /// for no lock; 2 is refused because a lock on itself could never open, and 3 because no such
    /// arrow exists.
    /// </summary>
    private string? FaultOf(ArrowSpec arrow, int index) => arrow switch
    {
        _ when arrow.Id != index => "Arrow ids must be 0..n-1 in order",
        { IsBlock: true } when !Is3D => $"Arrow {index} is a 3D block on a flat board",
        { IsBlock: false } when Is3D => $"Arrow {index} is flat on a 3D level",
        _ when arrow.LockedBy == index || arrow.LockedBy >= Arrows.Count => $"Arrow {index} lock",
        _ => null,
    };
}
