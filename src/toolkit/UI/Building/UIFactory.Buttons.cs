using ZaroLin.Theme;

namespace ZaroLin.UI;

public static partial class UIFactory
{
    /// <summary>A raised button that shows, in a centred row, whichever of the icon, the label and the trailing icon are given.</summary>
    /// <param name="edge">The depth of the lip.</param>
    /// <param name="iconColor">Shows only while the style is neutral.</param>
    /// <param name="iconSize">0 sizes the icons to the font.</param>
    public static PressableButton Button(
        Transform parent, string name, ButtonStyle style, string? label, Vector2 size,
        float radius = 22f, float fontSize = 26f, float edge = 7f,
        string? icon = null, Color? iconColor = null, float iconSize = 0f, string? trailingIcon = null, float gap = 8f)
    {
        UIRect root = Child(parent, name);
        root.Size = size;
        root.Node.Add<HitArea>();
        PressableButton button = root.Node.Add<PressableButton>();
        button.Init(Cover(root, "Face").Node.Add(new Box { Radius = radius }));

        UIRect row = Row(button.Face.Rect, gap).Rect;
        UIText? leading = RowIcon("Icon", icon, fontSize + 6f);
        ExtrudedText? text = string.IsNullOrEmpty(label)
            ? null
            : ShadowText(row, "Label", label, FontFace.FredokaBold, fontSize, Color.White, Color.Clear, shadowY: 2f);
        UIText? trailing = RowIcon("TrailIcon", trailingIcon, fontSize + 4f);

        root.Node.Add(new ButtonView(button, text, leading, trailing, iconColor, edge)).Init(style);
        return button;

        UIText? RowIcon(string iconName, string? glyph, float fontFit) =>
            string.IsNullOrEmpty(glyph) ? null : Icon(row, iconName, glyph, iconSize > 0f ? iconSize : fontFit, Color.White);
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static PressableButton IconButton(
        Transform parent, string name, string glyph, float size = 52f, float radius = 18f, float edge = 6f, float iconSize = 30f,
        Color? iconColor = null, ButtonStyle style = ButtonStyle.Neutral) =>
        Button(parent, name, style, label: null, new(size), radius, fontSize: 0f, edge, glyph, iconColor, iconSize);

    /// <summary>A short message on a raised capsule that is as wide as its content.</summary>
    public static Box Pill(Transform parent, string name, string text, string? icon, Color bg, Color fg)
    {
        const float height = 38f;
        Box pill = Box(parent, name, new(10f, height), radius: 20f, BoxFill.Solid(bg));
        pill.SetShadows(BoxShadow.Edge(5f, Color.Black.WithAlpha(0.15f)), BoxShadow.Drop(10f, blur: 20f, ColorUtil.Rgba(40, 0, 70, 0.2f)));

        RowLayout row = Row(pill.Rect, spacing: 6f);
        row.Padding = new(16f, 8f);
        if (!string.IsNullOrEmpty(icon))
        {
            Icon(row.Rect, "Icon", icon, size: 20f, fg);
        }

        Text(row.Rect, "Label", text, FontFace.FredokaBold, size: 17f, fg);
        pill.Rect.Size = new(row.ContentWidth + 2f * row.Padding.X, height);
        return pill;
    }
}
