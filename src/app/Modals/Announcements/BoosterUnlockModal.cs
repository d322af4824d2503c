/*
 * Builds one hidden card and refills it for whichever booster is to be shown. The factory runs the
 * build and switches the node off, and SetBooster then swaps the icon, words and price. The card
 * remembers the booster it was last given and passes it to the event that the player's choice
 * raises. It neither uses nor grants anything, so the listener has to act.
 */
using ZaroLin.Core;
using ZaroLin.Economy;

namespace ZaroLin.App;

/// <summary>Presents a booster that has just become available, and offers to use it now or later.</summary>
public sealed class BoosterUnlockModal : AnnouncementModal
{
    private const float ChipHeight = 30f;
    private const float ChipPad = 12f;
    /// <summary>
    /// Where the price text starts: the coin lies 6 from the left and is 18 wide, so it ends at 24
    /// and leaves a gap of 5.
    /// </summary>
    private const float CostLeft = 29f;

    private UIRect _iconHolder = null!;
    private Box _cost = null!;
    private UIText _costChip = null!;

    public event Action<BoosterType>? UseNowRequested;

    /// <summary>The "Later" line or the back key.</summary>
    public event Action<BoosterType>? LaterRequested;

    public BoosterType Booster { get; private set; }

    public static BoosterUnlockModal Create(Transform modalLayer)
    {
        BoosterUnlockModal modal = CreateRoot<BoosterUnlockModal>(modalLayer, "Modal_BoosterUnlock");
        modal.Build();
        modal.Node.Active = false;
        return modal;
    }

    /// <param name="cost">The price of a use once the free one is gone.</param>
    public void SetBooster(BoosterType b, int cost)
    {
        Booster = b;
        // The holder still has the icon of the booster shown before, and without this the two
        // would overlap.
        UIFactory.ClearChildren(_iconHolder);
        BoosterLooks.Icon(_iconHolder, b, IconSize);
        Describe(b.Label(), b.Description());
        _costChip.Text = $"{Loc.Number(cost)} after that";
        // The width is measured from the new text, so this must follow the line that sets it. A
        // text 60 wide gives a chip of 29 + 60 + 12 = 101.
        _cost.Rect.SetWidth(CostLeft + _costChip.PreferredWidth + ChipPad);
    }

    public override void OnBack() => LaterRequested?.Invoke(Booster);

    private static (Box Chip, UIText Text) Chip(UIRect row, string name, string text, Color surface, Color ink)
    {
        // The chip starts with no width; the caller sets it once the text can be measured.
        Box chip = UIFactory.Box(row, name, new(0f, ChipHeight), radius: 12f, BoxFill.Solid(surface));
        return (chip, UIFactory.Text(chip.Rect, "Text", text, FontFace.NunitoExtraBold, size: 13f, ink));
    }

    private void Build()
    {
        BuildAnnouncement("New booster!", descriptionLines: 2);
        _iconHolder = UIFactory.Child(Tile, "IconHolder");
        BuildChips();
        MainButton("Btn_UseNow", "Use it now", height: 66f).Clicked += () => UseNowRequested?.Invoke(Booster);
        BuildLater();
        FinishCard();
        // Fills in sample content, which needs the icon holder and both chips to exist already.
        SetBooster(BoosterType.Magnet, cost: 40);
    }

    private void BuildChips()
    {
        UIRect row = Row("Chips", ChipHeight);
        row.Node.Add(new RowLayout { Spacing = 8f });

        (Box free, UIText freeText) = Chip(row, "Free", "1 free to try", Hex("#E6F9EE"), Hex("#178A4A"));
        free.Rect.SetWidth(freeText.PreferredWidth + 2f * ChipPad);

        (_cost, _costChip) = Chip(row, "Cost", "", Hex("#F1EBFA"), CopyInk);
        UIFactory.PlaceTopLeft(UIFactory.Coin(_cost.Rect, "Coin", size: 18f).Rect, left: 6f, top: 6f);
        _costChip.Align = TextAlign.Left;
        UIFactory.TopLeft(_costChip.Rect, CostLeft, top: 0f, width: 120f, ChipHeight);
    }

    private void BuildLater()
    {
        UIRect row = Row("Later", 20f);
        Line(row, FontFace.NunitoExtraBold, size: 15f, static palette => palette.MutedLabel, "Later");
        TapTarget.Add(row.Node).Clicked += OnBack;
    }
}
