/*
 * Opens the level complete screen alone in an empty scene and checks its counting, coin flight,
 * layout, requests and colours. The tests vary one shared result, pass it to Setup and only then
 * open the screen, whose counter starts from the balance before the win. Opening already takes 0.6
 * seconds of game time, so the waits in the tests come on top of that.
 */
using ZaroLin.Core;
using ZaroLin.Feel;
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.App.Tests;

public sealed class LevelCompleteTests : ModalScene
{
    /// <summary>
    /// The numbers agree with each other: 20 for the clear plus 10 for the one heart left makes 30,
    /// and 990 plus 30 gives 1,020.
    /// </summary>
    private static readonly LevelResult Win = new(
        GameMode.Arrows, Level: 12, Hearts: 1, ClearCoins: 20, HeartBonusEach: 10, Total: 30, BalanceBefore: 990,
        ChestPosition: 2, ChestEvery: 5, ShapeKind.Heart, "Outstanding!");

    private readonly LevelCompleteScreen _screen;

    public LevelCompleteTests() => _screen = LevelCompleteScreen.Create(Root.ModalLayer);

    /// <summary>
    /// Even a total of 0 sends 8 coins, and larger totals send more, up to 12 for 250 in these
    /// rows. The balance is 990 plus the total, so two rows also check the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "990")]
    [InlineData(30, 9, "1,020")]
    [InlineData(250, 12, "1,240")]
    public void The_total_counts_up_and_flies_into_the_counter(int total, int coins, string balance)
    {
        _screen.Setup(Win with { Total = total });
        Open(_screen);
        Assert.Equal(("+0", "990"), (Text("TotalAmount").Text, _screen.Pill.Amount.Text));

        Game.Wait(5f);
        Assert.Equal(($"+{total}", balance), (Text("TotalAmount").Text, _screen.Pill.Amount.Text));
        Assert.Equal(coins, Game.Device.Audio.Count(Sfx.CoinLand));
        Assert.Equal(0, Game.BytesAllocated(frames: 60));
    }

    [Fact]
    public void It_shows_the_win_without_pausing_and_back_goes_home()
    {
        _screen.HomeRequested += Note("home");
        _screen.NextRequested += Note("next");
        _screen.Setup(Win);
        Open(_screen);
        Assert.False(Root.Manager.IsPaused);
        Assert.Equal(
            [HeartState.Full, HeartState.Empty, HeartState.Empty],
            TestHost.Rect("Hearts").Children.Select(heart => heart.Node.Get<HeartView>()!.State));
        Assert.Equal(330f, Text("Pop/Text").PreferredWidth * TestHost.Rect("Pop").LocalScale.X, tolerance: 0.01f);
        // Position 2 of 5 fills 2 / 5 = 0.4 of the bar.
        Assert.Equal(0.4f, TestHost.Rect("Fill").Bounds.Width / TestHost.Rect("ChestBar").Bounds.Width, tolerance: 0.001f);

        ClickEachThenBack("Btn_Next", "Btn_Home");
        Assert.Equal(["next", "home", "home"], Asked);
    }

    [Fact]
    public void The_home_button_keeps_the_lip_of_every_neutral_button_in_either_theme()
    {
        _screen.Setup(Win);
        Open(_screen);
        // The box is fetched once, so the second check shows that the open screen recolours the
        // same face when the theme changes.
        Box face = TestHost.Rect("Btn_Home").Node.Get<PressableButton>()!.Face;
        Assert.Equal(Palette.Light.NeutralEdge, face.Shadows[0].Color);

        ThemeManager.SetPreference(DarkModePreference.On);
        Assert.Equal(Palette.Dark.NeutralEdge, face.Shadows[0].Color);
    }

    [Theory]
    [InlineData(0.4f)] // The total is counting.
    [InlineData(1.5f)] // The coins are flying.
    public void Closing_early_silences_the_coins_and_the_next_win_starts_afresh(float seconds)
    {
        _screen.Setup(Win);
        Open(_screen);
        Game.Wait(seconds);
        _screen.Close();
        // Cleared after closing, so that only sounds from a count or flight that outlived the
        // screen are caught.
        Game.Device.Audio.Played.Clear();
        Game.Wait(3f);
        Assert.Empty(Game.Device.Audio.Played);

        // 5 + 30 = 35; a leftover of the interrupted win would show up in this number.
        _screen.Setup(Win with { BalanceBefore = 5 });
        Open(_screen);
        Game.Wait(3f);
        Assert.Equal("35", _screen.Pill.Amount.Text);
    }
}
