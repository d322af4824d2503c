namespace ZaroLin.Theme;

public enum BoxColor
{
    Red,
    Blue,
    Green,
    Yellow,
    Orange,
    Teal,
    Purple,
    Pink,

    /// <summary>The look of a box whose colour is not yet revealed.</summary>
    Hidden,
}

public enum ArrowColor
{
    Pink,
    Amber,
    Green,
    Blue,
    Violet,
    Teal,
    Red,
}

public static class PieceColors
{
    /// <summary>Indexed by <see cref="BoxColor"/>.</summary>
    public static readonly PieceColor[] Boxes =
    [
        new("#FF4D5E", "#C42437", "#FF9AA3"), // Red
        new("#3D86FF", "#1F58CC", "#9CC0FF"), // Blue
        new("#3CCF6A", "#1F9A46", "#95ECB0"), // Green
        new("#FFD23A", "#D29A00", "#FFF09A"), // Yellow
        new("#FF9A1F", "#C86A00", "#FFC877"), // Orange
        new("#1EC8C8", "#0B9494", "#86ECEC"), // Teal
        new("#9A5CFF", "#6A33D6", "#CDB0FF"), // Purple
        new("#FF6AC1", "#D13A90", "#FFB3DE"), // Pink
        new("#A69ED1", "#766CA8", "#DCD7F3"), // Hidden
    ];

    /// <summary>Indexed by <see cref="ArrowColor"/>.</summary>
    public static readonly PieceColor[] Arrows =
    [
        new("#FF5C8A", "#C9315E"), // Pink
        new("#FFB020", "#C97D00"), // Amber
        new("#2FCF72", "#16994C"), // Green
        new("#3D8BFF", "#1F5FCC"), // Blue
        new("#8A5CFF", "#5E36D1"), // Violet
        new("#17C7C2", "#0A938F"), // Teal
        new("#FF3B4F", "#B5162A"), // Red
    ];

    public static PieceColor Box(BoxColor color) => Boxes[(int)color];

    public static PieceColor Arrow(ArrowColor color) => Arrows[(int)color];
}
