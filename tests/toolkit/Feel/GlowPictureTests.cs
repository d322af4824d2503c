/*
 * Renders real frames to check that the vignette's flash leaves no bare strip at the screen's edge
 * while a shake moves the layers. Each frame of the shake is captured, and each pixel on the
 * border is compared with one a little further in. EdgePixels supplies those pairs.
 */
using ZaroLin.Feel;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class GlowPictureTests : IDisposable
{
    private readonly TestHost _game = new(render: true);

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(ScreenShake.BlockedDp)]
    [InlineData(ScreenShake.TrayFullDp)]
    public void The_flash_reaches_every_edge_of_the_screen_while_the_shake_moves_its_layer(float dp)
    {
        UIRoot root = UIRoot.Create(new Node("Camera").Add<Camera>());
        root.Background.Node.Active = false;
        // The effects layer is attached as well as the screen layer, so the shake moves both while
        // the flash is showing.
        ScreenShake.Attach(root.WorldCamera, root.ScreenLayer, root.FxLayer);
        _game.Step();
        root.Vignette.Flash();
        ScreenShake.Shake(dp, ScreenShake.BlockedSeconds);

        // Steps before each picture, so the first one already shows the shake under way. The loop
        // ends once the shake's time has passed.
        for (int frame = 0; frame * TestHost.FrameSeconds < ScreenShake.BlockedSeconds; frame++)
        {
            _game.Step();
            Picture picture = _game.Screenshot();

            // Both the outermost pixels and those a few dp in lie in the glow's solid band, so they are alike wherever it covers.
            foreach ((Vector2 edge, Vector2 inward) in EdgePixels(picture.Width, picture.Height))
            {
                Assert.True(
                    Picture.Difference(picture[edge], picture[edge + inward]) <= 0.02f,
                    $"Frame {frame}: {picture[edge]} at {edge}, {picture[edge + inward]} just inside.");
            }
        }
    }

    private static IEnumerable<(Vector2 At, Vector2 Inward)> EdgePixels(int width, int height)
    {
        // Measured in pixels of the picture. The halves below aim at pixel centres: the first
        // column is sampled at 0.5 and compared with 5.5. Corners come up in both loops.
        const float depth = 5f;
        for (int x = 0; x < width; x++)
        {
            yield return (new(x + 0.5f, 0.5f), new(0f, depth));
            yield return (new(x + 0.5f, height - 0.5f), new(0f, -depth));
        }

        for (int y = 0; y < height; y++)
        {
            yield return (new(0.5f, y + 0.5f), new(depth, 0f));
            yield return (new(width - 0.5f, y + 0.5f), new(-depth, 0f));
        }
    }
}
