/*
 * Starts the game at the home scene with different saves and checks what opens there by itself and
 * what the player can reach from it. The first tests let time pass and follow the top screen as
 * packs, the daily reward and the quit question take turns. The others go through the map and the
 * settings, then compare the running game, the saved coins or the drawn boards with what the
 * save's level calls for.
 */
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;
using static ZaroLin.Testing.WholeGame;

namespace ZaroLin.App.Tests;

public sealed class HomeFlowTests
{
    private static UIScreen? Top => UIManager.Instance?.Top;

    [Fact]
    public void The_packs_that_are_due_come_one_by_one_and_then_the_daily_reward_once_a_run()
    {
        // Both modes are past the same packs, but arrows has already shown one and box match none.
        // That leaves one pack for arrows and two for box match, which is why Diamond Pack comes
        // twice.
        SaveData save = Veteran(level: 21);
        (save.Mode(0).PacksShown, save.Mode(1).PacksShown) = ([10], []);
        using TestHost host = Start(save, SceneKind.Home);
        foreach (string title in new[] { "Diamond Pack", "Star Pack", "Diamond Pack" })
        {
            host.Wait(0.6f);
            Assert.Equal(title, TestHost.Find("Screen_PackUnlock/Title")?.Get<ExtrudedText>()?.Main.Text);
            host.Back();
        }

        host.Wait(0.6f);
        Assert.Same(Home.Daily, Top);
        // The reward was left unclaimed, so on this second load it stays shut only because it has
        // already opened in this run.
        SceneFlow.LoadHome();
        host.Wait(1f);
        Assert.Same(Home.Home, Top);
    }

    [Fact]
    public void The_daily_reward_waits_for_a_modal_that_it_would_open_under()
    {
        using TestHost host = Start(Veteran(level: 3), SceneKind.Home);
        // Back is pressed before the daily reward has had time to open, so the quit question gets
        // there first and must stay on top for the whole wait.
        host.Back();
        host.Wait(1f);
        Assert.Same(Home.Quit, Top);

        host.Back();
        host.Wait(0.5f);
        Assert.Same(Home.Daily, Top);
    }

    [Fact]
    public void A_level_on_the_map_starts_on_a_tap_but_not_on_a_drag_and_leads_on_to_the_newest()
    {
        using TestHost host = AtHome(Veteran(level: 4));
        host.OpenMap(GameMode.BoxMatch);
        UIRect node = MapNodeOf(MapNodeKind.Done, level: 3).Rect;
        // Starts on the node but moves 15 units over 30 frames, which must scroll and not start
        // the level.
        host.Drag(node.ScreenCenter, node.ScreenCenter - new Vector2(0f, 15f), frames: 30);
        host.Wait(1f);
        Assert.Equal("Home", Scenes.Current);

        host.Tap(node);
        host.Wait(2f);
        Assert.Equal((GameMode.BoxMatch, 3), (Game.Mode, Game.Level));
        host.WinLevel();
        host.GoOnToNextLevel();
        Assert.Equal(4, Game.Level);
    }

    [Fact]
    public void A_chest_on_the_map_pays_once_and_both_counters_show_it()
    {
        using TestHost host = AtHome(Veteran(level: 7, coins: 500));
        host.OpenMap(GameMode.Arrows);
        host.Tap(MapNodeOf(MapNodeKind.Chest, level: 5).Rect);
        host.OpenChest();
        // The second tap must open nothing, which the check for the map on top proves. The coin
        // range alone would not: it allows one payment of 30 to 80 on top of 500, and two small
        // ones could fit in it.
        host.Tap(MapNodeOf(MapNodeKind.Chest, level: 5).Rect);

        Assert.Same(Home.Map, Top);
        Assert.InRange(Profile.Data.Coins, 530, 580);
        Assert.All([Home.Map.Pill, Home.Home.Pill], pill => Assert.Equal($"{Profile.Data.Coins}", pill.Amount.Text));
    }

    [Fact]
    public void A_switch_of_theme_in_the_settings_rebuilds_both_previews_in_the_new_theme()
    {
        using TestHost host = AtHome(Veteran(level: 12));
        // Keeps the old boards, so that the test can tell a rebuilt preview from one that was only
        // recoloured.
        Node[] before = [TestHost.Find("PreviewArrows")!, TestHost.Find("PreviewBoxes")!];

        host.Click("Btn_Settings");
        host.Click("Row_Dark mode/Toggle");
        host.Click("Btn_Back");

        Assert.All(before, board => Assert.False(board.IsAlive()));
        Assert.NotNull(TestHost.Find("PreviewArrows"));
        Assert.NotNull(TestHost.Find("PreviewBoxes"));
        Assert.Equal(WellIn(ArrowsGenerator.ShapeFor(12)), Fill("Card_Arrows/Preview"));
        Assert.Equal(WellIn(BoxMatchGenerator.ShapeFor(12)), Fill("Card_BoxMatch/Preview"));

        static BoxFill WellIn(ShapeKind shape) => BoxFill.Linear(ShapeThemes.Get(shape).Dark[0], ShapeThemes.Get(shape).Dark[1], 160f);

        static BoxFill Fill(string path) => TestHost.Rect(path).Node.Get<Box>()!.Fill;
    }
}
