using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;

namespace ZaroLin.Bench;

/// <summary>What it costs to make a level, and to shuffle one that is half played.</summary>
internal static class GenerationBench
{
    private const int Levels = 2000;

    public static void Run(Report report)
    {
        report.Row($"Generate Arrows 1 to {Levels}", $"{Measure(level => () => ArrowsGenerator.Generate(level))}");
        report.Row($"Generate Box Match 1 to {Levels}", $"{Measure(level => () => BoxMatchGenerator.Generate(level))}");
        report.Row($"Shuffle mid-level, Box Match 1 to {Levels}", $"{Measure(Shuffle)}");
    }

    // Each level counts with the best of three passes, which leaves out the warm-up and the machine's hiccups.
    private static Timings Measure(Func<int, Action> prepare)
    {
        double[] Pass() => [.. Enumerable.Range(1, Levels).Select(level => Timings.Of(prepare(level)))];

        double[][] passes = [Pass(), Pass(), Pass()];
        return new(Enumerable.Range(0, Levels).Select(i => passes.Min(pass => pass[i])));
    }

    /// <summary>Plays half of a level with a slip now and then, as a player who needs a shuffle would have.</summary>
    private static Action Shuffle(int level)
    {
        var game = new BoxMatchGame(BoxMatchGenerator.Generate(level), tutorial: true);
        var rng = new Rng((ulong)level);
        int boxes = game.Level.Boxes.Count;
        for (int taps = 0; taps < 2 * boxes && game.RemainingOnBoard > boxes / 2; taps++)
        {
            int[] free = [.. Enumerable.Range(0, boxes).Where(game.IsTappable)];
            game.Tap(rng.Chance(0.3f) ? free[rng.Range(0, free.Length)] : free.MaxBy(id => game.CountInTray(game.ColorOf(id))));
        }

        return () => game.Shuffle(rng, attempts: 40);
    }
}
