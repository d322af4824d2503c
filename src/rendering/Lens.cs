using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// How the world maps onto a render target. Shaders get the world moved so that <see cref="Origin"/> is zero:
/// the previews stand thousands of units out, where floats are too coarse for a decal just above a face.
/// </summary>
internal readonly record struct Lens(Vector3 Origin, Matrix4x4 ToClip, PixelRect Target)
{
    public static Lens Of(in Viewpoint viewpoint, PixelRect target) =>
        new(viewpoint.Position, viewpoint.View with { Translation = Vector3.Zero } * viewpoint.Projection, target);

    public Matrix4x4 Place(in Matrix4x4 world) => world with { Translation = world.Translation - Origin };

    /// <summary>The pixels that anything inside a box may touch.</summary>
    public PixelRect AreaOf(in Bounds bounds)
    {
        Span<Vector4> corners = stackalloc Vector4[BoxCorners.Count];
        if (!BoxCorners.Project(new(bounds.Min - Origin, bounds.Max - Origin), ToClip, corners))
        {
            return Target;
        }

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector4 clip in corners)
        {
            min = Vector2.Min(min, clip.AsVector2() / clip.W);
            max = Vector2.Max(max, clip.AsVector2() / clip.W);
        }

        Vector2 half = new Vector2(Target.Width, Target.Height) / 2f;
        return PixelRect.Around(min * half + half - Vector2.One, max * half + half + Vector2.One).Intersect(Target);
    }
}
