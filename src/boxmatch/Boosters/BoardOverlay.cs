using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

internal static class BoardOverlay
{
    /// <summary>
    /// Places a square given in the design frame. It keeps to the middle of a wider screen, as the board does, and scales
    /// about its own centre.
    /// </summary>
    public static UIRect Place(UIRect rect, float left, float top, float size)
    {
        var middle = new Vector2(left + (size - ScreenShape.DesignWidth) / 2f, -UIFactory.TopY(top) - size / 2f);
        UIFactory.Place(rect, pin: new(0.5f, 1f), middle, new(size)).Pivot = new(0.5f);
        return rect;
    }
}
