using System.Numerics;

namespace ZaroLin.Platform;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Whether the ray meets the box. <paramref name="entry"/> is the distance to where it goes in, in lengths of
    /// <see cref="Direction"/>, and is negative when the ray starts inside.
    /// </summary>
    public bool Hits(Bounds box, out float entry)
    {
        entry = float.MinValue;
        float exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - Origin[axis], high = box.Max[axis] - Origin[axis], step = Direction[axis];
            if (MathF.Abs(step) >= 1e-6f)
            {
                entry = MathF.Max(entry, MathF.Min(low / step, high / step));
                exit = MathF.Min(exit, MathF.Max(low / step, high / step));
            }
            else if (low > 0f || high < 0f)
            {
                return false;
            }
        }

        return entry <= exit && exit >= 0f;
    }
}
