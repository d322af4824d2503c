/*
 * Lays out a coin card and a booster card side by side and fills them from one reward. Fill
 * changes only the contents; visibility is up to Show, which acts at once, and Reveal, which
 * animates. Both of them go through Land, which turns a progress from 0 to 1 into the opacity and
 * scale of a card.
 */
using ZaroLin.Economy;
using ZaroLin.Feel;
using ZaroLin.Meta;

namespace ZaroLin.App;

/// <summary>The two cards with a chest's coins and its booster.</summary>
internal sealed class ChestCards
{
    private readonly UIRect _row;
    private readonly UIGroup[] _cards;
    private readonly UIText _coinAmount;
    private readonly UIRect _boosterIconHolder;
    private readonly UIText _boosterLabel;

    public ChestCards(UIRect safe)
    {
        _row = UIFactory.TopStretch(UIFactory.Child(safe, "Rewards"), left: 28f, right: 28f, UIFactory.TopY(470f), height: 160f);

        CoinCard = Card("Card_Coins", glow: Rgba(255, 210, 58, 0.5f));
        // Positive Y lifts the coin above the card's middle, which leaves the lower half for the
        // amount and the caption.
        UIFactory.Coin(CoinCard, "Coin", size: 60f).Rect.AnchoredPosition = new(0f, 34f);
        _coinAmount = Amount(CoinCard, "+0", below: 22f);
        Caption(CoinCard, "Coins", below: 56f);

        UIRect booster = Card("Card_Booster", glow: Rgba(154, 92, 255, 0.5f));
        Box tile = UIFactory.Box(booster, "Tile", new(62f), radius: 20f, BoxFill.Solid(Hex("#F3EEFC")));
        tile.SetShadows(BoxShadow.Edge(5f, Hex("#CFC3E6")));
        tile.Rect.AnchoredPosition = new(0f, 34f);
        _boosterIconHolder = UIFactory.Child(tile.Rect, "IconHolder");
        Amount(booster, "×1", below: 23f);
        _boosterLabel = Caption(booster, "", below: 57f);

        UILayout.Split(_row, gap: 14f, CoinCard, booster);
        // The order here is the order of the reveal: coins first, then the booster.
        _cards = [CoinCard.Node.Add<UIGroup>(), booster.Node.Add<UIGroup>()];
    }

    public UIRect CoinCard { get; }

    public void Fill(ChestReward reward)
    {
        _coinAmount.Text = $"+{reward.Coins}";
        // The reward stores the booster as a number or another type, so it is cast before its
        // label can be looked up.
        _boosterLabel.Text = "Free " + ((BoosterType)reward.Booster).Label();
        // Removes the icon of the previous reward, which would otherwise stay under the new one.
        UIFactory.ClearChildren(_boosterIconHolder);
        BoosterLooks.Icon(_boosterIconHolder, (BoosterType)reward.Booster, size: 38f, textShadow: false);
    }

    public void Show(bool shown)
    {
        _row.Node.Active = shown;
        // Runs for hidden cards too, which undoes whatever pose an earlier reveal left behind.
        Array.ForEach(_cards, card => Land(card, 1f));
    }

    /// <summary>Lets the cards land one after the other.</summary>
    public void Reveal(SceneItem owner)
    {
        _row.Node.Active = true;
        foreach ((int i, UIGroup card) in _cards.Index())
        {
            // Makes the card invisible at once; otherwise it would stand there fully shown until
            // its delay is over.
            Land(card, 0f);
            // The coin card starts at 0.3 seconds and the booster card at 0.55. Each takes 0.25
            // seconds, so the last one has landed at 0.8.
            float delay = 0.3f + 0.25f * i;
            Tween.Delay(delay, static () => AudioManager.Instance.Play(Sfx.RewardReveal)).SetTarget(owner);
            // Progress stays linear because Land applies its own easing to the scale; a second
            // curve here would distort both.
            Tween.To(0f, 1f, 0.25f, k => Land(card, k), EaseType.Linear).SetDelay(delay).SetTarget(owner);
        }
    }

    private static void Land(UIGroup card, float k)
    {
        card.Alpha = k;
        // The card shrinks from 1.2 to 1 and slows down as it lands. At half progress the curve
        // gives 0.875, so the scale is already 1.025.
        card.Rect.LocalScale = new(1.2f - 0.2f * Ease.Evaluate(EaseType.OutCubic, k));
    }

    private static UIText Amount(UIRect card, string text, float below) =>
        Line(card, text, FontFace.FredokaBold, size: 32f, Palette.Light.Ink, below);

    private static UIText Caption(UIRect card, string text, float below) =>
        Line(card, text, FontFace.NunitoExtraBold, size: 12f, Palette.Light.InkMuted, below);

    private static UIText Line(UIRect card, string text, FontFace face, float size, Color color, float below)
    {
        UIText line = UIFactory.Text(card, "Text_" + text, text, face, size, color);
        // The pin is the card's middle, and the minus sign turns a distance below it into a
        // position.
        UIFactory.Place(line.Rect, pin: new(0.5f), new(0f, -below), new(150f, size + 2f));
        return line;
    }

    private UIRect Card(string name, Color glow)
    {
        Box card = UIFactory.Box(_row, name, new(160f), radius: 28f, BoxFill.Solid(Color.White));
        card.SetShadows(BoxShadow.Edge(8f, Hex("#D5CBEA")), BoxShadow.Drop(0f, blur: 40f, glow));
        return card.Rect;
    }
}
