namespace ZaroLin.Platform;

/// <summary>Turns its node's graphic into a mask: the graphic is not drawn, and the children show only as far as it is opaque.</summary>
public sealed class GraphicMask : UIComponent
{
    private protected override void Register(bool present) => Rect.Mask = present ? this : null;
}
