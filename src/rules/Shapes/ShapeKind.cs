namespace ZaroLin.Shapes;

/// <summary>A level's theme shape, in the order in which they unlock. A flat board draws the cube as a hexagon.</summary>
public enum ShapeKind
{
    Square,
    Heart,
    Triangle,
    Star,
    Diamond,
    Circle,
    Cube,
    Plus,
}

public static class ShapeKinds
{
    public static int UnlockLevel(this ShapeKind shape) => shape <= ShapeKind.Triangle ? 1 : 10 * (int)shape - 20;

    /// <summary>The shapes with a value below this are unlocked at the level.</summary>
    public static int UnlockedCount(int level) => Math.Min(level / 10 + 3, 8);

    public static string LayoutName(this ShapeKind shape, bool boxMatch) => shape switch
    {
        ShapeKind.Triangle when boxMatch => "Pyramid",
        ShapeKind.Cube => "Hex",
        _ => shape.ToString(),
    };
}
