using System.Runtime.InteropServices;

namespace ZaroLin.Desktop;

/// <summary>
/// The parts of a picture that must be drawn again, as rectangles that do not overlap. Two changes at opposite ends of a board
/// then spare everything between them.
/// </summary>
internal sealed class StaleAreas
{
    // Each rectangle repeats the draws that lie under all of them, so many small ones cost more than one large one.
    private const int MostApart = 12;

    private readonly List<PixelRect> _rects = new(MostApart + 1);

    public ReadOnlySpan<PixelRect> Rects => CollectionsMarshal.AsSpan(_rects);

    /// <summary>The one rectangle around them all.</summary>
    public PixelRect Extent { get; private set; }

    public void Clear()
    {
        _rects.Clear();
        Extent = default;
    }

    public void Add(PixelRect area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        Extent = Extent.Union(area);
        area = _rects.Count == MostApart ? Extent : area;
        for (int i = _rects.Count - 1; i >= 0; i--)
        {
            if (_rects[i].Touches(area))
            {
                // Having grown, it may reach one that it missed before.
                area = area.Union(_rects[i]);
                _rects.RemoveAt(i);
                i = _rects.Count;
            }
        }

        _rects.Add(area);
    }
}
