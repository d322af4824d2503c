namespace ZaroLin.Platform;

/// <summary>Turns draw lists into pixels.</summary>
public interface IRenderer
{
    /// <summary>Draws a whole frame.</summary>
    void Draw(DrawList frame);

    /// <summary>Draws one pass into its target texture at once.</summary>
    void Draw(MeshPass pass);

    /// <summary>Copies the frame that was drawn last into a texture, bottom row first.</summary>
    void Capture(RenderTexture target);

    /// <summary>Stretches one texture over another, through a material when one is given.</summary>
    void Blit(Texture source, RenderTexture target, Material? material = null);

    /// <summary>Gets a material ready ahead of time, so that its first use does not stall a frame.</summary>
    void Prepare(Material material);
}
