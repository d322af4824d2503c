/*
 * Opens the settings, language, coins and progress screens in an empty scene and checks that they
 * show current values and act on taps. Many tests change the profile or a setting after creating a
 * page and before opening it, since a page may be built long before it is seen. Results are read
 * from the texts on screen, the saved data, the recorded requests and the links the device was
 * asked to open.
 */
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.Settings;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.App.Tests;

public sealed class PageTests : ModalScene
{
    [Fact]
    public void Settings_shows_the_values_in_force_changes_them_and_opens_its_links()
    {
        // This is the live data, not a snapshot: the toggles clicked below are read back through
        // it.
        SaveData saved = Profile.Data;
        var page = SettingsScreen.Create(Root.ScreenLayer);
        page.LanguageRequested += Note("language");
        page.HowToPlayRequested += Note("how to play");
        page.BackRequested += Note("back");
        SettingsManager.Music = false;
        Open(page);

        ClickEachThenBack(
            "Row_Music/Toggle", "Row_Vibration/Toggle", "Row_Dark mode/Toggle", "Row_Language", "Row_How to play",
            "Row_Rate us", "Row_Contact us", "Row_Privacy policy", "Row_Terms of service", "Btn_Back");

        Assert.Equal((true, true, false), (saved.SoundOn, saved.MusicOn, saved.VibrationOn));
        Assert.Equal(Palette.Dark.PageCard, Fill("Toggles"));
        Assert.Equal(["language", "how to play", "back", "back"], Asked);
        // The four link rows are double-clicked as well, and the collection must hold exactly four
        // entries in this order, so each opens its link once.
        Assert.Collection(
            Game.Device.OpenedLinks,
            link => Assert.StartsWith("market:", link),
            link => Assert.StartsWith("mailto:", link),
            link => Assert.EndsWith("privacy", link),
            link => Assert.EndsWith("terms", link));
    }

    [Fact]
    public void Picking_the_language_in_force_still_closes_the_sheet()
    {
        var sheet = LanguageSheet.Create(Root.ModalLayer);
        sheet.LanguageChosen += Asked.Add;
        Open(sheet);
        // A single tap with no wait after it: the choice is reported and the sheet counts as
        // closed at once, although en is already in force.
        Game.Tap("Row_en");
        Assert.Equal(["en"], Asked);
        Assert.False(sheet.IsOpen);
    }

    [Fact]
    public void The_coins_sheet_shows_the_economy_in_force_and_the_balance_at_its_opening()
    {
        (Profile.Values.ContinueCost, Profile.Values.ContinueCostStep, Profile.Values.DailyCoins) = (70, 25, []);
        var sheet = CoinsSheet.Create(Root.ModalLayer);
        // Earned after the sheet was created, so the balance is right only if it is read on
        // opening. The list of daily coins is empty, which must show as 0–0 and not fail.
        Profile.Progress.Earn(12345);
        Open(sheet);

        Assert.Equal("12,345", Text("Balance/Amount").Text);
        Assert.Equal("70 · Continue", Text("Chip_Continue/Text").Text);
        Assert.Equal("0–0", Text("Row_Daily reward/Value").Text);
    }

    [Fact]
    public void Progress_counts_up_to_the_record_and_only_a_locked_shape_answers_a_tap()
    {
        var page = StatsScreen.Create(Root.ScreenLayer);
        page.Setup(Profile.Data);
        Profile.Progress.CompleteLevel(mode: 1, level: 25, heartsLeft: 3);
        (Profile.Data.BestStreak, Profile.Data.LifetimeCoins) = (1, 98_765_432);
        // The page was already set up with an empty record, so this second call must replace those
        // numbers.
        page.Setup(Profile.Data);
        // Opens the page directly because the Open helper would wait 0.6 seconds, by which time
        // the count would have left 0.
        Root.Manager.Open(page);
        UIText coins = Text("Card_COINS EARNED/Value");
        Assert.Equal("0", coins.Text);

        Game.Wait(1f);
        Assert.Equal(("98,765,432", "1"), (coins.Text, Text("Card_BOX MATCH/Number/Text").Text));
        // Eight digits with separators are a wide number, and it still has to fit its card, within
        // half a unit.
        Assert.InRange(coins.PreferredWidth, 0f, coins.Rect.Bounds.Width + 0.5f);
        Assert.Equal(("1 day", "5 / 8"), (Text("Card_BEST STREAK/Value").Text, Text("Shapes/Count").Text));
        // With level 25 completed, Diamond is unlocked and shows its name, while Circle is still
        // locked and shows the level it needs.
        Assert.Equal(("Diamond", "Level 30"), (Text("Shape_Diamond/Name").Text, Text("Shape_Circle/Name").Text));

        Game.Tap("Shape_Diamond/Tile");
        Assert.Null(TestHost.Find("Pill_shape"));
        Game.Wait(0.4f);
        Game.Tap("Shape_Cube/Tile");
        Assert.Equal("Unlocks at level 40", Text("Pill_shape/Label").Text);
    }

    [Fact]
    public void Pages_and_sheets_open_in_a_theme_that_came_while_they_were_closed()
    {
        var stats = StatsScreen.Create(Root.ScreenLayer);
        stats.Setup(Profile.Data);
        UIScreen[] screens = [stats, SettingsScreen.Create(Root.ScreenLayer), CoinsSheet.Create(Root.ModalLayer)];
        // All three screens exist in the light theme by now, so the dark colours can only come
        // from opening them.
        SettingsManager.DarkMode = true;
        // Nothing is closed in between, so all three are open together and can be checked by path
        // below.
        Array.ForEach(screens, Open);

        string[] cards = ["Shapes", "Toggles"];
        string[] texts = ["Shape_Heart/Name", "Row_Music/Label", "Balance/Amount", "Heading_Earn/Text"];
        Assert.All(cards, card => Assert.Equal(Palette.Dark.PageCard, Fill(card)));
        Assert.All(texts, text => Assert.Equal(Palette.Dark.Ink, Text(text).Color));

        Game.Wait(1f);
        Assert.Equal(0, Game.BytesAllocated(frames: 30));
    }

    private static Color Fill(string path) => TestHost.Rect(path).Node.Get<Box>()!.Fill.A;
}
