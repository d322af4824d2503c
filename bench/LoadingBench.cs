/*
 * Times three changes for one level of each mode: from home into the level, from the level before
 * it to the level itself, and back home. Each round ends at home, where the next one has to begin,
 * so the order of the steps matters. All rounds share one host.
 */
using ZaroLin.App;
using ZaroLin.Core;

namespace ZaroLin.Bench;

/// <summary>The frames in which a level starts or the scene changes, drawing included.</summary>
internal static class LoadingBench
{
    private const int Rounds = 7;

    public static void Run(Report report)
    {
        using TestHost host = WholeGame.AtHome(WholeGame.Veteran(level: 140), render: true);
        host.Renderer.DrawsEveryFrame = true;
        foreach ((GameMode mode, int level) in new[] { (GameMode.Arrows, 211), (GameMode.BoxMatch, 140) })
        {
            string name = $"{GameSession.ModeName(mode)} {level}";
            List<double> entering = [], starting = [], leaving = [];
            for (int round = 0; round < Rounds; round++)
            {
                entering.Add(Timings.Of(() => host.Enter(mode, level, settleSeconds: 0f)));
                // Moves to the level before, untimed, so that the timed start really changes the
                // level.
                WholeGame.Game.StartLevel(level - 1);
                host.Step();
                starting.Add(FrameAfter(() => WholeGame.Game.StartLevel(level)));
                leaving.Add(FrameAfter(SceneFlow.LoadHome));
            }

            // The first round is left out as warm-up, which leaves six samples.
            report.Row($"Start {name}", $"{new Timings(starting.Skip(1))}");
            report.Row($"Switch from home to {name}", $"{new Timings(entering.Skip(1))}");
            report.Row($"Switch from {name} to home", $"{new Timings(leaving.Skip(1))}");
        }

        // Joins the change and the frame after it into one action, so that work put off until that
        // frame is timed too.
        double FrameAfter(Action change) => Timings.Of(change + (() => host.Step()));
    }
}
