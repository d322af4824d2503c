namespace ZaroLin.App;

/// <summary>The small cards of the progress page, each with a caption over one big number.</summary>
internal static class StatCards
{
    public const float Radius = 24f;

    private const float Pad = 16f;
    private const float NumberTop = 34f;
    private const float ValueSize = 36f;

    /// <summary>A mode's card, which keeps its colours in both themes.</summary>
    public static (UIRect Card, UIText Number) Mode(
        UIRect row, string label, string top, string bottom, string lip, Color numberShadow)
    {
        Box card = UIFactory.Box(row, $"Card_{label}", default, Radius, BoxFill.Linear(Hex(top), Hex(bottom), angle: 160f));
        card.SetShadows(BoxShadow.Edge(6f, Hex(lip)));
        Caption(card.Rect, label);

        ExtrudedText number = UIFactory.ShadowText(
            card.Rect, "Number", "0", FontFace.FredokaBold, size: 44f, Color.White, numberShadow, shadowY: 3f);
        number.Main.Align = TextAlign.TopLeft;
        number.Main.LineHeight = 44f;
        number.Refresh();
        UIFactory.TopStretch(number.Rect, Pad, Pad, NumberTop, height: 44f);

        UIText sub = UIFactory.Text(
            card.Rect, "Sub", "levels cleared", FontFace.NunitoExtraBold, size: 12f, Color.White, TextAlign.TopLeft, lineHeight: 16f);
        UIFactory.TopStretch(sub.Rect, Pad, Pad, top: 82f, height: 16f);
        return (card.Rect, number.Main);
    }

    /// <summary>Writes on a card in the theme's inks, and answers the text of its value.</summary>
    public static UIText FillPlain(UIRect card, string label, bool coin)
    {
        Caption(card, label).InMutedInk();
        if (coin)
        {
            UIFactory.PlaceTopLeft(UIFactory.Coin(card, "Coin", size: 24f).Rect, Pad, top: 40f);
        }

        UIText value = UIFactory.Text(card, "Value", "0", FontFace.FredokaBold, ValueSize, Color.White, TextAlign.TopLeft, ValueSize);
        UIFactory.TopStretch(value.Rect, left: coin ? 46f : Pad, right: 12f, NumberTop, ValueSize);
        return value.InInk();
    }

    /// <summary>Shrinks a plain card's value that would run off the card.</summary>
    public static void FitValue(UIText value)
    {
        value.Size = ValueSize;
        value.Size *= MathF.Min(1f, value.Rect.Bounds.Width / value.PreferredWidth);
    }

    private static UIText Caption(UIRect card, string label)
    {
        UIText caption = UIFactory.Text(
            card, "Label", label, FontFace.NunitoBlack, size: 11f, Color.White, TextAlign.TopLeft,
            lineHeight: 14f, trackingPercent: 10f);
        UIFactory.TopStretch(caption.Rect, Pad, Pad, top: 16f, height: 14f);
        return caption;
    }
}
