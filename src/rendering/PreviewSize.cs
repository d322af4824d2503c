using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// The size at which a 3D view is drawn into its texture. Previews are made for the densest screens; filming them at the size
/// they are shown is both quicker and smoother.
/// </summary>
internal static class PreviewSize
{
    private const int MostShrink = 3;

    /// <summary>How many times too fine a texture is for the largest image that shows it in a frame, at most three.</summary>
    public static int ShrinkFor(RenderTexture texture, DrawList frame)
    {
        int shownHeight = 0;
        foreach (DrawPass pass in frame.Passes)
        {
            if (pass is UIPass ui)
            {
                foreach (UIBatch batch in ui.Batches)
                {
                    shownHeight = batch.Texture == texture ? Math.Max(shownHeight, UIView.AreaOf(ui, batch).Height) : shownHeight;
                }
            }
        }

        // The slack keeps an image that only pulses from changing its texture's size.
        return shownHeight == 0 ? 1 : Math.Clamp((int)((float)texture.Height / shownHeight + 0.35f), 1, MostShrink);
    }
}
