using System.Text.Json;
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

public sealed class DoubleClickTests
{
    // Long enough for the first click's screen to have gone, and short enough to be a double click.
    private const float Gap = 0.27f;

    // A sheet hides the middle of its scrim.
    private static readonly Vector2 OverSettingsButton = new(41f, 765f);

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>The way from home to each screen.</summary>
    private static readonly Dictionary<string, Action<TestHost>> Ways = new()
    {
        ["Screen_Home"] = _ => { },
        ["Screen_Settings"] = host => host.Click("Btn_Settings"),
        ["Sheet_Language"] = host => Array.ForEach(["Btn_Settings", "Row_Language"], host.Click),
        ["Screen_Stats"] = host => host.Click("Btn_Stats"),
        ["Screen_Daily"] = host => host.Click("DailyGift/Button"),
        ["Sheet_Coins"] = host => host.Click("CoinCounter"),
        ["Modal_Quit"] = host => host.Back(),
        ["Screen_LevelMap"] = host => host.OpenMap(GameMode.Arrows),
        ["Screen_Chest"] = host =>
        {
            host.OpenMap(GameMode.Arrows);
            host.Tap(MapNodeOf(MapNodeKind.Chest, level: 5).Rect);
            Array.ForEach(["ChestHolder", "ChestHolder", "ChestHolder"], host.Click);
            host.Wait(2f);
        },
        ["Screen_PackUnlock"] = host =>
        {
            Profile.Data.Mode(0).Level = 11;
            SceneFlow.LoadHome();
        },
        ["HUD"] = host => host.Enter(GameMode.BoxMatch, 9),
        ["TutorialOverlay"] = host => Array.ForEach(["Btn_Settings", "Row_How to play"], host.Click),
        ["Modal_PuzzleIntro"] = host =>
        {
            Profile.Data.PuzzleIntroSeen = 0;
            host.Enter(GameMode.Arrows, 11);
        },
        ["Modal_BoosterUnlock"] = host =>
        {
            Array.Clear(Profile.Data.BoosterIntroSeen);
            host.Enter(GameMode.Arrows, 3);
        },
        ["Modal_Pause"] = host =>
        {
            host.Enter(GameMode.Arrows, 6);
            host.Back();
        },
        ["Modal_OutOfHearts"] = host =>
        {
            host.Enter(GameMode.Arrows, 6);
            host.LoseLevel();
        },
        ["Screen_LevelComplete"] = host =>
        {
            host.Enter(GameMode.Arrows, 1);
            host.WinLevel();
        },
    };

    public static TheoryData<string> Screens => [.. Ways.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_double_click_does_what_one_click_does(string screen)
    {
        (string Name, Vector2 At)[] buttons;
        using (Reach(screen))
        {
            buttons = Buttons();
        }

        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.Equal(Outcome(screen, button.At, twice: false), Outcome(screen, button.At, twice: true)));
    }

    public static TheoryData<float> Gaps => [.. Enumerable.Range(1, 14).Select(step => step * 0.05f)];

    // Under the Play button lies the Hint button of the level that it starts.
    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_click_on_Play_that_lands_on_the_level_as_it_comes_in_spends_nothing(float gap)
    {
        using TestHost host = AtHome(Veteran(level: 4, coins: 900));
        Vector2 play = TestHost.Rect("Btn_Play").ScreenCenter;
        string before = Wallet();
        host.Tap(play);
        host.Wait(gap);
        host.Device.Audio.Played.Clear();
        host.Tap(play);
        host.Wait(1f);

        Assert.Contains(PointerDispatcher.GraphicAt(play)!.Node, TestHost.Find("Booster_Hint")!.Tree());
        Assert.Equal((4, PlayState.Playing), (Game.Level, Game.Arrows!.Game!.State));
        Assert.Equal(before, Wallet());

        // Nor does it sound as if it had pressed something.
        Assert.Equal(0, host.Device.Audio.Count(Sfx.UiTap));

        // Once the level has come in, the same click is meant, and buys a hint.
        host.Tap(play);
        Assert.NotEqual(before, Wallet());

        static string Wallet() => $"{Profile.Data.Coins} {string.Join(' ', Profile.Data.BoosterCharges)}";
    }

    // The level complete screen's Home button lies over the left end of the home screen's Play button.
    [Theory]
    [InlineData(0.05f, "Home")]
    [InlineData(0.15f, "Home")]
    [InlineData(0.6f, "Game")]
    public void A_click_on_a_scene_that_is_still_coming_in_does_nothing(float gap, string scene)
    {
        using TestHost host = AtHome(Veteran(level: 4));
        host.Enter(GameMode.Arrows, 4);
        host.WinLevel();
        host.Wait(3f);
        UIRect home = TestHost.Rect("Screen_LevelComplete/Btn_Home");
        host.Tap(home);
        host.Wait(gap);

        // Far enough from the first click to be no double click.
        host.Tap(home.ScreenCenter + new Vector2(60f, 0f));
        host.Wait(0.5f);

        Assert.Equal(scene, Scenes.Current);
    }

    private static TestHost Reach(string screen)
    {
        TestHost host = AtHome(Veteran(level: 7));
        Ways[screen](host);
        host.Wait(1f);
        host.WaitUntil(() => !UIManager.Instance!.Top!.IsSettling);
        Assert.Equal(screen, UIManager.Instance!.Top!.Node.Name);
        return host;
    }

    /// <summary>One of each kind of thing that answers a click on the top screen.</summary>
    private static (string Name, Vector2 At)[] Buttons() =>
    [
        .. UIManager.Instance!.Top!.Node.Tree()
            .Where(node => node.ActiveInScene && node.Get<IPressHandler>() is not null)
            .Select(node => (Node: node, At: node.Name == "Scrim" ? OverSettingsButton : ((UIRect)node.Transform).ScreenCenter))
            .Where(button => button.Node.Tree().Contains(PointerDispatcher.GraphicAt(button.At)?.Node))
            .Select(button => (Name: $"{button.Node.Transform.Parent!.Node.Name}/{button.Node.Name}", button.At))
            .DistinctBy(button => button.Name),
    ];

    /// <summary>Where the player ends up, all that was heard on the way, and the record.</summary>
    private static string Outcome(string screen, Vector2 at, bool twice)
    {
        using TestHost host = Reach(screen);
        host.Device.Audio.Played.Clear();
        host.Tap(at);
        host.Wait(Gap);
        if (twice)
        {
            host.Tap(at);
        }

        host.Step(twice ? 60 : 62);
        return string.Join(' ', [
            Scenes.Current,
            .. UIManager.Instance!.Stack.Select(open => open.Node.Name),
            .. host.Device.Audio.Played.Select(sound => sound.Name),
            .. host.Device.OpenedLinks,
            JsonSerializer.Serialize(Profile.Data, Fields),
        ]);
    }
}
