/*
 * Plays the whole game through a simulated host and checks how wins, losses, chests, tutorials,
 * daily rewards and failed writes lead from one screen to the next. Each test starts at home from
 * a prepared save and disposes its host at the end, while static entry points such as Game,
 * Profile and UIManager give access to the running game. Two small components, Meddler and
 * Watcher, are hung on nodes of their own, so their callbacks run inside the frames that the
 * host's calls play. They must therefore be added before the action they observe.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

public sealed class GameFlowTests
{
    /// <summary>
    /// Looks up the running game on each read, so a lambda that uses it follows the current state.
    /// Arrows is tried first and box match second; with neither loaded the read throws.
    /// </summary>
    private static PlayState State => Game.Arrows?.Game?.State ?? Game.Box!.Game!.State;

    [Theory]
    [InlineData(GameMode.Arrows)]
    [InlineData(GameMode.BoxMatch)]
    public void Nothing_comes_between_the_winning_move_and_the_level_complete_screen(GameMode mode)
    {
        using TestHost host = AtHome(Veteran(level: 2));
        GameFlow flow = host.Enter(mode, 2);
        // Active only from the frame in which the state turns to Won until the level complete
        // screen opens. It has to exist before WinLevel, because those frames pass during that
        // call.
        new Node("Meddler").Add(new Meddler(() => State == PlayState.Won && !flow.Complete.IsOpen));
        host.WinLevel();

        Assert.Equal([flow.Complete], UIManager.Instance!.Stack);
        host.GoOnToNextLevel();
        // The back key, which had to do nothing after the win, must open the pause menu again in
        // the next level.
        host.Back();
        Assert.True(flow.Pause.IsOpen);
    }

    /// <summary>
    /// A continue costs 50. With exactly 50 coins the game resumes and 0 are left; with 120 the
    /// balance must be 70, so a second charge from the second tap would show as 20. With 49 nothing
    /// is paid, the state stays OutOfHearts and the modal is still the one screen on the stack.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Arrows, 50, true)]
    [InlineData(GameMode.BoxMatch, 120, true)]
    [InlineData(GameMode.Arrows, 49, false)]
    public void A_continue_is_paid_once_if_it_can_be_and_nothing_interrupts_it(GameMode mode, int coins, bool resumes)
    {
        using TestHost host = AtHome(Veteran(level: 20, coins));
        GameFlow flow = host.Enter(mode, 20);
        host.LoseLevel();
        host.WaitUntil(() => !flow.OutOfHeartsModal.IsSettling);
        // Added once the modal is up, so its condition covers the stretch between the modal's
        // closing and the return to play.
        new Node("Meddler").Add(new Meddler(() => State.IsFailed() && !flow.OutOfHeartsModal.IsOpen));

        // The position is read once, because the second tap must hit the same spot even if the
        // first has already set the modal closing.
        Vector2 button = TestHost.Rect("Btn_Continue").ScreenCenter;
        host.Tap(button);
        host.Tap(button);
        host.Wait(1.5f);

        Assert.Equal(
            resumes ? (PlayState.Playing, coins - 50, 0) : (PlayState.OutOfHearts, coins, 1),
            (State, Profile.Data.Coins, UIManager.Instance!.Stack.Count));
    }

    [Fact]
    public void A_chest_and_a_pack_that_were_left_behind_wait_at_home()
    {
        using TestHost host = AtHome(Veteran(level: 10));
        host.Enter(GameMode.Arrows, 10);
        host.WinLevel();
        // Leaves for home from the level complete screen, before the pack and the chest of level
        // 10 have been shown.
        host.Back();
        host.Wait(1f);
        host.Click("Btn_LetsGo");

        host.OpenMap(GameMode.Arrows);
        host.Tap(MapNodeOf(MapNodeKind.Chest, level: 10).Rect);
        host.OpenChest();

        Assert.Equal<int[]>([[10], [10]], [[.. host.Saved().Mode(0).PacksShown], [.. host.Saved().Mode(0).ChestsOpened]]);
    }

    [Fact]
    public void How_to_play_runs_both_tutorials_and_comes_back_home()
    {
        using TestHost host = AtHome(Veteran(level: 7));
        host.Click("Btn_Settings");
        host.Click("Row_How to play");
        // Relies on the tutorials running in the order of the enum's values. Each is skipped, won
        // and left with Next, and both levels must still be 7 afterwards, so a replay does not
        // count as progress.
        foreach (GameMode mode in Enum.GetValues<GameMode>())
        {
            host.WaitUntil(() => Game.Mode == mode && Game.Tutorial.IsOpen);
            host.Click("Skip");
            host.WinLevel();
            host.Click("Btn_Next");
        }

        Assert.Equal(
            ("Home", 7, 7, false),
            (Scenes.Current, Profile.Data.Mode(0).Level, Profile.Data.Mode(1).Level, GameSession.ReplayTutorial));
    }

    /// <summary>
    /// The first claim pays 10. On the same day a second adds nothing; a day later it adds 15, for
    /// 25 in all and a streak of 2. Two days later the streak has broken, so it starts again at 1
    /// and pays 10. A clock set back by a day pays nothing and keeps the streak.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 15, 2)]
    [InlineData(2, 10, 1)]
    [InlineData(-1, 0, 1)]
    public void The_daily_reward_follows_the_calendar(int daysLater, int paid, int streak)
    {
        using TestHost host = AtHome(Veteran(level: 3, coins: 0));
        Claim();
        host.Device.Today = host.Device.Today.AddDays(daysLater);
        // The date moves while the game is running, so regaining focus comes before the second
        // claim, as on a return to the app.
        host.Runtime.SetFocused(true);
        Claim();

        Assert.Equal((10 + paid, streak), (host.Saved().Coins, host.Saved().DailyStreak));

        void Claim()
        {
            host.Click("DailyGift/Button");
            host.Click("Btn_Claim");
            host.Click("Btn_Close");
        }
    }

    [Fact]
    public void The_game_plays_on_and_says_so_when_its_folder_cannot_be_written()
    {
        using TestHost host = AtHome(Veteran(level: 2));
        // A directory that stands where the temporary save file belongs makes the write fail.
        Directory.CreateDirectory(SaveSystem.TempPath);
        host.Enter(GameMode.Arrows, 2);
        host.WinLevel();
        host.GoOnToNextLevel();

        Assert.Equal(3, Game.Level);
        Assert.StartsWith("[Save] write failed: ", Assert.Single(host.Device.Errors));
    }

    [Theory]
    [InlineData(GameMode.Arrows)]
    [InlineData(GameMode.BoxMatch)]
    public void The_coins_of_a_win_count_up_once_from_the_old_balance_to_the_new(GameMode mode)
    {
        using TestHost host = AtHome(Veteran(level: 4, coins: 900));
        GameFlow flow = host.Enter(mode, 4);
        List<int> shown = [];
        // Samples the shown total late in each frame from before the win, so the first sample is
        // the old balance.
        new Node("Watcher").Add(new Watcher(() => shown.Add(ShownCoins(flow))));
        host.WinLevel();
        host.Wait(6f);
        host.GoOnToNextLevel();
        host.Wait(1f);

        Assert.Equal(900, shown[0]);
        Assert.Equal(Profile.Data.Coins, shown[^1]);
        Assert.True(Profile.Data.Coins > 900);
        // Pairs each sample with the one after it. 900, 910, 910 passes, while a count that
        // started over would drop and fail.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.First <= pair.Second, $"The total fell from {pair.First} to {pair.Second}."));
    }

    // The level complete screen hides the HUD whole once it is there.
    private static int ShownCoins(GameFlow flow) => int.Parse(
        string.Concat((flow.Complete.Node.ActiveInScene ? flow.Complete.Pill.Amount : TestHost.Find("HUD/CoinCounter/Amount")!.Get<UIText>()!)
            .Text.Where(char.IsAsciiDigit)));

    /// <summary>Does something late in every frame, when all has moved.</summary>
    private sealed class Watcher(Action look) : Component, ILateStep
    {
        public void LateStep() => look();
    }

    /// <summary>Tries the back key, the pause button and the coin counter in every frame of some stretch of time.</summary>
    private sealed class Meddler(Func<bool> when) : Component, IFrameStep
    {
        public void Step()
        {
            if (when())
            {
                // Calls the handlers directly instead of tapping, so nothing that covers a button
                // can hide a handler that would respond.
                UIManager.Instance!.Top!.OnBack();
                foreach (string button in new[] { "Btn_Pause", "HUD/CoinCounter" })
                {
                    TestHost.Find(button)!.Get<IPressHandler>()!.OnClick(default);
                }

                Assert.Empty(UIManager.Instance.Stack);
            }
        }
    }
}
