/*
 * Draws an arrow as a sliding window on one fixed path. Set stores the cells from tail to head,
 * adds a straight run past the head and measures the body. The mesh, the traced points and the tip
 * are then taken from the stretch between the offset and the offset plus the body length, so
 * raising the offset moves the arrow. Set has to come first.
 */
namespace ZaroLin.Arrows;

/// <summary>A flat board's arrow: a stretch of a path that runs on past its head, so its tail follows it round the corners.</summary>
internal sealed class TubeShape : ArrowShape
{
    private const float SpareCells = 2f;

    private readonly List<Vector3> _path = [];
    private float _bodyLength;

    public void Set(IReadOnlyList<Vector3> cells, float exitDistance)
    {
        _path.Clear();
        _path.AddRange(cells);
        _bodyLength = 0f;
        for (int i = 1; i < cells.Count; i++)
        {
            _bodyLength += Vector3.Distance(cells[i], cells[i - 1]);
        }

        // Needs at least two cells, as the last two give the direction of the exit.
        _path.Add(cells[^1] + (cells[^1] - cells[^2]).Unit() * (exitDistance + SpareCells));
    }

    public Vector3 Middle(float offset) => ArrowMeshBuilder.Sample(_path, offset + _bodyLength / 2f, out _);

    public override Mesh MeshAt(float offset, ArrowShell shell, Mesh scratch)
    {
        float inflate = shell switch
        {
            ArrowShell.ThinIce => 0.09f,
            ArrowShell.ThickIce => 0.13f,
            ArrowShell.Glow => 13f / BoardPlatform.DpPerCell,
            _ => 0f,
        };
        ArrowMeshBuilder.Build(scratch, _path, offset, offset + _bodyLength, inflate);
        return scratch;
    }

    /// <summary>
    /// The offset is already in the mesh, so a shift would move the arrow twice.
    /// </summary>
    public override Vector3 Shift(float offset) => Vector3.Zero;

    public override void BodyPoints(float offset, List<Vector3> into)
    {
        ArrowMeshBuilder.Trace(_path, offset, offset + _bodyLength, into);
        into.Add(Tip(offset, extraCells: 0f));
    }

    public override Vector3 Tip(float offset, float extraCells) =>
        ArrowMeshBuilder.Sample(_path, offset + _bodyLength, out Vector3 dir) + dir * (ArrowMeshBuilder.HeadLength + extraCells);
}
