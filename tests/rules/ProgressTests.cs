/*
 * Checks what PlayerProgress does to the saved record: coins, booster charges, cleared levels,
 * chests, daily rewards and packs. The tests call the player, or the static helpers that work on
 * it, and then read the record and the events raised. Arguments outside the known boosters, modes
 * and levels are tested as a table of calls that must leave the record and the events untouched. A
 * damaged record is repaired by Normalize, which is tested on its own.
 */
using System.Text.Json;
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.Save;
using ZaroLin.Shapes;

namespace ZaroLin.Rules.Tests;

public sealed class ProgressTests
{
    /// <summary>
    /// The serializer skips public fields by default, and a change in a skipped field would go
    /// unnoticed when two records are compared.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every row starts with an
    /// empty record.
    /// </summary>
    private readonly PlayerProgress _player = new(new SaveData(), EconomyValues.Default);

    /// <summary>
    /// The booster opens at level 3 and costs 15, so 14 coins are not enough. With a charge in
    /// hand, the 99 coins stay untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 99, BoosterUseResult.Locked, "")]
    [InlineData(3, 1, 99, BoosterUseResult.UsedCharge, "Undo dirty")]
    [InlineData(3, 0, 15, BoosterUseResult.PaidCoins, "15>0 dirty Undo")]
    [InlineData(3, 0, 14, BoosterUseResult.NotEnough, "")]
    public void A_booster_takes_a_charge_before_coins_and_a_refund_undoes_it(
        int level, int charges, int coins, BoosterUseResult result, string events)
    {
        _player.Earn(coins);
        _player.AddCharges(BoosterType.Undo, charges);
        List<string> heard = [];
        // The handlers are added after the coins and charges are given, so only the use of the
        // booster is heard, in the order of its events.
        _player.CoinsChanged += (before, after) => heard.Add($"{before}>{after}");
        _player.BoosterChanged += booster => heard.Add(booster.Label());
        _player.Dirty += () => heard.Add("dirty");

        Assert.Equal(result, _player.UseBooster(BoosterType.Undo, level));
        Assert.Equal(events, string.Join(' ', heard));

        // Passing the result back tells Refund what to return: a charge, 15 coins or nothing.
        // Returned coins are not earned again, so lifetime coins stay at 15 and do not become 30.
        _player.Refund(BoosterType.Undo, result);
        Assert.Equal((coins, coins, charges), (_player.Coins, _player.Data.LifetimeCoins, _player.Charges(BoosterType.Undo)));
    }

    [Fact]
    public void A_booster_is_introduced_once_with_a_free_charge()
    {
        // Level 2 is too early, level 3 gives the charge, and level 4 gets false because the
        // introduction has been made.
        Assert.Equal([false, true, false], new[] { 2, 3, 4 }.Select(level => _player.TryIntroduce(BoosterType.Hint, level)));
        Assert.Equal(1, _player.Charges(BoosterType.Hint));
    }

    [Fact]
    public void A_replay_pays_again_but_lowers_nothing()
    {
        // The pay is 10 coins plus 5 for each heart left, on a replay too.
        Assert.Equal([20, 25, 15], new[] { 2, 3, 1 }.Select(hearts => _player.CompleteLevel(0, 5, hearts)));
        _player.CompleteLevel(0, 2, 1);

        // Level n is stored at index n - 1. Level 5 keeps its 3 hearts after the later win with 1,
        // and the levels skipped over hold 0. Only two different levels count as cleared, and
        // replaying level 2 does not move the player back from level 6.
        Assert.Equal([0, 1, 0, 0, 3], _player.Mode(0).BestHearts);
        Assert.Equal((6, 2, 1), (_player.Mode(0).Level, _player.Mode(0).LevelsCleared, _player.Mode(1).Level));
    }

    [Fact]
    public void Coins_and_charges_stop_at_the_largest_number()
    {
        // The first round reaches the limit and the second would overflow. The refund below tries
        // the same on full coins.
        for (int i = 0; i < 2; i++)
        {
            _player.Earn(int.MaxValue);
            _player.AddCharges(BoosterType.Hint, int.MaxValue);
        }

        _player.Refund(BoosterType.Hint, BoosterUseResult.PaidCoins);
        Assert.All(
            [_player.Coins, _player.Data.LifetimeCoins, _player.Charges(BoosterType.Hint)],
            value => Assert.Equal(int.MaxValue, value));
    }

    [Fact]
    public void A_damaged_record_is_made_safe_and_keeps_what_it_can()
    {
        var data = new SaveData
        {
            BoosterCharges = [2, 1, -5],
            BoosterIntroSeen = null!,
            Modes = [new() { Level = int.MaxValue, BestHearts = null! }],
            Language = "",
            Coins = -10,
            DailyStreak = -3,
            SelectedMode = 2,
        };
        // Short lists are filled up to five boosters and two modes, negative numbers become 0, and
        // a level that is too high is cut to 100,000. The two good charge counts survive, and mode
        // 2, which does not exist, falls back to 0.
        data.Normalize();

        Assert.Equal([2, 1, 0, 0, 0], data.BoosterCharges);
        Assert.Equal([100_000, 1], data.Modes.Select(mode => mode.Level));
        Assert.Equal(
            (5, 0, "en", 0, 0, 0),
            (data.BoosterIntroSeen.Length, data.Mode(0).BestHeartsFor(1), data.Language, data.Coins, data.DailyStreak, data.SelectedMode));
    }

    /// <summary>
    /// Pairs each call with the answer that means no. That is usually 0 or false, but a missing
    /// booster has int.MaxValue as its unlock level. Even a player at that level must not have it
    /// unlocked, so comparing the two levels is not enough. Calls that return nothing go through
    /// Done and answer true.
    /// </summary>
    private static readonly Dictionary<string, (Func<PlayerProgress, object> Call, object Answer)> CallsWithNoSuchThing = new()
    {
        ["charges of booster 5"] = (p => p.Charges((BoosterType)5), 0),
        ["charges of booster -1"] = (p => p.Charges((BoosterType)(-1)), 0),
        ["introducing booster 5"] = (p => p.TryIntroduce((BoosterType)5, 99), false),
        ["using booster 5"] = (p => p.UseBooster((BoosterType)5, 99), BoosterUseResult.Locked),
        ["using booster -1"] = (p => p.UseBooster((BoosterType)(-1), 99), BoosterUseResult.Locked),
        ["booster 5 unlocked"] = (p => p.IsUnlocked((BoosterType)5, int.MaxValue), false),
        ["booster -1 unlocked"] = (p => p.IsUnlocked((BoosterType)(-1), int.MaxValue), false),
        ["the price of booster 5"] = (p => p.Values.Cost((BoosterType)5), 0),
        ["the unlock level of booster 5"] = (p => p.Values.UnlockLevel((BoosterType)5), int.MaxValue),
        ["charging booster 5"] = (p => Done(() => p.AddCharges((BoosterType)5, 2)), true),
        ["refunding booster 5"] = (p => Done(() => p.Refund((BoosterType)5, BoosterUseResult.UsedCharge)), true),
        ["winning level 0"] = (p => p.CompleteLevel(0, 0, 3), 0),
        ["winning level -4"] = (p => p.CompleteLevel(1, -4, 3), 0),
        ["winning in mode 2"] = (p => p.CompleteLevel(2, 7, 3), 0),
        ["winning in mode -1"] = (p => p.CompleteLevel(-1, 7, 3), 0),
        ["the level of mode 2"] = (p => p.Data.Mode(2).Level, 1),
        ["writing to mode -1"] = (p => Done(() => p.Mode(-1).ChestsOpened.Add(5)), true),
        ["choosing mode 2"] = (p => Done(() => p.SetSelectedMode(2)), true),
        ["choosing mode -1"] = (p => Done(() => p.SetSelectedMode(-1)), true),
        ["the tutorial of mode 2"] = (p => Done(() => p.MarkTutorialSeen(2)), true),
        ["a chest of mode 2"] = (p => Chests.IsDue(p.Data, p.Values, 2, 5), false),
        ["opening a chest of mode 2"] = (p => Chests.Open(p, 2, 5, out _), false),
        ["a pack of mode 2"] = (p => Packs.IsDue(p.Data, 2, 10, out _), false),
        ["showing a pack of mode 2"] = (p => Done(() => Packs.MarkShown(p, 2, 10)), true),
    };

    /// <summary>
    /// Only the names are passed as test data. Unlike delegates, strings can be serialized by the
    /// test runner, so each call can be listed as a case of its own.
    /// </summary>
    public static TheoryData<string> NoSuchThing => [.. CallsWithNoSuchThing.Keys];

    [Theory]
    [MemberData(nameof(NoSuchThing))]
    public void A_call_with_a_booster_mode_or_level_that_does_not_exist_answers_no_and_changes_nothing(string call)
    {
        // Ten levels cleared in each mode, with a chest and a pack waiting, so that a slip shows in the record.
        for (int level = 1; level <= 10; level++)
        {
            _player.CompleteLevel(0, level, 3);
            _player.CompleteLevel(1, level, 2);
        }

        _player.AddCharges(BoosterType.Hint, 2);
        // Kept as text because the record is changed in place; a second reference to it would
        // always compare equal. The handlers follow the setup, so that its events are not counted.
        string before = Json(_player.Data);
        int events = 0;
        _player.Dirty += () => events++;
        _player.CoinsChanged += (_, _) => events++;
        _player.BoosterChanged += _ => events++;

        (Func<PlayerProgress, object> run, object answer) = CallsWithNoSuchThing[call];
        Assert.Equal(answer, run(_player));
        Assert.Equal(before, Json(_player.Data));
        Assert.Equal(0, events);
    }

    [Fact]
    public void A_chest_is_due_once_its_level_is_cleared_and_pays_what_it_showed_once()
    {
        Assert.False(Chests.IsDue(_player.Data, _player.Values, 1, 5));
        int coins = _player.CompleteLevel(1, 5, 3);
        Assert.True(Chests.IsDue(_player.Data, _player.Values, 1, 5));

        // Roll gets no player, only the values, mode and level, so it can be called ahead of Open
        // to show the reward. The same reward must then be paid.
        ChestReward shown = Chests.Roll(_player.Values, 1, 5);
        // The elements are evaluated from left to right, so the second Open meets a chest already
        // opened and pays nothing.
        Assert.Equal([true, false], [Chests.Open(_player, 1, 5, out _), Chests.Open(_player, 1, 5, out _)]);
        Assert.InRange(shown.Coins, 30, 80);
        Assert.Contains((BoosterType)shown.Booster, BoosterTypes.BoxMatch);
        Assert.Equal((coins + shown.Coins, 1), (_player.Coins, _player.Charges((BoosterType)shown.Booster)));
    }

    /// <summary>
    /// The eighth day in a row starts the seven rewards again at 10, while the streak goes on to 8.
    /// Missing day 102 also restarts at 10, and a second claim on day 103 pays nothing. Going back
    /// to day 99 pays nothing either, but does not break the streak: day 101 still pays 15.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 101, 102, 103, 104, 105, 106, 107 }, new[] { 10, 15, 20, 25, 30, 40, 100, 10 }, 8, 3)]
    [InlineData(new[] { 100, 101, 103, 103 }, new[] { 10, 15, 10, 0 }, 2, 0)]
    [InlineData(new[] { 100, 99, 101 }, new[] { 10, 0, 15 }, 2, 0)]
    public void The_daily_reward_follows_the_streak(int[] days, int[] coins, int bestStreak, int charges)
    {
        Assert.Equal(coins, days.Select(day => DailyRewards.TryClaim(_player, day, out DailyClaim claim) ? claim.Coins : 0));
        // Summing the expected coins also shows that no claim paid more than it reported.
        Assert.Equal((coins.Sum(), bestStreak, charges), (_player.Coins, _player.Data.BestStreak, _player.Data.BoosterCharges.Sum()));
    }

    /// <summary>
    /// The last claim was on day 101. That day still shows its own tile, 1, and day 102 offers tile
    /// 2. Day 103 has missed a day and starts again at tile 0, and day 100 lies before the last
    /// claim.
    /// </summary>
    [Theory]
    [InlineData(100, DailyStatus.ClockBehind, 0)]
    [InlineData(101, DailyStatus.Claimed, 1)]
    [InlineData(102, DailyStatus.Ready, 2)]
    [InlineData(103, DailyStatus.Ready, 0)]
    public void After_two_daily_claims_the_day_decides_which_tile_is_shown(int today, DailyStatus status, int tile)
    {
        Array.ForEach([100, 101], day => DailyRewards.TryClaim(_player, day, out _));
        Assert.Equal((status, tile), (DailyRewards.Status(_player.Data, today), DailyRewards.TodayIndex(_player.Data, today)));
    }

    /// <summary>
    /// The level is the one to be played next, so the pack of level 10 opens only at 11. Three
    /// shapes are there from the start, and five packs bring them to 8.
    /// </summary>
    [Theory]
    [InlineData(10, ShapeKind.Star, 3)]
    [InlineData(11, ShapeKind.Diamond, 4)]
    [InlineData(50, ShapeKind.Plus, 7)]
    [InlineData(51, null, 8)]
    public void Packs_come_every_ten_levels_up_to_fifty(int level, ShapeKind? next, int unlocked)
    {
        _player.Mode(1).Level = level;
        Assert.Equal(next, Packs.Next(level, out _, out ShapeKind shape) ? shape : null);
        Assert.Equal(unlocked, Packs.UnlockedShapes(_player.Data));
    }

    /// <summary>
    /// Fifty seeds are enough to draw both remaining headlines for 2 hearts, and the previous one
    /// must not appear. Sorting makes the order of the draws irrelevant.
    /// </summary>
    [Fact]
    public void A_headline_fits_the_hearts_and_is_not_repeated() =>
        Assert.Equal(
            ["Nice work!", "Sharp!"],
            Enumerable.Range(0, 50).Select(seed => Headlines.Pick(2, "Great!", new Rng((ulong)seed))).Distinct().Order());

    /// <summary>
    /// Lets a call without a result stand in the table. True says only that it returned without
    /// throwing; the test checks the record and events itself.
    /// </summary>
    private static bool Done(Action action)
    {
        action();
        return true;
    }

    private static string Json(SaveData data) => JsonSerializer.Serialize(data, Fields);
}
