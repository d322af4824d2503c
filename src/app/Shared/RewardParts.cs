using ZaroLin.Feel;

namespace ZaroLin.App;

/// <summary>The pieces that the screens of wins and rewards have in common.</summary>
internal static class RewardParts
{
    /// <summary>The wide button at the foot of a screen.</summary>
    public static PressableButton FootButton(
        UIRect safe, string name, ButtonStyle style, string label, float frameY, params BoxShadow[] shadows)
    {
        PressableButton button = UIFactory.Button(safe, name, style, label, default, radius: 26f, fontSize: 30f, edge: 8f);
        UIFactory.TopStretch(button.Rect, left: 24f, right: 24f, UIFactory.TopY(frameY), height: 76f);
        button.View.Restyle(Raised(shadows));
        return button;
    }

    /// <summary>The finish of a screen's main button: its own shadows under a deeper highlight.</summary>
    public static Action<Box> Raised(params BoxShadow[] shadows) => face =>
    {
        face.SetShadows(shadows);
        face.SetInset(3f, Color.White.WithAlpha(0.5f));
    };

    /// <summary>A white headline across the frame, for the caller to give its layers.</summary>
    public static ExtrudedText Headline(UIRect parent, string name, string text, float size, float top)
    {
        ExtrudedText headline = UIFactory.ShadowText(
            parent, name, text, FontFace.FredokaBold, size, Color.White, Color.Clear, shadowY: 0f);
        UIFactory.TopCenter(headline.Rect, top, ScreenShape.DesignWidth, size);
        return headline;
    }

    /// <summary>Flies coins that have been paid already into a counter, which shows each coin's share as it lands.</summary>
    /// <param name="perExtraCoin">The amount for which one more coin flies.</param>
    public static void Receive(this CoinPill pill, UIRect layer, UIRect from, int before, int amount, int perExtraCoin)
    {
        int count = 8 + Math.Clamp(amount / perExtraCoin, 0, 4);
        CoinFly.Play(layer, UIRoot.LocalIn(layer, from), pill.Rect, count, coin =>
            pill.SetAmount(Core.Capped.Sum(before, (long)Math.Round((coin + 1.0) * amount / count))));
    }
}
