using ZaroLin.Core;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>
/// The whole game drawn as the window draws it, part by part, with the frames held against the same drawn from nothing.
/// A software renderer takes a while over each frame drawn from nothing, so the longer plays check only some frames; what
/// a broken redraw leaves behind mostly stays wrong until the part is drawn again, so a sample finds it.
/// </summary>
public sealed class RedrawTests
{
    // Both previews bob, turn and swap their see-through rings in depth.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_home_previews_at_level_55_look_as_drawn_from_nothing_in_every_frame(bool dark)
    {
        using TestHost host = AtHome(Veteran(level: 55), render: true);
        host.Device.IsNightMode = dark;
        CheckEvery(host, frames: 1);
        host.Wait(3f);
    }

    [Fact]
    public void A_level_won_lost_and_left_looks_as_drawn_from_nothing()
    {
        using TestHost host = AtHome(Veteran(level: 14), render: true);
        CheckEvery(host, frames: 4);
        host.Enter(GameMode.Arrows, 14);
        host.WinLevel();
        host.GoOnToNextLevel();
        host.LoseLevel();
        host.Click("Btn_Continue");
        host.Click("Btn_Pause");
        host.Click("Modal_Pause/Btn_Home");
        host.Enter(GameMode.BoxMatch, 14);
        host.WinLevel();
    }

    [Fact]
    public void Random_play_looks_as_drawn_from_nothing()
    {
        using TestHost host = Start(Veteran(level: 30), SceneKind.Boot, render: true);
        CheckEvery(host, frames: 10);
        new RandomPlayer(host, seed: 28).Play(frames: 2000);
    }

    private static void CheckEvery(TestHost host, int frames)
    {
        host.Renderer.Forget();
        host.Renderer.ChecksEvery = frames;
    }
}
