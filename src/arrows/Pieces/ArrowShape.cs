namespace ZaroLin.Arrows;

/// <summary>The sizes in which an arrow's shape is drawn. The numbers are the steps of <see cref="BlockMeshBuilder.Get"/>.</summary>
internal enum ArrowShell
{
    Body = 0,
    ThinIce = 1,
    ThickIce = 2,
    Glow = 3,
}

/// <summary>The geometry of an arrow that has moved some way, its offset, along its direction. Points are in its view's space.</summary>
internal abstract class ArrowShape
{
    /// <summary>The mesh to show: either a shared one, or <paramref name="scratch"/> built anew.</summary>
    public abstract Mesh MeshAt(float offset, ArrowShell shell, Mesh scratch);

    /// <summary>How far the mesh must be moved as a whole to show the offset.</summary>
    public abstract Vector3 Shift(float offset);

    /// <summary>Lists points along the arrow, from its tail to its tip.</summary>
    public abstract void BodyPoints(float offset, List<Vector3> into);

    public abstract Vector3 Tip(float offset, float extraCells);
}
