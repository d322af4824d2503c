/*
 * Keeps one arrow for each marked tray entry and reuses hidden ones through a pool. TakeArrow
 * shows an arrow without positioning it, so Place has to run afterwards, and again whenever an
 * entry moves.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The up arrows that ride above the tray entries that are about to go back to the board.</summary>
internal sealed class ReturnArrows(TrayView tray)
{
    private const float SizeDp = 24f;
    private const float AboveDp = 29f;

    private readonly Dictionary<TrayView.Entry, ExtrudedText> _upArrows = [];
    private readonly Stack<ExtrudedText> _arrowPool = [];

    public void TakeArrow(TrayView.Entry entry)
    {
        // A second take for the same entry would otherwise overwrite its arrow in the dictionary
        // and leave it shown, out of reach of the pool.
        ReleaseArrow(entry);
        _upArrows[entry] = _arrowPool.TryPop(out ExtrudedText? pooled) ? pooled : Build();
        _upArrows[entry].Node.Active = true;
    }

    public void ReleaseArrow(TrayView.Entry entry)
    {
        if (_upArrows.Remove(entry, out ExtrudedText? arrow))
        {
            arrow.Node.Active = false;
            _arrowPool.Push(arrow);
        }
    }

    /// <summary>
    /// The keys are copied first, as each ReleaseArrow removes one from the dictionary.
    /// </summary>
    public void HideAll() => _upArrows.Keys.ToList().ForEach(ReleaseArrow);

    public void Place()
    {
        foreach ((TrayView.Entry entry, ExtrudedText arrow) in _upArrows)
        {
            Vector2 screen = tray.EntryScreen(entry) + new Vector2(0f, AboveDp * tray.Root.PixelsPerDp);
            arrow.Rect.AnchoredPosition = tray.Root.FxLayer.FromScreen(screen);
        }
    }

    private ExtrudedText Build()
    {
        Color shadow = Color.Black.WithAlpha(0.25f);
        ExtrudedText arrow = UIFactory.ShadowText(
            tray.Root.FxLayer, "ReturnArrow", Icons.ArrowUp, FontFace.Icons, SizeDp, Color.White, shadow, shadowY: 2f);
        arrow.Rect.Size = new(SizeDp);
        return arrow;
    }
}
