/*
 * Lays out a card of fixed size and fills it from a LevelResult. Create makes the box and its
 * rows, and Show then writes the amounts and the chest progress, as often as needed. Each amount
 * is right-aligned text with a coin to its left, so the coin's place depends on the width of the
 * text. The total is also rewritten from outside while it counts up, which is why the coins are
 * checked again in each late step.
 */
namespace ZaroLin.App;

/// <summary>The card that adds up a win's coins and shows the way to the next chest. It is white in both themes.</summary>
internal sealed class RewardCard : Component, ILateStep
{
    private const float Inset = 22f;

    /// <summary>
    /// Fixed to the light palette, since ink chosen for a dark theme would be set on a white card.
    /// </summary>
    private static readonly Palette Colors = Palette.Light;

    private readonly Box _cardBox;
    private readonly CoinAmount _clearValue;
    private readonly CoinAmount _bonusValue;
    private readonly CoinAmount _total;
    private readonly UIText _bonusLabel;
    private readonly Box _chestFill;
    private readonly UIText _chestLabel;

    /// <summary>
    /// Rows are placed by hand from the card's top edge; the last ends at 182 + 16 = 198, which
    /// leaves 20 of the 218 below it.
    /// </summary>
    private RewardCard(Box box)
    {
        _cardBox = box;
        (_, _clearValue) = BuildItem("Row_Clear", top: 20f, "Level clear");
        (_bonusLabel, _bonusValue) = BuildItem("Row_Bonus", top: 56f, "Hearts bonus");
        Row("Divider", top: 92f, height: 2f).Node.Add(new Box { Radius = 0f, Fill = BoxFill.Solid(Colors.SurfaceSunken) });
        _total = BuildTotal();
        _chestFill = BuildChestBar();
        _chestLabel = Label(Row("ChestLabel", top: 182f, height: 16f), "Text", "", FontFace.NunitoExtraBold, size: 12f, Colors.InkMuted);
    }

    /// <summary>
    /// The screen counts this text up and uses its rectangle as the start of the coin flight.
    /// </summary>
    public UIText Total => _total.Text;

    public static RewardCard Create(UIRect safe)
    {
        Box box = UIFactory.Box(safe, "RewardCard", default, radius: 30f, BoxFill.Solid(Color.White));
        UIFactory.TopStretch(box.Rect, left: 28f, right: 28f, UIFactory.TopY(360f), height: 218f);
        // The constructor runs before Add attaches the component, so it builds on the box it is
        // given and not on its own node.
        return box.Node.Add(new RewardCard(box));
    }

    public void Show(in LevelResult r, HeadlineColors colors)
    {
        _cardBox.SetShadows(BoxShadow.Edge(8f, colors.CardEdge), BoxShadow.Drop(24f, blur: 40f, colors.Shadow.WithAlpha(0.3f)));
        _clearValue.Text.Text = $"+{r.ClearCoins}";
        _bonusLabel.Text = $"Hearts bonus {r.Hearts} × {r.HeartBonusEach}";
        _bonusValue.Text.Text = $"+{r.Hearts * r.HeartBonusEach}";
        // The total is shown as given and not summed from the two rows above, so whoever makes the
        // result must keep them in agreement.
        _total.Text.Text = $"+{r.Total}";
        PlaceCoins();

        // The right anchor sets the filled share: 3 of 5 levels gives 0.6 of the bar. Max avoids a
        // division by zero, and the clamp keeps the fill inside the bar.
        _chestFill.Rect.AnchorMax = new(Maths.Clamp01((float)r.ChestPosition / Math.Max(1, r.ChestEvery)), 1f);
        _chestLabel.Text = $"Chest: {r.ChestPosition} / {r.ChestEvery} levels";
    }

    /// <summary>
    /// A count-up changes the total's width after Show, and this lets the coin follow it.
    /// </summary>
    void ILateStep.LateStep() => PlaceCoins();

    private static UIText Label(UIRect row, string name, string text, FontFace face, float size, Color ink, float right = 0f)
    {
        UIText label = UIFactory.Text(row, name, text, face, size, ink, TextAlign.Left);
        UILayout.Fill(label.Rect, left: 0f, right);
        return label;
    }

    private UIRect Row(string name, float top, float height) =>
        UIFactory.TopStretch(UIFactory.Child(_cardBox.Rect, name), Inset, Inset, top, height);

    private (UIText Label, CoinAmount Amount) BuildItem(string name, float top, string text)
    {
        UIRect row = Row(name, top, height: 24f);
        UIText label = Label(row, "Label", text, FontFace.NunitoExtraBold, size: 16f, Colors.Ink, right: 110f);
        return (label, new CoinAmount(row, "Value", left: 150f, fontSize: 20f, coinSize: 24f, gap: 6f));
    }

    private CoinAmount BuildTotal()
    {
        UIRect row = Row("Row_Total", top: 106f, height: 44f);
        Label(row, "Label", "TOTAL", FontFace.NunitoBlack, size: 13f, Colors.InkMuted, right: 150f).Tracking = 10f;
        return new CoinAmount(row, "TotalAmount", left: 100f, fontSize: 44f, coinSize: 40f, gap: 10f);
    }

    private Box BuildChestBar()
    {
        const float radius = 5f;
        UIRect bar = Row("ChestBar", top: 166f, height: 2f * radius);
        bar.Node.Add(new Box { Radius = radius, Fill = BoxFill.Solid(Colors.SurfaceSunken) });
        bar.Node.Add<RectClip>();
        BoxFill violet = BoxFill.Linear(Hex("#C28BFF"), Hex("#8347F0"), angle: 90f);
        return UIFactory.Cover(bar, "Fill").Node.Add(new Box { Radius = radius, Fill = violet });
    }

    private void PlaceCoins()
    {
        _clearValue.PlaceCoin();
        _bonusValue.PlaceCoin();
        _total.PlaceCoin();
    }

    /// <summary>A number at the right end of a row, with a coin just before it.</summary>
    private sealed class CoinAmount
    {
        private readonly UIRect _coin;
        private readonly float _gap;
        /// <summary>
        /// The text that the coin was last placed for; while it is unchanged, PlaceCoin skips the
        /// measuring.
        /// </summary>
        private string? _placedFor;

        public CoinAmount(UIRect row, string name, float left, float fontSize, float coinSize, float gap)
        {
            Text = UIFactory.Text(row, name, "+0", FontFace.FredokaBold, fontSize, Colors.Ink, TextAlign.Right);
            UILayout.Fill(Text.Rect, left, right: 0f);
            _coin = UIFactory.Coin(row, "Coin", coinSize).Rect;
            _coin.Pin(new(1f, 0.5f));
            _gap = gap;
        }

        public UIText Text { get; }

        public void PlaceCoin()
        {
            if (_placedFor != Text.Text)
            {
                _placedFor = Text.Text;
                // Counted from the row's right edge, where the text ends: a number 60 wide with a
                // gap of 6 puts the coin at -66.
                _coin.AnchoredPosition = new(-Text.PreferredWidth - _gap, 0f);
            }
        }
    }
}
