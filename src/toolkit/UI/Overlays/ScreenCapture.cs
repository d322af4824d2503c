namespace ZaroLin.UI;

internal static class ScreenCapture
{
    /// <summary>A full-size picture of the frame that was drawn last. The caller disposes of it.</summary>
    public static RenderTexture Take()
    {
        var picture = new RenderTexture("Screen capture", Host.Screen.Width, Host.Screen.Height);
        Host.Renderer.Capture(picture);
        return picture;
    }
}
