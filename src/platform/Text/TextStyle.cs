namespace ZaroLin.Platform;

/// <summary>Where a text sits in its rectangle. The first three centre it vertically on its midline, halfway up the capitals.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
    TopLeft,
    TopCenter,
}

/// <summary>Everything but the words that decides where a text's glyphs go. <see cref="UIText"/> explains each value.</summary>
internal readonly record struct TextStyle(
    Font? Font,
    float Size,
    float Tracking = 0f,
    float LineHeight = 0f,
    TextAlign Align = TextAlign.Center,
    bool Wraps = false,
    bool RichText = false);
