using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// The triangles of a UI pass that look different from how they were drawn, and the parts of the screen that they make up.
/// Triangles that share a corner touch, so each part holds whole shapes and all that rides on them.
/// </summary>
internal sealed class TriangleChanges
{
    private readonly DirtyRects _parts = new();
    private readonly List<Change> _changes = [];

    /// <summary>The changed triangles, in the order of the pass.</summary>
    public ReadOnlySpan<Change> All => CollectionsMarshal.AsSpan(_changes);

    /// <summary>Rectangles that do not overlap, each around the changes that touch one another.</summary>
    public ReadOnlySpan<PixelRect> Parts => _parts.Rects;

    /// <summary>Compares the triangles as drawn with the same triangles now, on a screen of this size.</summary>
    public void Compare(ReadOnlySpan<UIVertex> drawn, ReadOnlySpan<UIVertex> now, ReadOnlySpan<int> indices, PixelRect screen)
    {
        _parts.Clear();
        _changes.Clear();
        for (int i = 0; i < indices.Length; i += 3)
        {
            ReadOnlySpan<int> corners = indices.Slice(i, 3);
            if (Differs(drawn, now, corners))
            {
                PixelRect area = UIView.AreaOf(drawn, corners).Union(UIView.AreaOf(now, corners)).Intersect(screen);
                _parts.Add(area);
                _changes.Add(new(i, area, Part: -1));
            }
        }

        // Parts merge as they grow, so a change learns which one it lies in only once all are in.
        foreach (ref Change change in CollectionsMarshal.AsSpan(_changes))
        {
            change = change with { Part = PartOf(change.Area) };
        }
    }

    /// <summary>Whether a triangle has any corner that differs.</summary>
    public static bool Differs(ReadOnlySpan<UIVertex> before, ReadOnlySpan<UIVertex> now, ReadOnlySpan<int> corners) =>
        before[corners[0]] != now[corners[0]] || before[corners[1]] != now[corners[1]] || before[corners[2]] != now[corners[2]];

    private int PartOf(PixelRect area)
    {
        // A change wholly off the screen, as most are in a window one pixel high, shows nowhere and joins no part.
        ReadOnlySpan<PixelRect> parts = _parts.Rects;
        if (area.IsEmpty)
        {
            return -1;
        }

        int part = 0;
        while (part < parts.Length - 1 && parts[part].Intersect(area) != area)
        {
            part++;
        }

        return part;
    }

    /// <summary>A changed triangle, where it lies as drawn and as it is now, and its part; -1 when none of it is on the screen.</summary>
    public readonly record struct Change(int FirstIndex, PixelRect Area, int Part);
}
