using System.Numerics;
using System.Text.Json;
using ZaroLin.App;
using ZaroLin.Core;
using ZaroLin.Meta;
using ZaroLin.Platform;
using ZaroLin.Save;
using ZaroLin.UI;

namespace ZaroLin.Testing;

/// <summary>Starts the real game from a chosen record, and finds its way about in it.</summary>
public static class WholeGame
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static GameFlow Game => Scenes.Find<GameFlow>() ?? throw new InvalidOperationException("No level is being played.");

    public static HomeFlow Home => Scenes.Find<HomeFlow>() ?? throw new InvalidOperationException("The player is not at home.");

    /// <summary>A player who has cleared both modes up to a level, and has seen every tutorial, intro and pack.</summary>
    public static SaveData Veteran(int level, int coins = 500) => new()
    {
        Coins = coins,
        LifetimeCoins = coins,
        BoosterIntroSeen = [true, true, true, true, true],
        PuzzleIntroSeen = -1,
        Modes = [Cleared(level), Cleared(level)],
    };

    /// <summary>Starts at home, with the daily reward put away if it opened.</summary>
    public static TestHost AtHome(SaveData save, bool render = false)
    {
        TestHost host = Start(save, SceneKind.Home, render);
        host.Wait(1f);
        if (Home.Daily.IsOpen)
        {
            host.Back();
            host.Wait(0.5f);
        }

        return host;
    }

    public static TestHost Start(SaveData save, SceneKind scene, bool render = false) => Start(TextOf(save), scene, render);

    /// <summary>Starts on a save file of any text, such as one that was damaged.</summary>
    public static TestHost Start(string saveText, SceneKind scene, bool render = false)
    {
        var device = new TestDevice();
        device.Files.WriteText(SavePath(device), saveText);
        return new TestHost(ZaroLinGame.StartingAt(scene), device, render);
    }

    /// <summary>A record as the game writes it.</summary>
    public static string TextOf(SaveData save) => JsonSerializer.Serialize(save, Fields);

    /// <summary>Goes straight to a level, and waits for its entrance.</summary>
    public static GameFlow Enter(this TestHost host, GameMode mode, int level, float settleSeconds = 2.5f)
    {
        (GameSession.Mode, GameSession.Level, GameSession.LevelChosen) = (mode, level, true);
        SceneFlow.LoadGame();
        host.Step();
        host.Wait(settleSeconds);
        return Game;
    }

    /// <summary>Wins the level that is being played, and waits for the level complete screen.</summary>
    public static void WinLevel(this TestHost host)
    {
        GameFlow flow = Game;
        if (flow.Arrows is { } arrows)
        {
            new ArrowsPlayer(host, arrows).Win();
        }
        else
        {
            new BoxMatchPlayer(host, flow.Box!).Win();
        }

        host.WaitUntil(() => flow.Complete.IsOpen);
    }

    /// <summary>Loses every heart, and waits until the offer to continue has come to rest.</summary>
    public static void LoseLevel(this TestHost host)
    {
        GameFlow flow = Game;
        while (flow.Arrows is { Game.Hearts.IsOut: false } arrows)
        {
            new ArrowsPlayer(host, arrows).Blunder();
        }

        if (flow.Box is { } box)
        {
            new BoxMatchPlayer(host, box).Lose();
        }

        host.WaitUntil(() => flow.OutOfHeartsModal.IsOpen);
        host.Wait(0.5f);
    }

    /// <summary>Leaves the level complete screen for the next level, through the rewards and the news on the way.</summary>
    /// <returns>The names of the screens that came between.</returns>
    public static List<string> GoOnToNextLevel(this TestHost host)
    {
        List<string> passed = [];
        host.Click("Btn_Next");
        for (host.Wait(0.5f); UIManager.Instance?.Top is { } top and not (GameHud or TutorialOverlay); host.Wait(0.5f))
        {
            passed.Add(top.Node.Name);
            if (top is ChestScreen)
            {
                host.OpenChest();
            }
            else
            {
                host.Click(top switch { PackUnlockScreen => "Btn_LetsGo", PuzzleIntroModal => "Btn_GotIt", _ => "Later" });
            }
        }

        return passed;
    }

    public static void OpenMap(this TestHost host, GameMode mode)
    {
        Vector2 card = TestHost.Rect($"Card_{mode}").ScreenCenter;
        host.Press(card);
        host.Wait(1f);
        host.Release(card);
    }

    public static MapNode MapNodeOf(MapNodeKind kind, int level) => Home.Map.Node.Tree().Select(node => node.Get<MapNode>())
        .Single(node => node is { IsRunning: true } && (node.Kind, node.Level) == (kind, level))!;

    public static void OpenChest(this TestHost host)
    {
        for (int taps = 0; taps < 3; taps++)
        {
            host.Click("ChestHolder");
        }

        host.WaitUntil(() => TestHost.Find("Btn_Collect") is not null);
        host.Click("Btn_Collect");
        host.WaitUntil(() => TestHost.Find("Screen_Chest") is null);
    }

    /// <summary>
    /// Taps at a player's pace: once the screen has come to rest, and has settled if it came up by itself, and with time for
    /// what follows.
    /// </summary>
    public static void Click(this TestHost host, string path)
    {
        host.Wait(0.4f);
        host.WaitUntil(() => TestHost.Find(path)?.GetAbove<UIScreen>() is not { IsSettling: true });
        host.Tap(path);
        host.Wait(0.4f);
    }

    /// <summary>What the save file holds now.</summary>
    public static SaveData Saved(this TestHost host) =>
        JsonSerializer.Deserialize<SaveData>(File.ReadAllText(SavePath(host.Device)), Fields)!;

    private static string SavePath(TestDevice device) => Path.Combine(device.Files.DataFolder, "save.json");

    private static ModeProgress Cleared(int level) => new()
    {
        Level = level,
        LevelsCleared = level - 1,
        BestHearts = [.. Enumerable.Range(1, level - 1).Select(cleared => 1 + cleared % 3)],
        PacksShown = [.. Enumerable.Range(1, Math.Min(level - 1, Packs.LastLevel)).Where(cleared => cleared % Packs.Every == 0)],
        TutorialSeen = true,
    };
}
