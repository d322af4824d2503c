/*
 * Creates sparks and coins under one point at the top centre of the holder. Play animates them,
 * while ShowStatic puts them in a fixed pose. Neither removes what is already there, so Clear must
 * run before the effect is shown again.
 */
using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The sparks and coins that shoot out of the top of a chest as it opens.</summary>
internal sealed class ChestBurst(UIRect holder)
{
    /// <summary>
    /// Where the coins come to rest, measured from the burst's root, with positive Y upwards.
    /// </summary>
    private static readonly Vector2[] CoinSpots =
        [new(-105, 45), new(-65, 115), new(5, 155), new(75, 115), new(115, 45), new(-35, 75), new(45, 75)];
    private static readonly Color[] BurstColors = [Hex("#FFD23A"), Color.White, Hex("#FF6AC1"), Hex("#40C8FF")];

    private readonly UIRect _root = UIFactory.TopCenter(UIFactory.Child(holder, "Burst"), top: 0f, width: 0f, height: 0f);

    public void Clear() => UIFactory.ClearChildren(_root);

    public void Play()
    {
        Sparks();
        foreach ((int i, Vector2 spot) in CoinSpots.Index())
        {
            UIRect coin = Coin(i);
            coin.TweenAnchoredPosition(spot, 0.35f);
            // The fade begins after 0.65 seconds and ends at 0.9. The coins then stay, invisible,
            // until Clear.
            coin.Node.Add<UIGroup>().TweenAlpha(0f, 0.25f).SetDelay(0.65f);
        }
    }

    public void ShowStatic()
    {
        // Halfway through the 0.6 seconds that the sparks last.
        Sparks().Advance(0.3f);
        foreach ((int i, Vector2 spot) in CoinSpots.Index())
        {
            Coin(i).AnchoredPosition = spot;
        }
    }

    /// <summary>
    /// The fixed seed makes the sparks fly the same way each time.
    /// </summary>
    private BurstFx Sparks() => BurstFx.Play(_root, new(0f, 40f), BurstColors, count: 22, radius: 140f, duration: 0.6f, seed: 11);

    private UIRect Coin(int i)
    {
        UIRect coin = UIFactory.Coin(_root, $"Coin{i}", size: 30f).Rect;
        coin.LocalRotation = Rotation.AboutZ(-25f * i);
        return coin;
    }
}
