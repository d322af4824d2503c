using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>What a box on the board and a cube in the tray have in common: the painted mesh and its gloss.</summary>
internal sealed class CubeBody
{
    private static readonly ShaderProperty UseVertexColor = ShaderProperty.Named("_UseVertexColor");

    public CubeBody(Transform parent)
    {
        var node = new Node("Body", parent);
        Renderer = node.Add(new MeshRenderer { Material = MaterialLibrary.PieceOpaque });
        Gloss = CubeMeshBuilder.AddGloss(node, node.Layer);
    }

    public MeshRenderer Renderer { get; }

    public MeshRenderer Gloss { get; }

    public Transform Transform => Renderer.Transform;

    public void Paint(BoxColor color, bool dark, Color flash)
    {
        Renderer.Mesh = CubeMeshBuilder.For(color);
        MaterialLibrary.ApplyBox(Renderer.Overrides, PieceColors.Box(color), dark);
        Renderer.Overrides.Set(UseVertexColor, 1f);
        MaterialLibrary.SetFlash(Renderer.Overrides, flash);
    }

    public void TintGloss(Color tint) => Gloss.Overrides.Set(Decals.Tint, tint);
}
