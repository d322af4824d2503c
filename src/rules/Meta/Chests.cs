using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Save;

namespace ZaroLin.Meta;

/// <param name="Booster">A <see cref="BoosterType"/>.</param>
public readonly record struct ChestReward(int Level, int Coins, int Booster);

/// <summary>The chest that ends each block of levels.</summary>
public static class Chests
{
    private const uint Salt = 0xC4E5;

    public static bool IsChestLevel(EconomyValues values, int level) => level > 0 && level % values.ChestEveryLevels == 0;

    public static bool IsOpened(SaveData data, int mode, int level) => data.Mode(mode).ChestsOpened.Contains(level);

    public static bool IsDue(SaveData data, EconomyValues values, int mode, int level) =>
        IsChestLevel(values, level) && !IsOpened(data, mode, level) && data.Mode(mode).BestHeartsFor(level) > 0;

    /// <summary>The place of a level in its block, from 1; the last place is the chest's.</summary>
    public static int BlockPosition(EconomyValues values, int level) => (level - 1) % values.ChestEveryLevels + 1;

    public static int LevelsToChest(EconomyValues values, int currentLevel) =>
        values.ChestEveryLevels - BlockPosition(values, currentLevel);

    /// <summary>A chest always rolls the same, so its reward can be shown before it is paid.</summary>
    public static ChestReward Roll(EconomyValues values, int mode, int level)
    {
        Rng rng = Rng.For(Salt, level, mode);
        int coins = values.ChestCoinsMin + rng.Range(0, Math.Max(values.ChestCoinsMin, values.ChestCoinsMax) - values.ChestCoinsMin + 1);
        BoosterType[] boosters = mode == 0 ? BoosterTypes.Arrows : BoosterTypes.BoxMatch;
        return new(level, coins, (int)boosters[rng.Range(0, boosters.Length)]);
    }

    /// <summary>Pays the chest, unless it has been opened before.</summary>
    public static bool Open(PlayerProgress progress, int mode, int level, out ChestReward reward)
    {
        reward = Roll(progress.Values, mode, level);
        if (!SaveData.IsMode(mode) || IsOpened(progress.Data, mode, level))
        {
            return false;
        }

        progress.Mode(mode).ChestsOpened.Add(level);
        progress.Earn(reward.Coins);
        progress.AddCharges((BoosterType)reward.Booster, progress.Values.ChestBoosters);
        progress.NotifyChanged();
        return true;
    }
}
