namespace ZaroLin.Arrows;

/// <summary>A solid's arrow: a rounded block that moves as a whole along its axis.</summary>
internal sealed class BlockShape : ArrowShape
{
    public Vector3 Axis { get; set; }

    public int Length { get; set; }

    public Vector3 Half => BlockMeshBuilder.Half(Length, AxisIndex);

    private int AxisIndex => MathF.Abs(Axis.X) > 0.5f ? 0 : MathF.Abs(Axis.Y) > 0.5f ? 1 : 2;

    /// <summary>The y axis, or the z axis for a direction that is upright itself.</summary>
    public static Vector3 UpFor(Vector3 direction) => MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;

    public override Mesh MeshAt(float offset, ArrowShell shell, Mesh scratch) =>
        BlockMeshBuilder.Get(Length, AxisIndex, (int)shell);

    public override Vector3 Shift(float offset) => Axis * offset;

    public override void BodyPoints(float offset, List<Vector3> into)
    {
        Vector3 tip = Tip(offset, extraCells: 0f);
        into.Clear();
        into.AddRange(-tip, tip);
    }

    public override Vector3 Tip(float offset, float extraCells) => Axis * (Length / 2f + extraCells);
}
