using ZaroLin.Core;

namespace ZaroLin.Economy;

/// <summary>Every number of the economy. The fields, by name, are also the format of the optional economy asset.</summary>
public sealed class EconomyValues
{
    public int StartingCoins;
    public int LevelClearCoins = 10;
    public int CoinsPerHeartLeft = 5;
    public int ContinueCost = 50;
    public int ContinueCostStep;
    public int ContinueHearts = 3;
    public int HintCost = 20;
    public int ExtraHeartCost = 30;
    public int UndoCost = 15;
    public int ShuffleCost = 25;
    public int MagnetCost = 40;
    public int HintUnlockLevel = 3;
    public int ExtraHeartUnlockLevel = 6;
    public int UndoUnlockLevel = 3;
    public int ShuffleUnlockLevel = 8;
    public int MagnetUnlockLevel = 12;
    public int FreeChargesOnUnlock = 1;
    public float HintGlowSeconds = 6f;
    public float HintCooldownSeconds = 8f;
    public int[] DailyCoins = [10, 15, 20, 25, 30, 40, 100];

    /// <summary>A <see cref="BoosterType"/> for each day, or -1 for none.</summary>
    public int[] DailyBooster = [-1, -1, 0, -1, -1, 2, 4];
    public int ChestEveryLevels = 5;
    public int ChestCoinsMin = 30;
    public int ChestCoinsMax = 80;
    public int ChestBoosters = 1;
    public int PackEveryLevels = 10;

    /// <summary>A new record of the built-in values.</summary>
    public static EconomyValues Default => new();

    /// <summary>The price of a booster; a value that names none costs nothing.</summary>
    public int Cost(BoosterType booster) => booster switch
    {
        BoosterType.Hint => HintCost,
        BoosterType.ExtraHeart => ExtraHeartCost,
        BoosterType.Undo => UndoCost,
        BoosterType.Shuffle => ShuffleCost,
        BoosterType.Magnet => MagnetCost,
        _ => 0,
    };

    /// <summary>The level from which a booster can be used; a value that names none is never unlocked.</summary>
    public int UnlockLevel(BoosterType booster) => booster switch
    {
        BoosterType.Hint => HintUnlockLevel,
        BoosterType.ExtraHeart => ExtraHeartUnlockLevel,
        BoosterType.Undo => UndoUnlockLevel,
        BoosterType.Shuffle => ShuffleUnlockLevel,
        BoosterType.Magnet => MagnetUnlockLevel,
        _ => int.MaxValue,
    };

    public int LevelReward(int heartsLeft) => Capped.Sum(LevelClearCoins, (long)CoinsPerHeartLeft * Math.Max(0, heartsLeft));

    public int ContinuePrice(int continuesUsed) => Capped.Sum(ContinueCost, (long)ContinueCostStep * Math.Max(0, continuesUsed));
}
