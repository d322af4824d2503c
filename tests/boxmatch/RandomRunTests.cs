/*
 * Throws seeded random actions at a level and checks after each round that the display, the events
 * and the player's money agree with the rules. Act picks one action, a random number of frames
 * follows, and after forty of these the scene is unpaused and settled. The money check treats
 * coins and charges as one sum, which may shrink only by the price of boosters that played. The
 * seed fixes the sequence of actions, so a failing case can be run again.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;

namespace ZaroLin.BoxMatch.Tests;

public sealed class RandomRunTests
{
    private const int Rounds = 12;
    private const int ActionsPerRound = 40;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 12)]
    [InlineData(3, 15)]
    [InlineData(4, 24)]
    [InlineData(5, 40)]
    [InlineData(6, 140)]
    public void Any_flurry_of_taps_boosters_pauses_and_restarts_settles_on_the_rules_state(uint seed, int levelNumber)
    {
        using var scene = new BoxScene();
        var rng = new Rng(seed);
        BoxLevel level = BoxMatchGenerator.Generate(levelNumber);
        // Enough to keep boosters affordable for the whole run.
        Profile.Progress.Earn(100_000);
        scene.Start(level);
        // Taken after the start, because starting a level can hand out free charges, which count
        // as wealth.
        int wealth = Wealth();

        for (int round = 0; round < Rounds; round++)
        {
            for (int action = 0; action < ActionsPerRound; action++)
            {
                Act(scene, rng, level);
                // The upper bound is exclusive: mostly 0 to 3 frames, sometimes up to 39. With 0
                // the next action falls in the same frame.
                int frames = rng.Range(0, rng.Chance(0.3f) ? 40 : 4);
                // One time in twenty the frames last 0.1 seconds, as on a device that stutters.
                scene.Host.Step(frames, seconds: rng.Chance(0.05f) ? 0.1f : TestHost.FrameSeconds);
            }

            scene.Paused = false;
            scene.Settle();
            scene.AssertShowsTheRules();
            // Holds both ways: a win must be announced, and nothing else may announce one. A
            // restart empties the list and begins a new game, so the two stay in step.
            Assert.Equal(scene.Game.State == PlayState.Won, scene.Events.Contains("Won"));
            // A booster that was paid for but never played must have been refunded by now, or
            // wealth is too low.
            Assert.Equal(wealth - SpentOnPlays(scene), Wealth());
        }

        // Guards against a run in which no booster played, which would make the check above empty.
        Assert.NotEqual(wealth, Wealth());
    }

    private static void Act(BoxScene scene, Rng rng, BoxLevel level)
    {
        int[] free = [.. scene.Player.FreeBoxes];
        // Cases are tried from the top. A roll of 10 resumes a paused game but presses a booster
        // otherwise; a roll of 27 continues a lost game, or else falls through to a tap on any
        // box, taken and covered ones included.
        switch (rng.Range(0, 100))
        {
            case < 2:
                scene.Start(level);
                break;
            case < 6:
                scene.Paused = true;
                break;
            case < 24 when scene.Paused:
                scene.Paused = false;
                break;
            case < 24:
                scene.Boosters.PressBooster(BoosterTypes.BoxMatch[rng.Range(0, 3)]);
                break;
            case < 30 when scene.Events.LastOrDefault() == "OutOfHearts":
                scene.Controller.Continue();
                break;
            case < 40:
                scene.Host.Tap(scene.Controller.BoardScreen(rng.Range(0, level.Boxes.Count)));
                break;
            case < 100 when free.Length > 0:
                // Half of these taps take the free box whose colour is most frequent in the tray,
                // so that triples come about often.
                scene.Controller.TapBox(rng.Chance(0.5f) ? free[rng.Range(0, free.Length)] : free.MaxBy(InTray));
                break;
        }

        int InTray(int id) => scene.Game.CountInTray(scene.Game.ColorOf(id));
    }

    /// <summary>The coins, and the charges at their price.</summary>
    private static int Wealth() =>
        Profile.Progress.Coins + BoosterTypes.BoxMatch.Sum(type => Profile.Progress.Charges(type) * Profile.Values.Cost(type));

    /// <summary>Each booster that really plays makes its sound once.</summary>
    private static int SpentOnPlays(BoxScene scene)
    {
        // Counts since the scene was made, across restarts, just as the starting wealth is taken
        // once.
        RecordingAudio audio = scene.Host.Device.Audio;
        return audio.Count(Sfx.BoosterUndo) * Profile.Values.UndoCost
            + audio.Count(Sfx.BoosterShuffle) * Profile.Values.ShuffleCost
            + audio.Count(Sfx.BoosterMagnet) * Profile.Values.MagnetCost;
    }
}
