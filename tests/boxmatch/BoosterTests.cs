/*
 * Presses the booster buttons of a Box Match level and checks what each press costs, when it is
 * refused or refunded, and how it leaves the board. A test starts a level on its own BoxScene,
 * presses through Press, lets the animations finish with Settle and then compares. Coins and
 * charges live in the static Profile.Progress, not in the level, so a second Start in one test
 * carries on with what the first has spent.
 */
using ZaroLin.Economy;
using ZaroLin.SaveRuntime;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch.Tests;

public sealed class BoosterTests : IDisposable
{
    private readonly BoxScene _scene = new();

    private static PlayerProgress Progress => Profile.Progress;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Boosters_appear_at_their_levels_and_are_introduced_once_with_a_free_charge()
    {
        List<BoosterType> introduced = [];
        _scene.Boosters.BoosterIntroduced += introduced.Add;

        // The same level starts twice: a repeated introduction would add to the list or raise a
        // charge to 2.
        _scene.Start(8);
        _scene.Start(8);

        Assert.Equal([BoosterType.Undo, BoosterType.Shuffle], introduced);
        Assert.Equal([1, 1, 0], BoosterTypes.BoxMatch.Select(Progress.Charges));
        Assert.Equal([true, true, false], BoosterTypes.BoxMatch.Select(type => _scene.Boosters.ButtonFor(type).Node.ActiveInScene));
    }

    [Fact]
    public void Undo_waits_for_a_landed_cube_and_sends_it_back_over_the_box_it_revealed()
    {
        // Box 4 lies half a column over from box 3 and hides it until it is taken. With the tray
        // still empty, Undo has nothing to send back.
        _scene.Start(BoxScene.Flat(
            "010",
            new BoxSpec(3, Layer: 0, Row: 2, Col: 0, Color: 1, Hidden: true),
            new BoxSpec(4, Layer: 1, Row: 2, Col: 0.5f, Color: 0)));
        Assert.Equal(BoosterState.Disabled, State(BoosterType.Undo));

        // The press must come while the cube flies.
        _scene.Host.WaitUntil(() => _scene.Boosters.TakesPresses);
        _scene.Tap(0, 1, 4);
        Press(BoosterType.Undo);
        _scene.Settle();
        // The early press was refused, so the free charge is still there.
        Assert.Equal(1, Progress.Charges(BoosterType.Undo));

        Press(BoosterType.Undo);
        Assert.Equal(BoosterState.Active, State(BoosterType.Undo));
        _scene.Settle();

        Assert.Equal([0, 1], _scene.Controller.Tray.Entries.Select(entry => entry.BoxId));
        // Box 3 is covered again but stays revealed: undoing a tap does not hide a colour the
        // player has seen.
        Assert.True(_scene.Controller.Board.Views[3] is { IsCovered: true, IsHidden: false });
        Assert.Equal((0, 1000, BoosterState.Available), (Progress.Charges(BoosterType.Undo), Progress.Coins, State(BoosterType.Undo)));
        _scene.AssertShowsTheRules();
    }

    [Fact]
    public void Shuffle_deals_the_same_position_differently_each_time()
    {
        HashSet<string> deals = [];
        for (int i = 0; i < 2; i++)
        {
            _scene.Start(20);
            deals.Add(Colors());
            Press(BoosterType.Shuffle);
            _scene.Settle();
            deals.Add(Colors());
            _scene.AssertShowsTheRules();
        }

        // Two rounds give four strings. Both rounds start from the same deal, so three different
        // ones mean that the two shuffles differ from it and from each other.
        Assert.Equal(3, deals.Count);
        // Only one of the two shuffles costs coins, because the first uses the free charge.
        Assert.Equal(1000 - Profile.Values.ShuffleCost, Progress.Coins);

        string Colors() => string.Concat(_scene.Controller.Board.Views.Select(view => view.ColorKind));
    }

    [Fact]
    public void The_magnet_opens_locks_when_it_has_collected_and_can_win_the_level()
    {
        // Colour 1 has three boxes, but the lock on box 5 leaves only colour 0 with three to
        // collect.
        _scene.Start(BoxScene.Flat("00011", new BoxSpec(5, Layer: 0, Row: 1, Col: 2, Color: 1, Locked: true)));

        Press(BoosterType.Magnet);
        // After 0.9 seconds the magnet is still at work, so the lock must hold.
        _scene.Host.Wait(0.9f);
        Assert.True(_scene.Controller.Board.Views[5].IsLocked);
        _scene.Settle();
        _scene.AssertShowsTheRules();

        Press(BoosterType.Magnet);
        _scene.Settle();
        Assert.Equal(["Collected", "Collected", "Won"], _scene.Events);
    }

    [Theory]
    [InlineData("a tap")]
    [InlineData("a pause")]
    [InlineData("a restart")]
    [InlineData("leaving")]
    [InlineData("no triple")]
    public void A_paid_booster_that_cannot_play_in_its_attempt_is_refunded(string cause)
    {
        BoxLevel level = BoxScene.Flat(cause == "no triple" ? "001122" : "000111");
        _scene.Start(level);
        // Uses up the free charge, so that the press has to be paid for in coins.
        Progress.UseBooster(BoosterType.Magnet, level.LevelNumber);
        Press(BoosterType.Magnet);
        Assert.Equal(1000 - Profile.Values.MagnetCost, Progress.Coins);

        // The coins are gone but the magnet has not played yet; each cause strikes in this gap.
        // "no triple" has no case below, as its board is cause enough.
        _scene.Host.Wait(0.3f);
        switch (cause)
        {
            case "a tap": _scene.Tap(5); break;
            case "a pause": _scene.Paused = true; break;
            case "a restart": _scene.Start(level); break;
            case "leaving": _scene.Controller.Node.Destroy(); break;
        }

        _scene.Settle();
        // The pause is never lifted, so that refund has to arrive while the game is paused.
        Assert.Equal((1000, 0), (Progress.Coins, _scene.Game.Matches));
    }

    [Fact]
    public void Without_a_charge_or_coins_a_press_asks_for_the_coins_sheet()
    {
        int requests = 0;
        _scene.Boosters.CoinsSheetRequested += () => requests++;
        _scene.Start(20);
        Progress.UseBooster(BoosterType.Shuffle, 20);
        // Leaves 10 coins of the 1000 that the scene hands out, less than a shuffle costs.
        Progress.Spend(990);

        Press(BoosterType.Shuffle);

        Assert.Equal((1, 10, BoosterState.Poor), (requests, Progress.Coins, State(BoosterType.Shuffle)));
    }

    /// <summary>
    /// Taps the button's face through the host, as a finger would. It returns without waiting for
    /// the booster to finish.
    /// </summary>
    private void Press(BoosterType type)
    {
        _scene.Host.WaitUntil(() => _scene.Boosters.TakesPresses);
        _scene.Host.Tap(_scene.Boosters.ButtonFor(type).FaceRect);
    }

    private BoosterState State(BoosterType type) => _scene.Boosters.ButtonFor(type).State;
}
