using ZaroLin.Core;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

public sealed class WindowSizeTests
{
    // The window system may give any size, however small; the screen never gets less than a pixel each way.
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(390, 1, false)]
    [InlineData(1, 844, false)]
    [InlineData(2, 2, false)]
    [InlineData(10, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(390, 1, true)]
    [InlineData(40, 2, true)]
    [InlineData(2, 10, true)]
    public void A_window_of_any_size_is_drawn_and_drawn_right_again_when_it_grows(int width, int height, bool inLevel)
    {
        using TestHost host = AtHome(Veteran(level: 4), render: true);
        if (inLevel)
        {
            host.Enter(GameMode.Arrows, 4);
        }

        host.Renderer.DrawsEveryFrame = true;
        host.Device.Screen = new(width, height);
        host.Wait(0.5f);
        Assert.Equal((width, height), (host.Screenshot().Width, host.Screenshot().Height));

        host.Device.Screen = new(390, 844);
        host.Wait(0.5f);
        Picture kept = host.Screenshot();
        host.Renderer.Forget();
        // Things that drift by less than can be seen are held where they were drawn, which shades their edges a little.
        Assert.Equal(0, kept.CountDifferences(host.Screenshot(), tolerance: 0.3f));
    }
}
