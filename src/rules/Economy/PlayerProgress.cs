using ZaroLin.Core;
using ZaroLin.Save;

namespace ZaroLin.Economy;

/// <summary>The rules' way of changing the saved record. It writes no file: every change raises <see cref="Dirty"/>.</summary>
public sealed class PlayerProgress
{
    public PlayerProgress(SaveData data, EconomyValues values)
    {
        Data = data;
        Values = values;
        data.Normalize();
    }

    /// <summary>Raised with the old and the new balance.</summary>
    public event Action<int, int>? CoinsChanged;

    public event Action<BoosterType>? BoosterChanged;

    public event Action? Dirty;

    public SaveData Data { get; }

    public EconomyValues Values { get; }

    public int Coins => Data.Coins;

    public static SaveData NewSave(EconomyValues values)
    {
        var data = new SaveData { Coins = values.StartingCoins };
        data.Normalize();
        return data;
    }

    public bool CanAfford(int cost) => Coins >= cost;

    public void Earn(int amount)
    {
        if (amount > 0)
        {
            Data.LifetimeCoins = Capped.Sum(Data.LifetimeCoins, amount);
            ChangeCoins(amount);
        }
    }

    public bool Spend(int amount)
    {
        if (amount < 0 || !CanAfford(amount))
        {
            return false;
        }

        ChangeCoins(-amount);
        return true;
    }

    public int Charges(BoosterType booster) => BoosterTypes.Exists(booster) ? Data.BoosterCharges[(int)booster] : 0;

    public bool IsUnlocked(BoosterType booster, int levelInItsMode) =>
        BoosterTypes.Exists(booster) && levelInItsMode >= Values.UnlockLevel(booster);

    public void AddCharges(BoosterType booster, int n)
    {
        if (n > 0 && BoosterTypes.Exists(booster))
        {
            ChangeCharges(booster, n);
        }
    }

    /// <summary>Hands out a booster's free charges, the first time that it is found unlocked.</summary>
    public bool TryIntroduce(BoosterType booster, int levelInItsMode)
    {
        if (!BoosterTypes.Exists(booster) || !IsUnlocked(booster, levelInItsMode) || Data.BoosterIntroSeen[(int)booster])
        {
            return false;
        }

        Data.BoosterIntroSeen[(int)booster] = true;
        ChangeCharges(booster, Values.FreeChargesOnUnlock);
        return true;
    }

    /// <summary>Pays for one use: with a charge if there is one, else with coins.</summary>
    public BoosterUseResult UseBooster(BoosterType booster, int levelInItsMode)
    {
        if (!BoosterTypes.Exists(booster) || !IsUnlocked(booster, levelInItsMode))
        {
            return BoosterUseResult.Locked;
        }

        if (Charges(booster) > 0)
        {
            ChangeCharges(booster, -1);
            return BoosterUseResult.UsedCharge;
        }

        if (!Spend(Values.Cost(booster)))
        {
            return BoosterUseResult.NotEnough;
        }

        BoosterChanged?.Invoke(booster);
        return BoosterUseResult.PaidCoins;
    }

    /// <summary>Gives back what a use without effect has cost. Refunded coins do not count as earned.</summary>
    public void Refund(BoosterType booster, BoosterUseResult result)
    {
        if (!BoosterTypes.Exists(booster))
        {
            return;
        }

        if (result == BoosterUseResult.PaidCoins)
        {
            ChangeCoins(Values.Cost(booster));
        }
        else if (result == BoosterUseResult.UsedCharge)
        {
            AddCharges(booster, 1);
        }
    }

    public ModeProgress Mode(int mode) => Data.Mode(mode);

    /// <summary>
    /// Records a win and answers the coins that it paid. A replay pays again, but lowers nothing.
    /// A level below 1, or a mode that does not exist, pays nothing and records nothing.
    /// </summary>
    public int CompleteLevel(int mode, int level, int heartsLeft)
    {
        if (level <= 0 || !SaveData.IsMode(mode))
        {
            return 0;
        }

        ModeProgress progress = Mode(mode);
        progress.BestHearts.AddRange(Enumerable.Repeat(0, Math.Max(0, level - progress.BestHearts.Count)));
        int best = progress.BestHearts[level - 1];
        progress.BestHearts[level - 1] = Math.Max(best, heartsLeft);
        progress.LevelsCleared = Capped.Sum(progress.LevelsCleared, best == 0 ? 1 : 0);
        progress.Level = Math.Max(progress.Level, level + 1);

        int reward = Values.LevelReward(heartsLeft);
        Earn(reward);
        NotifyChanged();
        return reward;
    }

    public bool TryContinue(int continuesUsedThisAttempt) => Spend(Values.ContinuePrice(continuesUsedThisAttempt));

    public void MarkTutorialSeen(int mode)
    {
        if (SaveData.IsMode(mode) && !Mode(mode).TutorialSeen)
        {
            Mode(mode).TutorialSeen = true;
            NotifyChanged();
        }
    }

    /// <summary>Remembers the mode last chosen on the home screen; a number that names no mode is not kept.</summary>
    public void SetSelectedMode(int mode)
    {
        if (SaveData.IsMode(mode) && Data.SelectedMode != mode)
        {
            Data.SelectedMode = mode;
            NotifyChanged();
        }
    }

    public void NotifyChanged() => Dirty?.Invoke();

    private void ChangeCoins(int amount)
    {
        int old = Coins;
        Data.Coins = Capped.Sum(old, amount);
        CoinsChanged?.Invoke(old, Coins);
        NotifyChanged();
    }

    private void ChangeCharges(BoosterType booster, int amount)
    {
        Data.BoosterCharges[(int)booster] = Capped.Sum(Charges(booster), amount);
        BoosterChanged?.Invoke(booster);
        NotifyChanged();
    }
}
