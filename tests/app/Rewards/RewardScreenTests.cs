using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;
using ZaroLin.Shapes;
using ZaroLin.UI;

namespace ZaroLin.App.Tests;

public sealed class RewardScreenTests : ModalScene
{
    private const int Today = 1000;

    [Fact]
    public void A_chest_takes_three_separate_shakes_and_is_collected_once_each_time_it_is_shown()
    {
        ChestScreen screen = ChestScreen.Create(Root.ModalLayer);
        ChestReward[] rewards = [new(5, 42, (int)BoosterType.Hint), new(10, 77, (int)BoosterType.Magnet)];
        List<ChestReward> collected = [];
        screen.Collected += collected.Add;

        foreach (ChestReward reward in rewards)
        {
            screen.Setup(reward.Level, reward);
            Open(screen);
            for (int shake = 0; shake < 3; shake++)
            {
                Assert.NotNull(TestHost.Find("Hint"));
                Game.Tap("ChestHolder");
                Game.Back();
                Game.Wait(0.2f);
            }

            Game.Wait(1.8f);
            Game.Back();
            Assert.Null(TestHost.Find("Btn_Collect"));
            Game.Wait(0.3f);
            ClickEachThenBack("Btn_Collect");
            Game.Wait(1.5f);
            screen.Close();
            Game.Wait(0.3f);
        }

        Assert.Equal(rewards, collected);
    }

    [Theory]
    [InlineData(0, 0, "Claim day 1", "6 days to go", 1, "6 days to go")]
    [InlineData(5, 0, "Claim day 6", "1 day to go", 6, "1 day to go")]
    [InlineData(6, 0, "Claim day 7", "Today!", 6, "Claimed!")]
    [InlineData(4, 1, "Claim day 5", "2 days to go", 1, "6 days to go")]
    public void A_claim_ticks_off_the_day_that_was_paid_and_counts_its_coins_in(
        int streak, int midnightsWhileOpen, string button, string waitBefore, int ticked, string waitAfter)
    {
        DailyRewardScreen screen = OpenCalendar(streak, lastClaim: Today - 1);
        Assert.Equal((button, waitBefore), (ClaimLabel(), Text("ToGo").Text));

        int before = Profile.Progress.Coins;
        Assert.True(DailyRewards.TryClaim(Profile.Progress, Today + midnightsWhileOpen, out DailyClaim claim));
        screen.PlayClaim(claim, before);
        Game.Wait(1.5f);

        Assert.Equal(("Come back tomorrow", waitAfter), (ClaimLabel(), Text("ToGo").Text));
        Assert.Equal(Enumerable.Range(1, ticked), Enumerable.Range(1, 6).Where(day => TestHost.Find($"Day{day}/Claimed") is not null));
        Assert.Equal($"{Profile.Progress.Coins}", screen.Pill.Amount.Text);
    }

    [Theory]
    [InlineData(Today - 1, "claim coins close close")]
    [InlineData(Today, "coins close close")]
    [InlineData(Today + 1, "coins close close")]
    public void The_calendar_offers_a_claim_only_on_a_day_after_the_last_one(int lastClaim, string asked)
    {
        DailyRewardScreen screen = OpenCalendar(streak: 2, lastClaim);
        screen.ClaimRequested += Note("claim");
        screen.CoinsRequested += Note("coins");
        screen.CloseRequested += Note("close");

        ClickEachThenBack("Btn_Claim", "CoinCounter", "Btn_Close");

        Assert.Equal(asked.Split(' '), Asked);
    }

    [Fact]
    public void A_pack_that_follows_one_cut_short_shows_its_own_words_and_board()
    {
        PackUnlockScreen screen = PackUnlockScreen.Create(Root.ModalLayer);
        screen.Continue += Note("continue");
        screen.Setup(ShapeKind.Star, ShapeKind.Heart);
        Open(screen);
        screen.Close();
        Game.Wait(0.3f);

        screen.Setup(ShapeKind.Cube, ShapeKind.Star);
        Open(screen);
        Game.Wait(2f);
        ClickEachThenBack("Btn_LetsGo");

        string[] words = [.. screen.Node.Tree().Select(node => node.Get<UIText>()?.Text).OfType<string>()];
        Assert.Empty(((string[])["Hex Pack", "New layout: Hex", "Ocean theme for Hex levels"]).Except(words));
        BoxMatch.ShapeTileBoard board = TestHost.Find("ShapeTileBoard")!.Get<BoxMatch.ShapeTileBoard>()!;
        Assert.Equal(DesignMasks.Get(ShapeKind.Cube).Cells.Count(), board.Cubes.Count(cube => cube.Node.Active));
        Assert.All(board.Cubes, (cube, i) => Assert.Equal(board.RestPosition(i).Y, cube.Transform.LocalPosition.Y, tolerance: 0.001f));
        Assert.Equal(1f, screen.Group.Alpha);
        Assert.Equal(["continue", "continue"], Asked);
    }

    private static string ClaimLabel() => TestHost.Find("Btn_Claim")!.Get<ButtonView>()!.Label!.Main.Text;

    private DailyRewardScreen OpenCalendar(int streak, int lastClaim)
    {
        (Profile.Data.DailyStreak, Profile.Data.DailyLastClaimDay) = (streak, lastClaim);
        DailyRewardScreen screen = DailyRewardScreen.Create(Root.ScreenLayer);
        screen.Setup(Profile.Data, Profile.Values, Today, Profile.Progress.Coins);
        Open(screen);
        return screen;
    }
}
