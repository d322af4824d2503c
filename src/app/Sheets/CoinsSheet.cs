/*
 * Fills a sheet once, top to bottom, with the coin balance, the ways to earn, the prices and a
 * footnote, then leaves it inactive until it is opened. Create runs Build, which makes the coin
 * and balance text that OnOpened relies on. Opening rereads only the balance; rewards and prices
 * keep the figures they had when the sheet was built.
 */
using ZaroLin.Core;
using ZaroLin.Economy;
using ZaroLin.Meta;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>Shows the balance, and explains how coins are earned and what they buy.</summary>
public sealed class CoinsSheet : ListSheet
{
    private const float ChipHeight = 30f;
    private const float ChipGap = 8f;

    private readonly EconomyValues _values = Profile.Values;
    private UIRect _bigCoin = null!;
    private UIText _balance = null!;

    public static CoinsSheet Create(Transform modalLayer)
    {
        CoinsSheet sheet = CreateRoot<CoinsSheet>(modalLayer, "Sheet_Coins");
        sheet.Build();
        sheet.Node.Active = false;
        return sheet;
    }

    protected override void OnOpened()
    {
        _balance.Text = Loc.Number(Profile.Progress.Coins);
        // A full turn ends at the angle where it began, so the coin comes to rest facing forward.
        Tween.To(0f, 360f, duration: 0.6f, degrees => _bigCoin.LocalRotation = Rotation.AboutY(degrees)).SetTarget(this);
    }

    private static void EarnRow(RowList list, string glyph, string tint, string color, string label, string value)
    {
        ListRow row = list.Add(label);
        row.Tile(glyph).Paint(Hex(tint), Hex(color));
        // The right inset of 60 keeps a long label clear of the value at the row's end.
        row.Label(label, size: 15f, ListRow.AfterTile, right: 60f);
        row.Value(value, FontFace.FredokaBold, size: 18f, right: 0f);
    }

    /// <summary>
    /// Builds one price chip and sizes it to its text, so that Flow can read the width. It uses the
    /// light palette's ink without following the theme, because ListBg is light in both themes.
    /// </summary>
    private static UIRect Chip(UIRect parent, int price, string label)
    {
        UIRect chip = UIFactory.Box(parent, $"Chip_{label}", default, radius: 14f, BoxFill.Solid(ListBg)).Rect;
        UIFactory.PlaceTopLeft(UIFactory.Coin(chip, "Coin", size: 18f).Rect, left: 6f, top: 6f);
        UIText text = UIFactory.Text(
            chip, "Text", $"{price} · {label}", FontFace.NunitoExtraBold, size: 13f, Palette.Light.Ink, TextAlign.Left);
        UIFactory.TopLeft(text.Rect, left: 30f, top: 0f, text.PreferredWidth + 4f, ChipHeight);
        // The 42 is 30 for the coin on the left plus 12 on the right: a text 60 wide makes a chip
        // 102 wide.
        chip.Size = new(text.PreferredWidth + 42f, ChipHeight);
        return chip;
    }

    /// <summary>Lays chips out like the words of a paragraph, and answers the height that they take.</summary>
    private static float Flow(UIRect[] chips)
    {
        float left = 0f, top = 0f;
        foreach (UIRect chip in chips)
        {
            // The test on left keeps a chip wider than the row from leaving an empty row above it.
            // With a ContentWidth of 340, chips 150, 150 and 100 wide start at 0, 158 and, as 316
            // + 100 is too much, 0 on a second row at top 38; the answer is 68.
            if (left > 0f && left + chip.Size.X > ContentWidth)
            {
                (left, top) = (0f, top + ChipHeight + ChipGap);
            }

            UIFactory.PlaceTopLeft(chip, left, top);
            left += chip.Size.X + ChipGap;
        }

        return top + ChipHeight;
    }

    private void Build()
    {
        BuildShell(top: 188f);
        BuildBalance();
        Heading("Heading_Earn", "How to earn");
        List("EarnList", AddEarnRows);
        Heading("Heading_Spend", "Spend on");
        BuildPrices();
        BuildFootnote();
    }

    private void BuildBalance()
    {
        UIRect row = Row("Balance", height: 68f);
        _bigCoin = UIFactory.Coin(row, "BigCoin", size: 60f).Rect;

        // Placed by its middle, which is what it spins about.
        _bigCoin.AnchorMin = _bigCoin.AnchorMax = new(0f, 0.5f);
        // Half of the coin's 60, so its left edge meets the row's.
        _bigCoin.AnchoredPosition = new(30f, 0f);

        UIText label = UIFactory.Text(
            row, "Label", "YOUR COINS", FontFace.NunitoBlack, size: 11f, P.InkMuted, TextAlign.TopLeft, trackingPercent: 10f);
        UIFactory.TopLeft(label.InMutedInk().Rect, left: 74f, top: 10f, width: 200f, height: 15f);
        _balance = UIFactory.Text(row, "Amount", "0", FontFace.FredokaBold, size: 44f, P.Ink, TextAlign.TopLeft, lineHeight: 44f);
        UIFactory.TopLeft(_balance.InInk().Rect, left: 74f, top: 25f, width: 260f, height: 44f);
    }

    private void AddEarnRows(RowList list)
    {
        DailyRewards.CoinRange(_values, out int dailyMin, out int dailyMax);
        string chest = $"Chest every {_values.ChestEveryLevels} levels";
        EarnRow(list, Icons.Flag, tint: "#E6F9EE", color: "#2FC46A", "Clear a level", $"+{_values.LevelClearCoins}");
        EarnRow(list, Icons.Heart, tint: "#FFE6EC", color: "#FF3D6B", "Each heart kept", $"+{_values.CoinsPerHeartLeft}");
        EarnRow(list, Icons.Calendar, tint: "#FFF3D6", color: "#FFB020", "Daily reward", $"{dailyMin}–{dailyMax}");
        EarnRow(list, Icons.Gift, tint: "#EFE6FF", color: "#9A5CFF", chest, $"{_values.ChestCoinsMin}–{_values.ChestCoinsMax}");
    }

    private void BuildPrices()
    {
        // The chips need a parent before their height is known, so the block joins the sheet's
        // rows only after Flow has measured it. Each BoosterType gets a chip, so a new one needs a
        // cost and a label. The continue price is that of the first continue.
        UIRect block = UIFactory.Child(Sheet, "SpendChips");
        UIRect[] chips =
        [
            Chip(block, _values.ContinuePrice(continuesUsed: 0), "Continue"),
            .. Enum.GetValues<BoosterType>().Select(booster => Chip(block, _values.Cost(booster), booster.Label())),
        ];
        Row(block, Flow(chips));
    }

    private void BuildFootnote()
    {
        const string words = "Coins can't be bought. You earn every one by playing.";
        // Shared by the text and its row, which leaves room for a single line.
        const float height = 18.2f;
        UIText text = UIFactory.Text(Sheet, "Footnote", words, FontFace.NunitoBold, size: 13f, P.InkMuted, TextAlign.TopLeft, height);
        Row(text.InMutedInk().Rect, height);
    }
}
