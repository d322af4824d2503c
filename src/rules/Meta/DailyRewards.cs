/*
 * Runs the daily reward on plain day numbers and the daily fields of SaveData. Status decides
 * whether today can be claimed, LiveStreak whether the run goes on, and RewardFor turns a streak
 * into a tile and its prize. TryClaim joins them: it observes the day, checks the status, updates
 * the streak and then pays through PlayerProgress.
 */
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Save;

namespace ZaroLin.Meta;

/// <param name="DayIndex">From 0 to 6.</param>
/// <param name="Booster">A <see cref="BoosterType"/>, or -1 for none.</param>
public readonly record struct DailyClaim(int DayIndex, int Coins, int Booster);

public enum DailyStatus
{
    Ready,
    Claimed,
    ClockBehind,
}

/// <summary>The seven-day reward. The streak counts on past seven while the rewards go round again.</summary>
public static class DailyRewards
{
    public const int Days = 7;

    /// <summary>
    /// The maximum only grows, so an earlier day later reads as ClockBehind.
    /// </summary>
    public static void Observe(SaveData data, int today) => data.DailyMaxSeenDay = Math.Max(data.DailyMaxSeenDay, today);

    public static DailyStatus Status(SaveData data, int today) =>
        today < data.DailyMaxSeenDay || today < data.DailyLastClaimDay ? DailyStatus.ClockBehind
        : today == data.DailyLastClaimDay ? DailyStatus.Claimed
        : DailyStatus.Ready;

    /// <summary>The streak, or 0 when a day has been missed.</summary>
    public static int LiveStreak(SaveData data, int today) =>
        data.DailyLastClaimDay >= 0 && today - data.DailyLastClaimDay is 0 or 1 ? data.DailyStreak : 0;

    /// <summary>The tile that was claimed today, or else the one to claim.</summary>
    public static int TodayIndex(SaveData data, int today) =>
        (Status(data, today) == DailyStatus.Claimed ? data.DailyStreak % Days + Days - 1 : LiveStreak(data, today)) % Days;

    public static int DaysToBig(SaveData data, int today) => Days - 1 - TodayIndex(data, today);

    public static DailyClaim RewardFor(EconomyValues values, int dayIndex)
    {
        // The streak before the claim is the index: 0 gives the first tile, 6 the seventh, and 7
        // the first again. A missing or short table gives no coins or no booster.
        int day = Math.Max(0, dayIndex) % Days;
        return new(
            day,
            day < values.DailyCoins?.Length ? values.DailyCoins[day] : 0,
            day < values.DailyBooster?.Length ? values.DailyBooster[day] : -1);
    }

    public static void CoinRange(EconomyValues values, out int min, out int max) =>
        (min, max) = values.DailyCoins is { Length: > 0 } coins ? (coins.Min(), coins.Max()) : (0, 0);

    public static bool TryClaim(PlayerProgress progress, int today, out DailyClaim claim)
    {
        SaveData data = progress.Data;
        Observe(data, today);
        claim = default;
        if (Status(data, today) != DailyStatus.Ready)
        {
            return false;
        }

        // Read this before DailyLastClaimDay changes, or a missed day would look like a live
        // streak.
        int streak = LiveStreak(data, today);
        claim = RewardFor(progress.Values, streak);
        data.DailyStreak = Capped.Sum(streak, 1);
        data.DailyLastClaimDay = today;
        data.BestStreak = Math.Max(data.BestStreak, data.DailyStreak);
        if (claim.Booster >= 0)
        {
            progress.AddCharges((BoosterType)claim.Booster, 1);
        }

        progress.Earn(claim.Coins);
        // Earn and AddCharges raise nothing for an empty prize, but the new streak and claim day
        // still need to be announced.
        progress.NotifyChanged();
        return true;
    }
}
