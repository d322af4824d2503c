using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>Draws nothing, which lets a test run thousands of frames a second.</summary>
public sealed class BlindRenderer : IRenderer
{
    public void Draw(DrawList frame)
    {
    }

    public void Draw(MeshPass pass)
    {
    }

    public void Capture(RenderTexture target)
    {
    }

    public void Blit(Texture source, RenderTexture target, Material? material = null)
    {
    }

    public void Prepare(Material material)
    {
    }
}
