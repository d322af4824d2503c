/*
 * Checks each coin change, as the player's progress announces it, against the prices and rewards
 * that the economy values allow at that moment. The handler compares the save data with a snapshot
 * from the previous change, then renews the snapshot. The first unexplained change is kept as the
 * fault, and a balance that differs from the last announced one also counts.
 */
using ZaroLin.App;
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.Platform;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;

namespace ZaroLin.Testing;

/// <summary>Watches the balance, and asks for the reason of every change.</summary>
internal sealed class CoinLedger
{
    private int _balance = Data.Coins;
    private int _lifetime = Data.LifetimeCoins;
    private int _claimedDay = Data.DailyLastClaimDay;
    private int _chests = Chests;
    private int _refundable;
    private object? _paidWin;
    private string? _fault;

    public CoinLedger() => Profile.Progress.CoinsChanged += OnCoinsChanged;

    /// <summary>The first change that had no reason.</summary>
    public string? Fault => _fault ?? (_balance == Data.Coins ? null : "the balance changed unannounced");

    private static SaveData Data => Profile.Data;

    private static EconomyValues Values => Profile.Values;

    private static int Chests => Data.Modes.Sum(mode => mode.ChestsOpened.Count);

    private void OnCoinsChanged(int before, int after)
    {
        int change = after - before;
        // Lifetime coins grow with earnings but not with refunds, which tells the two kinds of
        // gain apart.
        bool earned = Data.LifetimeCoins - _lifetime == change;
        bool explained = before == _balance && (change < 0 ? IsPrice(-change) : earned ? IsReward(change) : change == _refundable);
        _fault ??= explained ? null : $"{before} became {after}";
        // A price can be refunded once: after -100, a gain of 100 outside the lifetime total
        // passes and resets this to 0, so a second one is a fault. Earnings in between leave it
        // standing.
        _refundable = change < 0 ? -change : earned ? _refundable : 0;
        (_balance, _lifetime, _claimedDay, _chests) = (after, Data.LifetimeCoins, Data.DailyLastClaimDay, Chests);
    }

    private static bool IsPrice(int coins) => Attempt().State.IsFailed()
        ? coins == Values.ContinuePrice(0)
        : Attempt().State == PlayState.Playing && Enum.GetValues<BoosterType>().Any(booster => Values.Cost(booster) == coins);

    private bool IsReward(int coins)
    {
        // Works only if the claim day is saved before the change is announced, as the chests below
        // must be.
        if (Data.DailyLastClaimDay > _claimedDay)
        {
            return coins == DailyRewards.RewardFor(Values, Data.DailyStreak - 1).Coins;
        }

        if (Chests > _chests)
        {
            return Data.Modes
                .Where((mode, i) => mode.ChestsOpened is [.., int level] && Meta.Chests.Roll(Values, i, level).Coins == coins)
                .Any();
        }

        (object? game, PlayState state, int hearts) = Attempt();
        (object? paidBefore, _paidWin) = (_paidWin, game);
        // The same game object is paid for one win only.
        return state == PlayState.Won && game != paidBefore && coins == Values.LevelReward(hearts);
    }

    private static (object? Game, PlayState State, int Hearts) Attempt() => Scenes.Find<GameFlow>() switch
    {
        { Arrows.Game: { } game } => (game, game.State, game.Hearts.Current),
        { Box.Game: { } game } => (game, game.State, game.Hearts.Current),
        _ => (null, PlayState.Won, 0),
    };
}
