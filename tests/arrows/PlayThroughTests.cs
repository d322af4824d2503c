/*
 * Plays whole levels to their end, by winning them or by losing, continuing and then winning. The
 * scene's player makes the moves, and the event log shows how the level ended. Losses are forced
 * by repeated blunders or by letting the time run out, and Continue must follow the loss.
 */
namespace ZaroLin.Arrows.Tests;

public class PlayThroughTests
{
    private const ArrowFeature AllMechanics = ArrowFeature.Ice | ArrowFeature.Locks | ArrowFeature.Spinners;

    // One scene plays them all, so that every level gets views that another has used.
    [Fact]
    public void Every_solid_mechanic_and_limit_is_won_by_pointer()
    {
        using var scene = new ArrowsScene();
        // Skip(1) leaves out the first enum value of the features, while each solid kind is
        // played.
        int[] levels =
        [
            .. Enum.GetValues<SolidKind>().Select(ArrowLevelPlan.IntroLevel),
            .. Enum.GetValues<ArrowFeature>().Skip(1).Select(ArrowLevelPlan.IntroLevel),
            FirstWithAllMechanics(solid: true),
            FirstWithAllMechanics(solid: false),
            211,
        ];
        foreach (int level in levels)
        {
            scene.Start(level);
            scene.Player.Win();

            // The level is paired with itself only so that a failure names it.
            Assert.Equal((level, 0), (level, scene.Game.Mistakes));
            // IndexOf finds the first win, so it must be the last event and the only one of its
            // kind.
            Assert.Equal(scene.Events.Count - 1, scene.Events.IndexOf("Won"));
            Assert.DoesNotContain(scene.Board.Views, view => view.Node.Active);
        }
    }

    [Theory]
    [InlineData(PlayState.OutOfHearts, 0, 0)]
    [InlineData(PlayState.OutOfMoves, 2, 0)]
    [InlineData(PlayState.OutOfTime, 0, 3)]
    public void A_lost_level_is_reported_once_and_can_be_continued_and_won(PlayState loss, int moves, int seconds)
    {
        using var scene = new ArrowsScene();
        // Zero sets no limit. With two moves, two blunders use them up while one of the three
        // hearts is left, so moves decide the loss.
        scene.Start(ArrowsScene.Small(moves: moves, seconds: seconds));
        // A level still in play cannot be continued.
        Assert.False(scene.Controller.Continue());
        while (loss != PlayState.OutOfTime && scene.Game.State == PlayState.Playing)
        {
            scene.Player.Blunder();
        }

        // Outlasts the three seconds of the timed case and gives a second report time to appear.
        scene.Host.Wait(4f);
        Assert.Equal([$"Failed:{loss}"], scene.Events.Where(e => e.StartsWith("Failed", StringComparison.Ordinal)));
        Assert.Equal(1, scene.Audio.Count("sfx_lose_sting"));

        Assert.True(scene.Controller.Continue());
        scene.Player.Win();
        Assert.Equal("Won", scene.Events[^1]);
    }

    [Fact]
    public void A_solid_is_lost_by_hearts_and_continued()
    {
        using var scene = new ArrowsScene();
        scene.Start(16);
        while (scene.Game.State == PlayState.Playing)
        {
            scene.Player.Blunder();
        }

        // The state changes before the failure is logged, so the test waits for the event itself.
        scene.Host.WaitUntil(() => scene.Events.Contains("Failed:OutOfHearts"));
        scene.Controller.Continue();
        Assert.Equal("Hearts:3", scene.Events[^1]);
        scene.Player.Win();
    }

    private static int FirstWithAllMechanics(bool solid) =>
        Enumerable.Range(120, 300).Select(ArrowLevelPlan.For)
            .First(plan => plan.Features == AllMechanics && plan.Solid.Is3D() == solid).Level;
}
