using System.Numerics;

namespace ZaroLin.Platform;

public static class Vectors
{
    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 vector) => vector.Length() is var length and > 1e-5f ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Unit(Vector3)"/>
    public static Vector2 Unit(this Vector2 vector) => vector.Length() is var length and > 1e-5f ? vector / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
