using ZaroLin.Core;
using ZaroLin.Feel;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

/// <summary>Screens that come up by themselves, under a finger that may still be tapping at what was there.</summary>
public sealed class UnaskedScreenTests
{
    public static TheoryData<GameMode, float> Paces =>
    [
        .. from mode in Enum.GetValues<GameMode>()
           from pace in (float[])[0.1f, 0.15f, 0.2f, 0.25f, 0.3f]
           select (mode, pace),
    ];

    // The offer's Continue button comes up over the boards of these levels.
    [Theory]
    [MemberData(nameof(Paces))]
    public void Taps_aimed_at_the_board_as_the_last_heart_goes_spend_no_coins(GameMode mode, float pace)
    {
        using TestHost host = AtHome(Veteran(level: 13, coins: 900));
        GameFlow flow = host.Enter(mode, mode == GameMode.Arrows ? 6 : 13);
        OutOfHeartsModal offer = flow.OutOfHeartsModal;
        Vector2 under = offer.ContinueButton.Rect.ScreenCenter;
        while (Hearts(flow) > 1)
        {
            LoseHeart(host, flow);
        }

        LoseHeart(host, flow);
        Assert.False(offer.IsOpen);

        // On until the offer has been up for nearly as long as it holds presses back.
        host.Device.Audio.Played.Clear();
        double nextTap = host.Seconds, giveUp = host.Seconds + 5.0, openedAt = double.PositiveInfinity;
        while (host.Seconds < Math.Min(openedAt + 0.6, giveUp))
        {
            if (host.Seconds >= nextTap)
            {
                host.Tap(under);
                nextTap += pace;
            }
            else
            {
                host.Step();
            }

            openedAt = Math.Min(openedAt, offer.IsOpen ? host.Seconds : double.PositiveInfinity);
        }

        Assert.Equal((900, "Modal_OutOfHearts"), (Profile.Data.Coins, UIManager.Instance!.Top!.Node.Name));
        Assert.Equal(0, host.Device.Audio.Count(Sfx.UiTap));
        Assert.Contains(PointerDispatcher.GraphicAt(under)?.Node, offer.ContinueButton.Node.Tree());

        host.Wait((float)(openedAt + 1.5 - host.Seconds));
        host.Tap(under);
        host.Wait(1f);
        Assert.Equal(850, host.Saved().Coins);
        Assert.False(offer.IsOpen);
    }

    /// <summary>The way to each other screen that comes up by itself, and the button that answers it.</summary>
    private static readonly Dictionary<string, (Func<TestHost> Reach, string Button)> Others = new()
    {
        ["Modal_PuzzleIntro"] = (() => InLevel(GameMode.Arrows, 11, save => save.PuzzleIntroSeen = 0), "Btn_GotIt"),
        ["Modal_BoosterUnlock"] = (() => InLevel(GameMode.Arrows, 3, save => Array.Clear(save.BoosterIntroSeen)), "Btn_UseNow"),
        ["Screen_LevelComplete"] = (() =>
        {
            TestHost host = AtHome(Veteran(level: 4));
            host.Enter(GameMode.BoxMatch, 4);
            host.WinLevel();
            return host;
        }, "Btn_Next"),
        ["Screen_PackUnlock"] = (() => AtHomeWith(save => save.Modes[0].Level = 11), "Btn_LetsGo"),
        ["Screen_Daily"] = (() => AtHomeWith(_ => { }), "Btn_Claim"),
    };

    public static TheoryData<string> OtherScreens => [.. Others.Keys];

    [Theory]
    [MemberData(nameof(OtherScreens))]
    public void Another_screen_that_comes_up_by_itself_takes_a_press_once_it_has_settled(string screen)
    {
        (Func<TestHost> reach, string button) = Others[screen];
        using TestHost host = reach();
        host.WaitUntil(() => UIManager.Instance?.Top?.Node.Name == screen, limitSeconds: 5f);
        host.Wait(0.4f);
        string before = State();
        host.Device.Audio.Played.Clear();
        host.Tap($"{screen}/{button}");
        host.Wait(0.2f);
        Assert.Equal(before, State());
        Assert.Equal(0, host.Device.Audio.Count(Sfx.UiTap));

        host.Wait(1f);
        host.Tap($"{screen}/{button}");
        host.Wait(0.2f);
        Assert.NotEqual(before, State());
        Assert.Equal(1, host.Device.Audio.Count(Sfx.UiTap));

        static string State() => $"{UIManager.Instance!.Top!.Node.Name} {TextOf(Profile.Data)}";
    }

    private static TestHost AtHomeWith(Action<SaveData> change)
    {
        SaveData save = Veteran(level: 7);
        change(save);
        return Start(save, SceneKind.Home);
    }

    private static TestHost InLevel(GameMode mode, int level, Action<SaveData> change)
    {
        TestHost host = AtHome(Veteran(level: level));
        change(Profile.Data);
        host.Enter(mode, level, settleSeconds: 0f);
        return host;
    }

    private static int Hearts(GameFlow flow) => flow.Arrows?.Game!.Hearts.Current ?? flow.Box!.Game!.Hearts.Current;

    /// <summary>Makes a mistake that costs a heart, and returns as soon as the board is at rest.</summary>
    private static void LoseHeart(TestHost host, GameFlow flow)
    {
        if (flow.Arrows is { } arrows)
        {
            new ArrowsPlayer(host, arrows).Blunder();
        }
        else
        {
            new BoxMatchPlayer(host, flow.Box!).FillTray();
        }
    }
}
