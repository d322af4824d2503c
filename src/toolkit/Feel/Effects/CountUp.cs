using ZaroLin.Core;
using ZaroLin.Tweening;

namespace ZaroLin.Feel;

/// <summary>A number that counts from one value to another, popping at every ten and ticking at every five.</summary>
public static class CountUp
{
    /// <summary>Starts counting on a text, in place of any count that is running on it.</summary>
    public static TweenHandle Run(UIText text, int from, int to, bool feedback = true, Action? done = null, string prefix = "")
    {
        int shown = from;
        double distance = (double)to - from;
        Show(text, from, prefix);
        return Tween.To(0f, 1f, Math.Abs(distance) > 200 ? 1.4f : 0.9f, k => Count((int)Math.Round(from + distance * k)))
            .SetTarget(text)
            .OnComplete(done);

        void Count(int value)
        {
            if (value == shown)
            {
                return;
            }

            text.Text = prefix + Loc.Number(value);
            if (value / 10 != shown / 10)
            {
                Pop(text.Transform);
            }

            if (feedback && value / 5 != shown / 5)
            {
                AudioManager.Instance.Play(Sfx.CoinTick, volume: 0.7f);
                HapticsManager.Play(Haptic.Tick);
            }

            shown = value;
        }
    }

    /// <summary>Shows a value at once, and stops a running count, which would otherwise write over it.</summary>
    public static void Show(UIText text, int value, string prefix = "")
    {
        Tween.Kill(text);
        text.Text = prefix + Loc.Number(value);
    }

    private static void Pop(Transform text)
    {
        Tween.Kill(text);
        text.LocalScale = new(1.1f);
        text.TweenScale(1f, 0.12f, EaseType.OutQuad);
    }
}
