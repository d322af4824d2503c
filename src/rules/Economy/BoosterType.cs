/*
 * Names the boosters, the outcomes of using one, and the boosters that belong to each mode; the
 * enum values double as array indexes, so their order and Count must stay in step.
 */
namespace ZaroLin.Economy;

/// <summary>The five boosters. The values index the saved charges.</summary>
public enum BoosterType
{
    Hint,
    ExtraHeart,
    Undo,
    Shuffle,
    Magnet,
}

public enum BoosterUseResult
{
    /// <summary>
    /// Refund reads this result to return a charge or coins, whichever was taken.
    /// </summary>
    UsedCharge,
    PaidCoins,
    NotEnough,
    Locked,
}

public static class BoosterTypes
{
    public const int Count = 5;

    /// <summary>
    /// Chests draw from these lists by index, so reordering or resizing one changes the chest
    /// rewards.
    /// </summary>
    public static readonly BoosterType[] Arrows = [BoosterType.Hint, BoosterType.ExtraHeart];

    public static readonly BoosterType[] BoxMatch = [BoosterType.Undo, BoosterType.Shuffle, BoosterType.Magnet];

    /// <summary>Whether a value names one of the five boosters.</summary>
    public static bool Exists(BoosterType booster) => (uint)booster < Count;

    public static string Label(this BoosterType booster) => booster == BoosterType.ExtraHeart ? "Extra Heart" : booster.ToString();

    /// <summary>
    /// Magnet's text is also the fallback for undefined values.
    /// </summary>
    public static string Description(this BoosterType booster) => booster switch
    {
        BoosterType.Hint => "Lights up an arrow that can fly out right now.",
        BoosterType.ExtraHeart => "Adds one heart back, up to 3.",
        BoosterType.Undo => "Sends the last box in the tray back to the board.",
        BoosterType.Shuffle => "Mixes up the box colors on the board. Counts stay fair.",
        _ => "Pulls 3 boxes of one color off the board. They skip the tray.",
    };
}
