namespace ZaroLin.App;

/// <summary>A rounded box of equally high rows with a thin line between them.</summary>
internal sealed class RowList(Box box, float rowHeight, float inset, string lineName)
{
    private const float Pad = 4f;
    private const float LineHeight = 1.5f;

    private readonly List<Box> _lines = [];
    private int _rows;

    public Box Box => box;

    /// <summary>The height that the box needs for the rows added so far.</summary>
    public float Height => HeightOf(_rows, rowHeight);

    public static float HeightOf(int rows, float rowHeight) => 2f * Pad + rows * rowHeight + (rows - 1) * LineHeight;

    public ListRow Add(string name)
    {
        float top = Pad + _rows * (rowHeight + LineHeight);
        if (_rows++ > 0)
        {
            Box line = UIFactory.Box(box.Rect, lineName, default, radius: 0f, box.Fill);
            UIFactory.TopStretch(line.Rect, inset, inset, top - LineHeight, LineHeight);
            _lines.Add(line);
        }

        return new(UIFactory.TopStretch(UIFactory.Child(box.Rect, $"Row_{name}"), inset, inset, top, rowHeight));
    }

    public void PaintLines(Color color) => _lines.ForEach(line => line.Fill = BoxFill.Solid(color));
}

/// <summary>One row of a <see cref="RowList"/>, and the pieces that rows are made of. They start in the light theme's ink.</summary>
internal readonly record struct ListRow(UIRect Rect)
{
    /// <summary>Where a label starts in a row that has a tile.</summary>
    public const float AfterTile = 48f;

    private const float IconSize = 22f;

    private static Color Ink => Palette.Light.Ink;

    public IconTile Tile(string glyph)
    {
        Box tile = UIFactory.Box(Rect, "Tile", new(36f), radius: 12f, BoxFill.Solid(Color.White));
        tile.Rect.Pin(new(0f, 0.5f));
        return new(tile, UIFactory.Icon(tile.Rect, "Icon", glyph, IconSize, Ink));
    }

    public UIText Label(string text, float size, float left, float right) =>
        Fill(UIFactory.Text(Rect, "Label", text, FontFace.NunitoExtraBold, size, Ink, TextAlign.Left), left, right);

    public UIText Value(string text, FontFace face, float size, float right) =>
        Fill(UIFactory.Text(Rect, "Value", text, face, size, Ink, TextAlign.Right), left: 150f, right);

    public UIText TrailingIcon(string name, string glyph)
    {
        UIText icon = UIFactory.Icon(Rect, name, glyph, IconSize, Ink);
        PinRight(icon.Rect);
        return icon;
    }

    public ToggleSwitch Toggle()
    {
        ToggleSwitch toggle = UIFactory.Toggle(Rect, "Toggle", on: true);
        PinRight(toggle.Rect);
        return toggle;
    }

    public void OnTap(Action action) => TapTarget.Add(Rect.Node).Clicked += action;

    private static void PinRight(UIRect rect) => rect.Pin(new(1f, 0.5f));

    private static UIText Fill(UIText text, float left, float right)
    {
        UILayout.Fill(text.Rect, left, right);
        return text;
    }
}

internal readonly record struct IconTile(Box Tile, UIText Icon)
{
    public void Paint(Color tint, Color ink)
    {
        Tile.Fill = BoxFill.Solid(tint);
        Icon.Color = ink;
    }
}
