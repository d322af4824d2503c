using ZaroLin.Core;
using ZaroLin.Save;
using ZaroLin.Theme;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>
/// What the screens whose backdrop lies inside their page cost at rest, counted in pixels shown anew rather than timed.
/// Their backdrop's lights drift under a pulsing node or rays; were each pulse to draw the lights again, a tenth of a core
/// more would go on a screen that nobody touches.
/// </summary>
public sealed class RestTests
{
    // In screens a frame, of which a screen drawn again wholly every frame costs 1. The lights drawn again with every pulse
    // cost about 0.19 in light and 0.15 in dark, whose lights are fainter and softer, and held on their own about 0.13 and 0.12.
    [Theory]
    [InlineData("map", false, 0.16f)]
    [InlineData("map", true, 0.13f)]
    [InlineData("daily reward", false, 0.16f)]
    [InlineData("daily reward", true, 0.13f)]
    public void A_screen_with_drifting_lights_left_alone_draws_little_again(string screen, bool dark, float most)
    {
        SaveData save = Veteran(level: 14);
        save.DarkMode = (int)(dark ? DarkModePreference.On : DarkModePreference.Off);
        using TestHost host = AtHome(save, render: true);

        if (screen == "map")
        {
            host.OpenMap(GameMode.Arrows);
        }
        else
        {
            host.Click("DailyGift/Button");
        }

        host.Wait(3f);
        const int Frames = 600;
        host.Renderer.ChecksEvery = Frames;
        long before = host.Renderer.FlushedPixels;
        host.Step(Frames);

        float screens = (host.Renderer.FlushedPixels - before) / (float)(host.Device.Screen.Width * host.Device.Screen.Height) / Frames;
        Assert.True(
            screens >= 0.01f && screens <= most,
            $"Left alone, the {screen} showed {screens:F3} of a screen anew each frame, where 0.01 to {most} was expected. Over that "
            + "is a cost, not a fault in the picture, which a change of the kept layers or covers may move by design; under it, "
            + "the lights no longer drift.");
    }
}
