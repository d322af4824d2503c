using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>The colouring of an arrow's body.</summary>
internal sealed class ArrowSkin(MeshRenderer renderer)
{
    // Above every mark, so that those of the blocks behind a fading one do not shine through it.
    private const int FadingOrder = 5;

    public PieceColor Color { get; private set; }

    public bool Dark { get; private set; }

    public void SetColor(PieceColor color, bool dark)
    {
        (Color, Dark) = (color, dark);
        MaterialLibrary.ApplyPiece(renderer.Overrides, color, dark);
    }

    /// <summary>The red of a blocked arrow, from 0 to 1.</summary>
    public void SetFlash(float strength) => MaterialLibrary.SetFlash(renderer.Overrides, ArrowView.BlockedRed.WithAlpha(strength));

    /// <summary>The dullness of a locked arrow, from 0 to 1.</summary>
    public void SetDim(float dim) => renderer.Overrides.Set(MaterialLibrary.DimId, dim);

    public void SetFade(float alpha)
    {
        bool opaque = alpha >= 0.999f;
        renderer.Material = opaque ? MaterialLibrary.PieceOpaque : MaterialLibrary.PieceFade;
        renderer.CastsShadows = opaque;
        renderer.SortingOrder = opaque ? 0 : FadingOrder;
        renderer.Overrides.Set(MaterialLibrary.Fade, alpha);
    }
}
