using ZaroLin.Core;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

public sealed class SturdinessTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(60)]
    public void Random_play_breaks_no_promise(int level)
    {
        using TestHost host = Start(level == 1 ? new() : Veteran(level), SceneKind.Boot);
        var player = new RandomPlayer(host, seed: (ulong)level);
        player.Play(frames: 15_000);

        Assert.Contains("GameHud", player.ScreensSeen);
    }

    [Fact]
    public void Levels_and_scene_switches_leave_nothing_behind()
    {
        using TestHost host = AtHome(Veteran(level: 4));
        Census first = Census.AfterPlaying(host, visits: 2, levelsEachVisit: 2);
        Census later = Census.AfterPlaying(host, visits: 2, levelsEachVisit: 2);

        // The nodes of the previews depend on the levels that they show.
        Assert.Equal(first with { Nodes = 0 }, later with { Nodes = 0 });
    }
}
