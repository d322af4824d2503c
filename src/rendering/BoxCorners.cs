using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>The eight corners of a box, carried into clip space.</summary>
internal static class BoxCorners
{
    public const int Count = 8;

    /// <summary>
    /// Writes the corners of <paramref name="box"/> in clip space into <paramref name="clip"/>, which holds
    /// <see cref="Count"/>. Bits 0, 1 and 2 of a corner's index take the high side in x, y and z. Answers false when a
    /// corner's w is <paramref name="nearest"/> or less, that is when it lies behind the camera or too close to it to be
    /// divided by; the corners are then not all written.
    /// </summary>
    public static bool Project(in Bounds box, in Matrix4x4 toClip, Span<Vector4> clip, float nearest = 0f)
    {
        Vector3 low = box.Min, high = box.Max;
        for (int i = 0; i < Count; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, (i & 4) == 0 ? low.Z : high.Z);
            clip[i] = Vector4.Transform(corner, toClip);
            if (clip[i].W <= nearest)
            {
                return false;
            }
        }

        return true;
    }
}
