namespace ZaroLin.Platform;

/// <summary>
/// Marks its node as a backdrop that keeps changing on its own under content that mostly stands still. The surface's pass
/// is cut after the node, so a renderer can keep the picture up to the backdrop apart from what lies over it.
/// </summary>
public sealed class BackdropLayer : UIComponent
{
    private protected override void Register(bool present) => Rect.Backdrop = present ? this : null;
}
