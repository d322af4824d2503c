/*
 * Moves pooled coin views along curved paths between two places on a layer. Play first bursts them
 * out around the start, then sends each through Fly, whose landing calls the local Land; Spend
 * goes straight to Fly. Take sets up a coin, and Fly gives it back to the pool once it arrives.
 * The end points are worked out once at the start, so a counter that moves meanwhile is not
 * followed.
 */
using ZaroLin.Core;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>
/// Coins that fly into a counter, or out of it to pay for something. Their layer's children are anchored at its centre.
/// </summary>
public static class CoinFly
{
    private const float Stagger = 0.04f;
    private const int SpentCoins = 5;

    private static readonly Stack<CoinView> Pool = [];

    /// <summary>Bursts 8 to 12 coins from a point and flies them into the counter.</summary>
    /// <param name="onHit">Hears each coin's index as it lands.</param>
    public static void Play(UIRect layer, Vector2 from, UIRect pill, int count, Action<int>? onHit = null, Action? done = null)
    {
        // A count of 3 still gives 8 coins and 50 gives 12, so the number of hits is not the
        // amount. The callbacks of all coins share the landing counter.
        int coins = Math.Clamp(count, 8, 12), landed = 0;
        Vector2 to = UIRoot.LocalIn(layer, pill);
        var rng = new Rng((ulong)Clock.Frame);
        AudioManager.Instance.Play(Sfx.CoinFly);
        foreach (int index in Enumerable.Range(0, coins))
        {
            CoinView coin = Take(layer, from, scale: 1.1f);
            Vector2 burst = from + 30f * Curves.Direction(0.5f * rng.Float() + MathF.Tau * index / coins);
            var arc = new Arc(burst, Control: new(MathF.Max(burst.X, to.X) + 110f, (burst.Y + to.Y) / 2f + 40f), to);
            float spin = MathF.PI * rng.Float();
            // The coins burst together, and the delay in Fly then spaces them out. With 12 coins
            // the last lands after 0.15 + 0.44 + 0.5 = 1.09 seconds.
            coin.Rect.TweenAnchoredPosition(burst, 0.15f, EaseType.OutQuad).OnComplete(() =>
                Fly(coin, index, arc, seconds: 0.5f, scale: (1.1f, 0.7f), spin: (spin, spin + 3f * MathF.PI))
                    .OnComplete(() => Land(index)));
        }

        void Land(int index)
        {
            Bump(pill);
            AudioManager.Instance.Play(Sfx.CoinLand, volume: 0.8f);
            if (++landed % 3 == 0)
            {
                HapticsManager.Play(Haptic.Tick);
            }

            onHit?.Invoke(index);
            if (landed == coins)
            {
                done?.Invoke();
            }
        }
    }

    /// <summary>Flies five coins, silently, from the counter to what they pay for.</summary>
    public static void Spend(UIRect layer, UIRect pill, UIRect target, Action? done = null)
    {
        Vector2 from = UIRoot.LocalIn(layer, pill), to = UIRoot.LocalIn(layer, target);
        var arc = new Arc(from, Control: new((from.X + to.X) / 2f + 60f, MathF.Max(from.Y, to.Y) + 40f), to);
        for (int i = 0; i < SpentCoins; i++)
        {
            // The flights are equally long, so the coin with the longest delay lands last, after
            // 0.16 + 0.4 = 0.56 seconds, and only that one carries the callback.
            Fly(Take(layer, from, scale: 0.8f), i, arc, seconds: 0.4f, scale: (0.8f, 0.8f), spin: (0f, MathF.Tau))
                .OnComplete(i == SpentCoins - 1 ? done : null);
        }
    }

    /// <summary>The counter's little jump as a coin arrives.</summary>
    public static void Bump(UIRect pill)
    {
        // Landings come 0.04 seconds apart but a jump takes 0.18, so the running one is stopped
        // and the scale reset before the next begins.
        Tween.Kill(pill);
        pill.LocalScale = Vector3.One;
        pill.TweenScale(1.12f, 0.06f, EaseType.OutQuad).OnComplete(() => pill.TweenScale(1f, 0.12f, EaseType.OutQuad));
    }

    private static CoinView Take(UIRect layer, Vector2 at, float scale)
    {
        CoinView coin = Pool.Take(layer, static parent => UIFactory.Coin(parent, "FlyingCoin", size: 26f));
        // A pooled coin still has the place and scale in which its last flight left it.
        coin.Rect.AnchoredPosition = at;
        coin.Rect.LocalScale = new(scale);
        return coin;
    }

    private static TweenHandle Fly(
        CoinView coin, int index, Arc arc, float seconds, (float From, float To) scale, (float From, float To) spin)
    {
        return Tween.To(0f, 1f, seconds, Pose, EaseType.Linear).SetDelay(Stagger * index).SetTarget(coin)
            .OnComplete(() => Pool.Give(coin));

        void Pose(float k)
        {
            // The turn is faked by narrowing the coin with the cosine; the floor of 0.15 keeps it
            // from vanishing edge-on. Only the path is eased, while size and spin run evenly,
            // which is why the tween itself is linear.
            float size = float.Lerp(scale.From, scale.To, k), turned = MathF.Abs(MathF.Cos(float.Lerp(spin.From, spin.To, k)));
            coin.Rect.AnchoredPosition = Curves.Bezier(arc.From, arc.Control, arc.To, Ease.Evaluate(EaseType.InCubic, k));
            coin.Rect.LocalScale = new(size * MathF.Max(0.15f, turned), size, 1f);
        }
    }

    private readonly record struct Arc(Vector2 From, Vector2 Control, Vector2 To);
}
