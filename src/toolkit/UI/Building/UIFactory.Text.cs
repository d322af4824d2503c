namespace ZaroLin.UI;

public static partial class UIFactory
{
    /// <summary>A text that never wraps, in a rectangle of its own width.</summary>
    public static UIText Text(
        Transform parent, string name, string text, FontFace face, float size, Color color,
        TextAlign align = TextAlign.Center, float lineHeight = 0f, float trackingPercent = 0f)
    {
        UIText label = Child(parent, name).Node.Add(new UIText { Text = text, Color = color, Align = align });
        Typography.Apply(label, face, size, lineHeight, trackingPercent);
        label.Rect.Size = new(label.PreferredWidth, MathF.Max(size, lineHeight));
        return label;
    }

    /// <param name="glyph">One of <see cref="Icons"/>.</param>
    public static UIText Icon(Transform parent, string name, string glyph, float size, Color color)
    {
        UIText icon = Child(parent, name).Node.Add<UIText>();
        StyleIcon(icon, glyph, size, color);
        return icon;
    }

    /// <summary>Turns a text into an icon in a square of <paramref name="size"/>.</summary>
    public static void StyleIcon(UIText text, string glyph, float size, Color color)
    {
        Typography.Apply(text, FontFace.Icons, size);
        text.Text = glyph;
        text.Color = color;
        text.Align = TextAlign.Center;
        text.Rect.Size = new(size);
    }

    /// <summary>A text over one hard copy of itself, <paramref name="shadowY"/> dp lower; a clear shadow makes no copy.</summary>
    public static ExtrudedText ShadowText(
        Transform parent, string name, string text, FontFace face, float size, Color color, Color shadow, float shadowY)
    {
        ExtrudedText label = Child(parent, name).Node.Add<ExtrudedText>();
        Typography.Apply(label.Main, face, size);
        label.Main.Color = color;
        label.Main.Text = text;
        label.SetShadow(shadow, shadowY);
        label.Rect.Size = new(label.Main.PreferredWidth, size);
        return label;
    }
}
