namespace ZaroLin.Theme;

/// <summary>The main colour of a piece, its darker edge and its highlight.</summary>
public readonly record struct PieceColor(Color Face, Color Edge, Color Light)
{
    /// <summary>From hex strings; without a highlight of its own the piece takes its face colour.</summary>
    public PieceColor(string face, string edge, string? light = null)
        : this(ColorUtil.Hex(face), ColorUtil.Hex(edge), ColorUtil.Hex(light ?? face))
    {
    }
}
