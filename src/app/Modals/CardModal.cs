namespace ZaroLin.App;

/// <summary>A modal with the rows of words and buttons that the game's cards are made of.</summary>
public abstract class CardModal : ModalScreen
{
    private protected const float CopyLineHeight = 23.2f;
    private protected const float ButtonPairHeight = 58f;
    private protected const float CellGap = 12f;

    private protected static readonly Color CopyInk = Hex("#4A3F70");
    private protected static readonly Color HomeInk = Hex("#7B5CFF");

    private protected CardModal()
    {
    }

    /// <summary>Fills a row with one centred line in a colour of the palette.</summary>
    private protected static UIText Line(UIRect row, FontFace face, float size, Func<Palette, Color> ink, string text = "")
    {
        UIText line = UIFactory.Text(row, "Text", text, face, size, Color.White);
        UIFactory.Stretch(line.Rect);
        line.FollowTheme(palette => line.Color = ink(palette));
        return line;
    }

    /// <summary>Fills a row with one line of running text. The light theme's ink could not be read on the dark card.</summary>
    private protected static UIText Copy(UIRect row, string text = "") =>
        Line(row, FontFace.NunitoBold, size: 16f, static palette => palette.IsDark ? palette.InkMuted : CopyInk, text);

    /// <summary>Fills a row with running text that wraps from the top.</summary>
    private protected static UIText Paragraph(UIRect row)
    {
        UIText text = Copy(row);
        (text.Align, text.LineHeight, text.Wraps) = (TextAlign.TopCenter, CopyLineHeight, true);
        return text;
    }

    /// <summary>Adds the green button of the card's first choice as a row.</summary>
    private protected PressableButton MainButton(string name, string label, float height, float gap = 8f)
    {
        PressableButton button = UIFactory.Button(Card, name, ButtonStyle.Success, label, default, radius: 24f, gap: gap);
        Row(button.Rect, height);
        return button;
    }

    /// <summary>A button for one cell of <see cref="ButtonPair"/>.</summary>
    private protected PressableButton SmallButton(string name, ButtonStyle style, string label, string? icon, Color? iconColor = null) =>
        UIFactory.Button(Card, name, style, label, default, radius: 20f, fontSize: 21f, edge: 6f, icon, iconColor, iconSize: 26f);

    /// <summary>Adds a row of two buttons side by side.</summary>
    private protected UIRect ButtonPair(PressableButton left, PressableButton right)
    {
        UIRect row = Row("Buttons", ButtonPairHeight);
        SplitRow(row, CellGap, left.Rect, right.Rect);
        return row;
    }
}
