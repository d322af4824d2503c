namespace ZaroLin.Bench;

/// <summary>The long runs of which the tests make short ones.</summary>
internal static class EnduranceBench
{
    public static void RandomPlay(Report report)
    {
        int[] levels = [1, 4, 9, 20, 45, 120, 1, 14, 30, 999];
        HashSet<string> screens = [];
        foreach ((int seed, int level) in levels.Index())
        {
            using TestHost host = WholeGame.Start(level == 1 ? new() : WholeGame.Veteran(level), Core.SceneKind.Boot);
            var player = new RandomPlayer(host, (ulong)(100 + seed));
            player.Play(frames: 1_000_000 / levels.Length);
            screens.UnionWith(player.ScreensSeen);
        }

        report.Row("Random play, a million frames", $"no promise broken; {screens.Count} kinds of screen seen");
    }

    public static void Leaks(Report report)
    {
        using TestHost host = WholeGame.AtHome(WholeGame.Veteran(level: 56), render: true);
        Row("Held after 8 levels", Census.AfterPlaying(host, visits: 2, levelsEachVisit: 4));
        Row("Held after 208 more and 52 scene switches", Census.AfterPlaying(host, visits: 26, levelsEachVisit: 8));

        // The renderer lets go of a shared mesh, such as a block of one length, when it has not been drawn for a minute.
        host.Renderer.DrawsEveryFrame = true;
        host.Wait(61f);
        Row("Held after a minute more at home", Census.AfterPlaying(host, visits: 0, levelsEachVisit: 0));

        void Row(string when, Census held) =>
            report.Row(
                when,
                $"{held}, {GC.GetTotalMemory(forceFullCollection: true) >> 10} KB managed, {Environment.WorkingSet >> 20} MB resident");
    }
}
