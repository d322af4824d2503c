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
        rect.Pin(new(0.5f, 1f));
        rect.Pivot = new(0.5f);
        rect.Size = new(size);
        rect.AnchoredPosition = new(left + (size - ScreenShape.DesignWidth) / 2f, -UIFactory.TopY(top) - size / 2f);
        return rect;
    }
}
