using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>The up arrows that ride above the tray entries that are about to go back to the board.</summary>
internal sealed class ReturnArrows(TrayView tray)
{
    private const float SizeDp = 24f;
    private const float AboveDp = 29f;

    private readonly Dictionary<TrayView.Entry, ExtrudedText> _shown = [];
    private readonly Stack<ExtrudedText> _pool = [];

    public void Show(TrayView.Entry entry)
    {
        Hide(entry);
        _shown[entry] = _pool.TryPop(out ExtrudedText? pooled) ? pooled : Build();
        _shown[entry].Node.Active = true;
    }

    public void Hide(TrayView.Entry entry)
    {
        if (_shown.Remove(entry, out ExtrudedText? arrow))
        {
            arrow.Node.Active = false;
            _pool.Push(arrow);
        }
    }

    public void HideAll() => _shown.Keys.ToList().ForEach(Hide);

    public void Place()
    {
        foreach ((TrayView.Entry entry, ExtrudedText arrow) in _shown)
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
