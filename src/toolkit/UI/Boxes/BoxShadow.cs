namespace ZaroLin.UI;

/// <summary>One shadow of a box, in dp and as in web styling: a positive y offset moves it down.</summary>
public readonly record struct BoxShadow(Vector2 Offset, float Blur, float Spread, Color Color)
{
    public BoxShadow(float x, float y, float blur, float spread, Color color)
        : this(new Vector2(x, y), blur, spread, color)
    {
    }

    /// <summary>A hard lip under the box.</summary>
    public static BoxShadow Edge(float height, Color color) => new(0f, height, blur: 0f, spread: 0f, color);

    /// <summary>A hard outline around the box.</summary>
    public static BoxShadow Ring(float width, Color color) => new(0f, 0f, blur: 0f, spread: width, color);

    /// <summary>A soft shadow straight below the box.</summary>
    public static BoxShadow Drop(float y, float blur, Color color) => new(0f, y, blur, spread: 0f, color);
}
