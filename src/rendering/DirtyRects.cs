using System.Runtime.InteropServices;

namespace ZaroLin.Rendering;

/// <summary>
/// The dirty rectangles of a render target: the parts that must be drawn again, which do not overlap. Two changes at
/// opposite ends of a board then spare everything between them.
/// </summary>
internal sealed class DirtyRects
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

    /// <summary>Up to four rectangles that together cover the part of an area outside a hole, and how many there are.</summary>
    public static int Outside(PixelRect area, PixelRect hole, Span<PixelRect> parts)
    {
        hole = hole.Intersect(area);
        if (hole.IsEmpty)
        {
            parts[0] = area;
            return area.IsEmpty ? 0 : 1;
        }

        int count = 0;
        ReadOnlySpan<PixelRect> all =
        [
            area with { Top = hole.Bottom },
            area with { Bottom = hole.Top },
            new(area.Left, hole.Bottom, hole.Left, hole.Top),
            new(hole.Right, hole.Bottom, area.Right, hole.Top),
        ];
        foreach (PixelRect part in all)
        {
            if (!part.IsEmpty)
            {
                parts[count++] = part;
            }
        }

        return count;
    }

    /// <summary>Adds the part of an area that lies outside a hole.</summary>
    public void AddOutside(PixelRect area, PixelRect hole)
    {
        Span<PixelRect> parts = stackalloc PixelRect[4];
        foreach (PixelRect part in parts[..Outside(area, hole, parts)])
        {
            Add(part);
        }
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
