namespace ZaroLin.UI;

public static class UILayout
{
    /// <summary>Moves the items into a row as equal cells, <paramref name="gap"/> dp apart whatever the row's width.</summary>
    public static void Split(UIRect row, float gap, params ReadOnlySpan<UIRect> items)
    {
        float count = items.Length;
        for (int i = 0; i < items.Length; i++)
        {
            UIRect item = items[i];
            item.SetParent(row);
            Fill(item, left: i * gap / count, right: (count - 1 - i) * gap / count);
            item.AnchorMin = new(i / count, 0f);
            item.AnchorMax = new((i + 1) / count, 1f);
        }
    }

    /// <summary>Covers the parent, less an inset at each side.</summary>
    public static void Fill(UIRect rect, float left, float right) => UIFactory.Stretch(rect, left, right: right);
}
