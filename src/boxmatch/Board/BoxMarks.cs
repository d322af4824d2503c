/*
 * Makes the nodes that BoxView hangs on a box's body when a mark is first needed, and afterwards
 * only switches on and off. The materials, the texture and the halo's mesh are made on first use
 * and then shared by all boxes, so changing one changes every box that wears it. Padlock and
 * question mark lie flat in thin layers over the top face, while the halo is a mesh of its own
 * around the body.
 */
using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>Builds what a box wears only at times: the padlock, the question mark and the magnet's halo.</summary>
internal static class BoxMarks
{
    /// <summary>
    /// The body's origin is at the middle of its height, so half the height up is the top face.
    /// </summary>
    private const float Top = CubeMeshBuilder.Height / 2f;

    private static Material? StripesMaterial => field ??= Decals.Material("LockStripes", Stripes);

    private static Texture Stripes => field ??= Decals.PaintStripes();

    private static Mesh HaloMesh => field ??= CubeMeshBuilder.Halo(inflate: 0.1904762f);

    private static Material? HaloMaterial => field ??= CopyGlow();

    public static Node Lock(Transform body)
    {
        var mark = new Node("Locked", body);
        // The heights 0.002, 0.006 and 0.008 above the face keep stripes, shadow and glyph from
        // flickering into the face or each other.
        Decals.Lay(mark.Transform, "Stripes", new(0f, Top + 0.002f, 0f), new(CubeMeshBuilder.Width), StripesMaterial);
        AddGlyph(mark, "Lock", Icons.Lock, FontFace.Icons, height: 0.50666666f, shadow: ColorUtil.Rgba(40, 20, 70, 0.55f));
        return mark;
    }

    public static Node Question(Transform body)
    {
        var mark = new Node("Hidden", body);
        AddGlyph(mark, "Q", "?", FontFace.FredokaBold, height: 0.54285717f, shadow: PieceColors.Box(BoxColor.Hidden).Edge);
        return mark;
    }

    public static Node Halo(Transform body)
    {
        var halo = new MeshRenderer { Mesh = HaloMesh, Material = HaloMaterial, CastsShadows = false };
        // The colour goes into this renderer's overrides, which leaves the shared material as it
        // is.
        halo.Overrides.Set(MaterialLibrary.GlowColor, MaterialLibrary.GlowGold);
        return new Node("Glow", body).Add(halo).Node;
    }

    private static void AddGlyph(Node mark, string name, string glyph, FontFace face, float height, Color shadow)
    {
        // The shadow is the same glyph, moved towards the higher rows and sorted below the white
        // one.
        MakeFaceText(name + "Shadow", shadow, new(0f, Top + 0.006f, -0.04761905f), sortingOrder: 1);
        MakeFaceText(name, Color.White, new(0f, Top + 0.008f, 0f), sortingOrder: 2);

        void MakeFaceText(string textName, Color color, Vector3 position, int sortingOrder)
        {
            WorldText text = FlatText.Create(mark.Transform, textName, face, height, sortingOrder);
            (text.Transform.LocalPosition, text.Color, text.Text) = (position, color, glyph);
        }
    }

    // Only the far side of the halo is drawn, so the box stays clear in front of it.
    private static Material? CopyGlow()
    {
        // Works on a copy, because these settings would otherwise change everything else drawn
        // with the library's glow. Without a glow material the result is null.
        Material? material = MaterialLibrary.Glow?.Copy("BoxGlow");
        material?.Properties.Set(ShaderProperty.Named("_Cull"), 1f);
        material?.Properties.Set(ShaderProperty.Named("_Outer"), 1f);
        material?.Properties.Set(ShaderProperty.Named("_Softness"), 1.2f);
        return material;
    }
}
