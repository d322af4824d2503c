/*
 * Sets up a home screen as the root of an empty scene and checks its requests, its chest lines,
 * the selected card and the previews of the boards. Tests feed it through the Refresh helper,
 * which fixes all values but the selected mode and the box match level, and then read the nodes
 * that result. For the previews they hold on to the old nodes and ask whether these are still
 * alive, which tells a rebuild from a board that was kept.
 */
using ZaroLin.Core;
using ZaroLin.Settings;

namespace ZaroLin.App.Tests;

public sealed class HomeScreenTests : ModalScene
{
    private readonly HomeScreen _home;

    public HomeScreenTests()
    {
        _home = HomeScreen.Create(Root.ScreenLayer);
        Root.Manager.SetRoot(_home);
    }

    [Fact]
    public void Each_control_asks_once_and_a_long_press_asks_for_the_map_alone()
    {
        _home.SettingsRequested += Note("settings");
        _home.StatsRequested += Note("stats");
        _home.CoinsRequested += Note("coins");
        _home.GiftRequested += Note("gift");
        _home.PlayRequested += Note("play");
        _home.BackRequested += Note("back");
        _home.ModeSelected += mode => Asked.Add($"select {mode}");
        _home.MapRequested += mode => Asked.Add($"map {mode}");
        Refresh();

        ClickEachThenBack("Btn_Settings", "Btn_Stats", "CoinCounter", "DailyGift/Button", "Btn_Play", "Card_BoxMatch");
        // Holds the card for 0.6 seconds before letting go. Only the map request may follow: a
        // "select Arrows" at the release would make the list too long.
        Game.Press(_home.ArrowsCard.Rect.ScreenCenter);
        Game.Wait(0.6f);
        Game.Release(_home.ArrowsCard.Rect.ScreenCenter);
        Assert.Equal(["settings", "stats", "coins", "gift", "play", "select BoxMatch", "back", "map Arrows"], Asked);
    }

    /// <summary>
    /// A chest comes every 5 levels and the current level counts towards it: level 1 fills 1 / 5 =
    /// 0.2 with 4 to go, and level 4 fills 0.8 with the singular "1 level". Level 10 is a chest
    /// level itself, so its bar is full and not empty.
    /// </summary>
    [Theory]
    [InlineData(1, "4 levels to chest", 0.2f)]
    [InlineData(4, "1 level to chest", 0.8f)]
    [InlineData(10, "Chest on this level", 1f)]
    public void A_card_tells_how_far_its_chest_is(int level, string line, float share)
    {
        Refresh(boxLevel: level);
        Assert.Equal(line, Text("Card_BoxMatch/Chest").Text);
        float barWidth = TestHost.Rect("Card_BoxMatch/ChestBar").Bounds.Width;
        Assert.Equal(share, TestHost.Rect("Card_BoxMatch/Fill").Bounds.Width / barWidth, 0.001f);
    }

    [Fact]
    public void The_selection_lifts_its_card_and_names_the_level_to_play()
    {
        Refresh();
        // Moves the selection from arrows to box match, so the arrows card must come down again
        // while the other rises.
        Refresh(GameMode.BoxMatch, boxLevel: 7);
        Game.Wait(0.2f);

        Assert.Equal("BOX MATCH · LEVEL 7", Text("Btn_Play/Sub").Text);
        Assert.Equal(0f, TestHost.Rect("Card_Arrows/Lift").AnchoredPosition.Y);
        Assert.Equal(4f, TestHost.Rect("Card_BoxMatch/Lift").AnchoredPosition.Y);
        Assert.Null(TestHost.Find("Card_Arrows/Selected"));
        Assert.NotNull(TestHost.Find("Card_BoxMatch/Selected"));
    }

    [Fact]
    public void A_preview_is_rebuilt_only_for_another_level_or_theme()
    {
        Refresh();
        (Node? arrows, Node? boxes) = (TestHost.Find("PreviewArrows"), TestHost.Find("PreviewBoxes"));

        // Changes the selection and the box match level, while the arrows level stays at 2. The
        // arrows board must therefore survive and the box board must not.
        Refresh(GameMode.BoxMatch, boxLevel: 2);
        Assert.True(arrows.IsAlive());
        Assert.False(boxes.IsAlive());

        SettingsManager.DarkMode = true;
        // Repeats the same level, which leaves the theme as the only reason to replace the arrows
        // board.
        Refresh(boxLevel: 2);
        Assert.False(arrows.IsAlive());
    }

    [Fact]
    public void The_previews_rest_while_the_screen_is_off_and_go_with_it()
    {
        // A refresh while the screen is off must not build any board.
        _home.Node.Active = false;
        Refresh();
        Assert.Null(TestHost.Find("PreviewArrows"));

        // Switching the screen on is enough to build the previews; no second refresh is needed.
        _home.Node.Active = true;
        Node board = TestHost.Find("PreviewArrows")!;
        Assert.All(board.Tree(), node => Assert.Equal(StagePreview.PreviewLayer, node.Layer));
        Assert.Equal([new(468f, 450f), new(468f, 450f)], StagePreview.All.Select(preview => preview.Camera.PixelSize));

        _home.Node.Destroy();
        // Gives the destruction a frame to take effect before the board and the list of previews
        // are checked.
        Game.Step();
        Assert.False(board.IsAlive());
        Assert.Empty(StagePreview.All);
    }

    [Fact]
    public void At_rest_it_allocates_nothing()
    {
        Refresh();
        // Lets the animations of the refresh run out, because only the resting screen is held to
        // zero bytes.
        Game.Wait(1f);
        Assert.Equal(0, Game.BytesAllocated(frames: 60));
    }

    private void Refresh(GameMode selected = GameMode.Arrows, int boxLevel = 1)
    {
        // The arrows level is always 2 here, so a test that calls this twice changes nothing about
        // the arrows board by level.
        _home.Refresh(selected, arrowsLevel: 2, boxLevel, coins: 40, giftReady: true, giftDay: 1, animate: true);
        Game.Step();
    }
}
