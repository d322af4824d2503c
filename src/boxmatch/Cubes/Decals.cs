using ZaroLin.Arrows;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>The flat pictures that lie on top of a box.</summary>
internal static class Decals
{
    public static readonly ShaderProperty Tint = ShaderProperty.Named("_Color");

    /// <summary>A material that shows the texture, or none while the decal material is missing.</summary>
    public static Material? Material(string name, Texture texture)
    {
        Material? material = MaterialLibrary.Decal?.Copy(name);
        material?.Properties.Set(ShaderProperty.MainTexture, texture);
        return material;
    }

    public static MeshRenderer Lay(Transform parent, string name, Vector3 position, Vector2 size, Material? material)
    {
        var node = new Node(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = FlatText.FacingUp;
        node.Transform.LocalScale = new(size, 1f);
        return node.Add(new MeshRenderer { Mesh = QuadMesh.Mesh, Material = material, CastsShadows = false, ReceivesShadows = false });
    }

    /// <summary>A white ellipse with a slightly soft edge.</summary>
    public static Texture PaintGloss() => Paint("CubeGloss", width: 128, height: 72, point =>
    {
        const float EdgeWidth = 1f / 36f, Opacity = 0.62f;
        float cover = Maths.Clamp01((1f - (point * 2f - Vector2.One).Length()) / EdgeWidth + 0.5f);
        return new(255, 255, 255, (byte)MathF.Round(cover * Opacity * 255f));
    });

    /// <summary>Diagonal stripes within the rounded outline of a box's top, drawn on a square of 38 units.</summary>
    public static Texture PaintStripes() => Paint("LockStripes", width: 152, height: 152, point =>
    {
        const float Side = 38f, Radius = 9.88f, Period = 9f, StripeWidth = 4f;
        Vector2 at = new Vector2(point.X, 1f - point.Y) * Side;
        Vector2 intoCorner = Vector2.Max(Vector2.Abs(at - new Vector2(Side / 2f)) - new Vector2(Side / 2f - Radius), Vector2.Zero);
        bool striped = intoCorner.Length() <= Radius && (at.X + at.Y) / MathF.Sqrt(2f) % Period < StripeWidth;
        return ColorUtil.Rgba(40, 20, 70, striped ? 0.3f : 0f);
    });

    /// <param name="colorAt">Given the middle of each pixel, from (0, 0) at the bottom left to (1, 1).</param>
    private static PixelTexture Paint(string name, int width, int height, Func<Vector2, PackedColor> colorAt)
    {
        var texture = new PixelTexture(name, width, height);
        for (int i = 0; i < width * height; i++)
        {
            texture.Pixels[i] = colorAt(new((i % width + 0.5f) / width, (i / width + 0.5f) / height));
        }

        texture.Commit();
        return texture;
    }
}
