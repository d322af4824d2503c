namespace ZaroLin.Arrows;

/// <summary>One cell of a solid; y is up.</summary>
public readonly record struct Vox(int X, int Y, int Z)
{
    public Vox Step(Dir3 d, int n = 1) => new(X + n * d.DX(), Y + n * d.DY(), Z + n * d.DZ());

    public override int GetHashCode() => (X * 73856093) ^ (Y * 19349663) ^ (Z * 83492791);

    public override string ToString() => $"({X},{Y},{Z})";
}
