/*
 * Builds the wide gradient card once, in the constructor, and afterwards changes only two texts.
 * Show writes the reward and ShowWait the countdown. Neither relies on the other, and both texts
 * stay empty until their method is called. Amount is exposed because the screen hands its
 * rectangle to the coin pill when the claimed day has no tile of its own.
 */
using ZaroLin.Economy;
using ZaroLin.Meta;

namespace ZaroLin.App;

/// <summary>The wide card of the calendar's seventh day.</summary>
internal sealed class BigRewardCard
{
    private const float TextLeft = 130f;

    private readonly UIText _bigTogo;

    public BigRewardCard(UIRect safe)
    {
        Box box = UIFactory.Box(safe, "Day7", default, radius: 28f, BoxFill.Linear(Hex("#C28BFF"), Hex("#7A3FE0"), angle: 135f));
        box.SetShadows(BoxShadow.Edge(8f, Hex("#4F23A8")), BoxShadow.Drop(18f, blur: 30f, Rgba(60, 20, 140, 0.35f)));
        box.SetInset(2f, Color.White.WithAlpha(0.35f));
        box.Node.Add<RectClip>();
        UIRect card = UIFactory.TopStretch(box.Rect, left: 18f, right: 18f, UIFactory.TopY(500f), height: 128f);

        UIRect chest = ChestView.Create(card, "Chest", s: 96f).Rect;
        chest.AnchorMin = chest.AnchorMax = new(0f, 0.5f);
        chest.AnchoredPosition = new(68f, 0f);

        UIText over = UIFactory.Text(
            card, "Over", "DAY 7 · BIG REWARD", FontFace.NunitoBlack, size: 11f, Color.White.WithAlpha(0.9f),
            TextAlign.TopLeft, lineHeight: 13f, trackingPercent: 10f);
        UIFactory.PlaceTopLeft(over.Rect, TextLeft, top: 31.5f);

        UIRect reward = UIFactory.TopLeft(UIFactory.Child(card, "Reward"), TextLeft, top: 48.5f, width: 220f, height: 28f);
        UIFactory.PlaceTopLeft(UIFactory.Coin(reward, "Coin", size: 24f).Rect, left: 0f, top: 2f);
        Amount = UIFactory.Text(reward, "Amount", "", FontFace.FredokaBold, size: 28f, Color.White, TextAlign.Left);
        UIFactory.TopLeft(Amount.Rect, left: 30f, top: 0f, width: 200f, height: 28f);

        _bigTogo = UIFactory.Text(
            card, "ToGo", "", FontFace.NunitoExtraBold, size: 12f, Color.White.WithAlpha(0.85f), TextAlign.TopLeft, lineHeight: 16f);
        UIFactory.PlaceTopLeft(_bigTogo.Rect, TextLeft, top: 80.5f);
    }

    public UIText Amount { get; }

    /// <summary>
    /// A negative Booster means coins only, so the cast to BoosterType is made just for zero and
    /// above. With 500 coins and a Booster of -1 the text is "500".
    /// </summary>
    public void Show(DailyClaim reward) =>
        Amount.Text = reward.Booster < 0 ? $"{reward.Coins}" : $"{reward.Coins} + {((BoosterType)reward.Booster).Label()}";

    /// <summary>
    /// The claimed flag matters only at zero days, where it parts "Claimed!" from "Today!". One day
    /// has its own arm for the singular, and 4 gives "4 days to go".
    /// </summary>
    public void ShowWait(int days, bool claimed) => _bigTogo.Text = days switch
    {
        0 => claimed ? "Claimed!" : "Today!",
        1 => "1 day to go",
        _ => $"{days} days to go",
    };
}
