using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;

namespace ZaroLin.Arrows;

/// <summary>
/// Takes the payment for a booster, and sees to it that the booster either takes effect in the attempt it was bought for or is
/// refunded. A charge pays at once; coins first fly to the button, and much can happen meanwhile.
/// </summary>
internal sealed class BoosterPayment(UIRect fxLayer, GameHud hud)
{
    private Purchase? _flying;

    public bool IsPaying => _flying is not null;

    /// <param name="effect">Answers whether the booster took effect.</param>
    public BoosterUseResult Pay(BoosterType type, int level, BoosterButton button, Func<bool> effect)
    {
        var purchase = new Purchase(type, Profile.Progress.UseBooster(type, level), effect);
        if (purchase.PaidWith == BoosterUseResult.UsedCharge)
        {
            Deliver(purchase);
        }
        else if (purchase.PaidWith == BoosterUseResult.PaidCoins)
        {
            _flying = purchase;
            hud.SetCoins(Profile.Progress.Coins);
            CoinFly.Spend(fxLayer, hud.CoinPill, button.FaceRect, () => Land(purchase));
        }

        return purchase.PaidWith;
    }

    /// <summary>Gives back the coins that are in the air, if any are; they then land without effect.</summary>
    public void Cancel()
    {
        if (_flying is { } purchase)
        {
            _flying = null;
            Refund(purchase);
        }
    }

    private void Land(Purchase purchase)
    {
        if (ReferenceEquals(purchase, _flying))
        {
            _flying = null;
            Deliver(purchase);
        }
    }

    private void Deliver(Purchase purchase)
    {
        if (!purchase.Effect())
        {
            Refund(purchase);
        }
    }

    private void Refund(Purchase purchase)
    {
        Profile.Progress.Refund(purchase.Type, purchase.PaidWith);
        if (hud.IsAlive())
        {
            hud.SetCoins(Profile.Progress.Coins);
        }
    }

    private sealed record Purchase(BoosterType Type, BoosterUseResult PaidWith, Func<bool> Effect);
}
