namespace ZaroLin.Arrows;

/// <summary>The six directions of a solid, in the order in which a spinner turns through them.</summary>
public enum Dir3
{
    PosX,
    PosZ,
    NegX,
    NegZ,
    PosY,
    NegY,
}

public static class Dir3Ext
{
    public static int DX(this Dir3 d) => d == Dir3.PosX ? 1 : d == Dir3.NegX ? -1 : 0;

    public static int DY(this Dir3 d) => d == Dir3.PosY ? 1 : d == Dir3.NegY ? -1 : 0;

    public static int DZ(this Dir3 d) => d == Dir3.PosZ ? 1 : d == Dir3.NegZ ? -1 : 0;

    public static Dir3 Opposite(this Dir3 d) => (Dir3)((int)d ^ (d >= Dir3.PosY ? 1 : 2));

    public static Dir3 Next(this Dir3 d) => d.Turned(1);

    internal static Dir3 Turned(this Dir3 d, int turns) => (Dir3)(((int)d + turns + 6) % 6);
}
