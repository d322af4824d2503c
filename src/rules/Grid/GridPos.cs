namespace ZaroLin.Grid;

/// <summary>A cell of a flat board. Row 0 is the far side, and columns grow to the right.</summary>
public readonly record struct GridPos(int Row, int Col)
{
    public GridPos Step(Dir dir, int n = 1) => new(Row + n * dir.DRow(), Col + n * dir.DCol());

    public override int GetHashCode() => Col ^ (Row * 397);

    public override string ToString() => $"({Row},{Col})";
}
