/*
 * Draws a progress bar by moving the right anchor of a fill inside an inset track, and writes the
 * per cent beneath it. The constructor builds both and shows zero; after that the owner calls Show
 * with a share from 0 to 1, and fades the whole block through Group.
 */
namespace ZaroLin.App;

/// <summary>The splash's bar, with its per cent written under it.</summary>
internal sealed class LoadingBar
{
    private const float RowHeight = 18f;

    private readonly UIRect _fillRt;
    private readonly UIText _loadingLabel;
    /// <summary>
    /// Null before the first Show, so that even 0 counts as a change and the label gets its first
    /// text.
    /// </summary>
    private int? _percent;

    public LoadingBar(UIRect safe)
    {
        UIRect block = UIFactory.Child(safe, "Loading");
        UIFactory.TopStretch(block, left: 64f, right: 64f, UIFactory.TopY(700f), height: 46f);
        Group = block.Node.Add<UIGroup>();
        _fillRt = BuildFill(BuildTrack(block));
        _loadingLabel = UIFactory.Text(block, "Label", "", FontFace.NunitoExtraBold, size: 13f, Color.White.WithAlpha(0.85f));
        UIFactory.TopStretch(_loadingLabel.Rect, left: 0f, right: 0f, top: 28f, RowHeight);
        Show(0f);
    }

    public UIGroup Group { get; }

    public void Show(float k)
    {
        // The fill is stretched over its host, so this anchor is its width: 0.25 covers a quarter.
        _fillRt.AnchorMax = new(Maths.Clamp01(k), 1f);
        int percent = (int)MathF.Round(100f * k);
        // Many frames round to the same number, such as 0.426 and 0.431 to 43, and those leave the
        // text alone.
        if (percent != _percent)
        {
            _percent = percent;
            _loadingLabel.Text = $"Loading shapes… {percent}%";
        }
    }

    private static UIRect BuildTrack(UIRect block)
    {
        Box track = UIFactory.Box(block, "Track", default, radius: 9f, BoxFill.Solid(Rgba(40, 10, 110, 0.3f)));
        track.SetInset(3f, Rgba(20, 0, 60, 0.35f), blur: 5f);
        return UIFactory.TopStretch(track.Rect, left: 0f, right: 0f, top: 0f, RowHeight);
    }

    private static UIRect BuildFill(UIRect track)
    {
        const float inset = 3f;
        // The host is 3 smaller on each side, so that even a full bar leaves the track's rim in
        // sight.
        UIRect host = UIFactory.Stretch(UIFactory.Child(track, "FillHost"), inset, inset, inset, inset);
        Box fill = UIFactory.Box(host, "Fill", default, radius: 6f, BoxFill.Linear(Hex("#FFE36E"), Hex("#FFB13D")));
        fill.SetInset(2f, Color.White.WithAlpha(0.6f));
        return UIFactory.Stretch(fill.Rect);
    }
}
