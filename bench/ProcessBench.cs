using System.Text.Json;
using System.Text.Json.Nodes;
using ZaroLin.Save;

namespace ZaroLin.Bench;

/// <summary>Measures the real executable from outside. It needs Linux with Xvfb and xdotool.</summary>
internal static class ProcessBench
{
    private const int Kills = 200;

    // Points in pixels from the window's top left, which at its first size are the screen's dp.
    private static readonly (string Name, SaveData Save, Action<GameProcess> Reach)[] Screens =
    [
        ("Home", Player(mode: 0, claimedToday: true), _ => { }),
        ("Arrows level 4", Player(mode: 0, claimedToday: true), game => game.Click(195, 690)),
        ("Arrows level 55, a full flat board", Player(mode: 0, claimedToday: true, level: 55), game => game.Click(195, 690)),
        ("Box Match level 4", Player(mode: 1, claimedToday: true), game => game.Click(195, 690)),
        ("The level map", Player(mode: 0, claimedToday: true), game => game.Click(100, 540, holdSeconds: 1.2)),
        ("The daily reward", Player(mode: 0, claimedToday: false), _ => { }),
    ];

    public static void StartAndRest(Report report)
    {
        using var display = new VirtualDisplay();
        report.Row("Process start to first frame", $"{new Timings(Enumerable.Range(0, 7).Select(_ => FirstFrame(display)))}");

        using (var game = new GameProcess(display))
        {
            game.Start();
            Thread.Sleep(6000);
            report.Row("The tutorial in its window", $"{Resting(game)}, peak memory {game.PeakMegabytes} MB");
            display.Xdotool("search --name ZaroLin windowunmap --sync");
            Thread.Sleep(1000);
            report.Row("Minimised", $"{game.ProcessorShare(seconds: 5):P1} of one core");
        }

        foreach ((string name, SaveData save, Action<GameProcess> reach) in Screens)
        {
            using var game = new GameProcess(display);
            game.Start(save);
            Thread.Sleep(6000);
            reach(game);
            Thread.Sleep(4000);
            report.Row($"{name}, left alone", Resting(game));
        }
    }

    /// <summary>
    /// Kills the game in the middle of the save that it makes on quitting, and tells from what is left whether the old
    /// record or the new one is in place, and whether the next start reads it.
    /// </summary>
    public static void KillWhileSaving(Report report)
    {
        // The game writes every field of the record, so its write never reads as this short text, whose coins are the same.
        const string Old = """{"Version":1,"Coins":2}""";

        using var display = new VirtualDisplay();
        var random = new Random(1);
        int old = 0, renewed = 0, broken = 0, cutShort = 0;
        for (int i = 0; i < Kills; i++)
        {
            using var game = new GameProcess(display);
            string save = Path.Combine(game.DataFolder, "save.json");
            File.WriteAllText(save, Old);
            File.WriteAllText(save + ".bak", """{"Version":1,"Coins":1}""");
            game.StartAndDraw();
            game.AskToQuit();
            game.SpinUntil(() => File.Exists(save + ".tmp"));
            Thread.SpinWait(random.Next(0, 1 << random.Next(1, 17)));
            game.Kill();
            cutShort += File.Exists(save + ".tmp") ? 1 : 0;
            string? left = File.Exists(save) ? File.ReadAllText(save) : null;

            // The next start must read the same coins, and not fall back on the backup.
            game.StartAndDraw();
            game.AskToQuit();
            game.SpinUntil(() => false);
            bool read = CoinsIn(File.ReadAllText(save)) == 2;
            if (read && left == Old)
            {
                old++;
            }
            else if (read && left is not null && CoinsIn(left) == 2)
            {
                renewed++;
            }
            else
            {
                broken++;
            }
        }

        report.Row($"Killed while saving, {Kills} times", $"{cutShort} in mid-write; the old record left {old}, the new {renewed}, broken {broken}");
    }

    private static int? CoinsIn(string text)
    {
        try
        {
            return (int?)JsonNode.Parse(text)?["Coins"];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Resting(GameProcess game)
    {
        (double process, double mainThread) = game.Rest(seconds: 3);
        return $"{process:P0} of one core, the main thread busy {mainThread:P0} of the time";
    }

    // Up to level 4 of both modes, with the mode to play chosen on the home screen.
    private static SaveData Player(int mode, bool claimedToday, int level = 4)
    {
        SaveData save = WholeGame.Veteran(level);
        int today = DateOnly.FromDateTime(DateTime.Now).DayNumber;
        (save.SelectedMode, save.DailyMaxSeenDay) = (mode, today);
        save.DailyLastClaimDay = claimedToday ? today : -1;
        return save;
    }

    private static double FirstFrame(VirtualDisplay display)
    {
        using var game = new GameProcess(display);
        return game.StartAndDraw();
    }
}
