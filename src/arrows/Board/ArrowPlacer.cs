using ZaroLin.Grid;
using ZaroLin.Shapes;
using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>Makes a view show one arrow of a level: its place, its shape, how far it flies and what it is marked with.</summary>
internal sealed class ArrowPlacer(ArrowLevel level, Vector2 platformHalf)
{
    // How far an arrow flies on once all of it has left the board.
    private const float TubeExitMargin = 1.2f;
    private const float BlockExitMargin = 1.6f;

    private readonly List<Vector3> _path = [];

    public static PieceColor ColorOf(ArrowSpec spec) => PieceColors.Arrow((ArrowColor)spec.ColorIndex);

    /// <param name="state">The attempt whose directions count; none for those of the level's start.</param>
    public void Place(ArrowView view, ArrowSpec spec, ArrowBoard? state, bool dark)
    {
        if (level.Is3D)
        {
            PlaceBlock(view, spec, level.Shape3D, state?.Dir3Of(spec.Id) ?? spec.Dir3, dark);
        }
        else
        {
            PlaceTube(view, spec, level.Faces[spec.Face], state?.DirOf(spec.Id) ?? spec.HeadDir, dark);
        }
    }

    /// <param name="state">The attempt whose ice and locks count; none for those of the level's start.</param>
    public void Decorate(ArrowView view, ArrowSpec spec, ArrowBoard? state)
    {
        view.SetIce(state?.IceLeft(spec.Id) ?? spec.Ice);
        if (state?.IsLocked(spec.Id) ?? spec.LockedBy >= 0)
        {
            view.SetLock(ColorOf(level.Arrows[spec.LockedBy]).Face);
        }
        else if (level.Arrows.Any(other => other.LockedBy == spec.Id && (state?.IsOnBoard(other.Id) ?? true)))
        {
            view.SetKey(ColorOf(spec).Edge);
        }

        if (spec.IsSpinner)
        {
            view.SetSpinnerBase(ColorOf(spec).Edge.WithAlpha(0.55f));
        }
    }

    private static void PlaceBlock(ArrowView view, ArrowSpec spec, VoxelShape solid, Dir3 dir, bool dark)
    {
        int steps = 0;
        while (solid.InBounds(spec.HeadVox.Step(dir, steps + 1)))
        {
            steps++;
        }

        view.Transform.LocalPosition = (solid.PointOf(spec.Voxels![0]) + solid.PointOf(spec.HeadVox)) / 2f;
        view.SetupBlock(spec.Id, dir.ToVector(), spec.Length, steps + spec.Length + BlockExitMargin, ColorOf(spec), dark);
    }

    private void PlaceTube(ArrowView view, ArrowSpec spec, ShapeMask mask, Dir dir, bool dark)
    {
        Vector3 forward = dir.ToVector(), lift = Vector3.UnitY * ArrowMeshBuilder.TubeRadius;
        Vector3 center = spec.Cells.Aggregate(Vector3.Zero, (sum, cell) => sum + mask.PointOf(cell)) / spec.Length;
        _path.Clear();
        if (spec.IsSpinner)
        {
            _path.AddRange(lift - forward * ArrowBoardView.SpinnerBack, lift - forward * ArrowBoardView.SpinnerFront);
        }
        else
        {
            _path.AddRange(spec.Cells.Select(cell => lift + mask.PointOf(cell) - center));
        }

        float toEdge = (dir is Dir.Left or Dir.Right ? platformHalf.X : platformHalf.Y) - Vector3.Dot(mask.PointOf(spec.Head), forward);
        float body = spec.IsSpinner ? ArrowBoardView.SpinnerBack - ArrowBoardView.SpinnerFront : spec.Length - 1;
        view.Transform.LocalPosition = center;
        view.Setup(spec.Id, _path, toEdge + body + ArrowMeshBuilder.HeadLength + TubeExitMargin, ColorOf(spec), dark);
    }
}
