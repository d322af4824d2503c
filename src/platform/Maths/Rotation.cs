using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>
/// Rotations in degrees. The world is left-handed (x right, y up, z away): a positive turn about y carries +z towards +x,
/// and a positive turn about x carries +z towards -y. In a product the right-hand rotation acts first.
/// </summary>
public static class Rotation
{
    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    public static Quaternion AboutX(float degrees) => About(Vector3.UnitX, degrees);

    public static Quaternion AboutY(float degrees) => About(Vector3.UnitY, degrees);

    /// <summary>On screen a positive angle turns counter-clockwise.</summary>
    public static Quaternion AboutZ(float degrees) => About(Vector3.UnitZ, degrees);

    /// <summary>The shortest rotation that turns one direction into the other.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Unit();
        to = to.Unit();
        float cosine = Vector3.Dot(from, to);
        if (cosine < -0.999999f)
        {
            return About(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX), 180f);
        }

        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));
    }

    /// <summary>Turns +z to <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Unit(), x = Vector3.Cross(up, z).Unit(), y = Vector3.Cross(z, x);
        return x == Vector3.Zero
            ? FromTo(Vector3.UnitZ, z)
            : Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
    }

    /// <summary>Turns from one rotation to another the short way, and on past either end for a value outside 0..1.</summary>
    public static Quaternion Between(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
