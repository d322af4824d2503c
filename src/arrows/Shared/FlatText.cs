using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>The glyphs that lie on pieces and read from above. Heights are in cells.</summary>
public static class FlatText
{
    /// <summary>Turns something in the x-y plane to lie flat, facing up.</summary>
    public static readonly Quaternion FacingUp = Rotation.AboutX(90f);

    public static WorldText Create(Transform parent, string name, FontFace face, float height, int order)
    {
        var node = new Node(name, parent);
        node.Transform.LocalRotation = FacingUp;
        return node.Add(new WorldText { Font = Typography.Font(face), Size = FontSize(height), SortingOrder = order });
    }

    public static float FontSize(float height) => height * 10f;
}
