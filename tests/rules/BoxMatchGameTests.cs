/*
 * Checks the rules of BoxMatchGame, its tray, undo, magnet and shuffle, together with the solver
 * that judges whether a level can be cleared. Most tests lay out a few boxes with Row and Game,
 * where a box's id is its place in the list, then tap by id and compare slots, boxes and hearts.
 * The solver is also compared with a full search that plays real games, so the two must agree on
 * what a winning order is.
 */
using CsCheck;
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;
using ZaroLin.Core;
using ZaroLin.Shapes;

namespace ZaroLin.Rules.Tests;

public sealed class BoxMatchGameTests
{
    [Fact]
    public void Boxes_join_their_colour_and_a_triple_clears_and_opens_every_lock()
    {
        // Box 4 is locked and box 5 lies one layer down, under box 3, so neither can be tapped
        // yet.
        BoxMatchGame game = Game([.. Row(0, 1, 0, 0), new(4, 0, 0, 4, Color: 1, Locked: true), new(5, -1, 0, 3, Color: 1, Hidden: true)]);
        Assert.Equal([BoxTapOutcome.Ignored, BoxTapOutcome.Ignored], new[] { 4, 5 }.Select(id => game.Tap(id).Outcome));
        // Box 2 joins box 0 in slot 1 and pushes box 1 to slot 2, so box 3 completes slots 0 to 2.
        Assert.Equal([0, 1, 1], new[] { 0, 1, 2 }.Select(id => game.Tap(id).Slot));

        BoxTap match = game.Tap(3);
        Assert.Equal<int[]>(
            [[0, 1, 2], [0, 2, 3], [4], [5]],
            [[.. match.MatchedSlots], [.. match.MatchedBoxes], [.. match.Unlocked], [.. match.Revealed]]);
        // The cleared triple is not brought back. Undo returns box 1, which has moved down to slot
        // 0.
        Assert.True(game.Undo(out int undone, out int slot));
        Assert.Equal((1, 0), (undone, slot));

        Array.ForEach([1, 4, 5], id => game.Tap(id));
        Assert.Equal(PlayState.Won, game.State);
    }

    [Fact]
    public void A_full_tray_sends_three_back_and_the_third_time_ends_the_attempt()
    {
        BoxMatchGame game = Game(Row(0, 1, 2, 3, 4, 5, 6));
        Array.ForEach([0, 1, 2, 3], id => game.Tap(id));
        for (int hearts = 2; hearts >= 0; hearts--)
        {
            // Four boxes stay in the tray, so the third tap fills slot 7, costs a heart and sends
            // the last three back, newest first.
            Array.ForEach([4, 5], id => game.Tap(id));
            Assert.Equal([6, 5, 4], game.Tap(6).Returned);
            Assert.Equal((hearts, 4), (game.Hearts.Current, game.TrayCount));
        }

        Assert.False(game.Undo(out _, out _) || game.Shuffle(new Rng(1), 40));
        Assert.True(game.Continue());
        Assert.Equal((PlayState.Playing, 3), (game.State, game.Hearts.Current));
    }

    [Fact]
    public void The_magnet_takes_the_colour_with_most_uncovered_boxes_uncovered_ones_first()
    {
        // Box 5, half a column along, lies over boxes 0 and 1, and box 6 lies over box 3. Colour 2
        // therefore has three uncovered boxes and colour 1 only one. The first pull uncovers all
        // of colour 1 for the second, and then box 3 is left alone.
        BoxMatchGame game = Game([.. Row(1, 1, 1, 2, 2), new(5, 1, 0, 0.5f, Color: 2), new(6, 1, 0, 3, Color: 2)]);
        List<int> pulled = [];

        Assert.True(game.Magnet(pulled, out int color));
        Assert.Equal(2, color);
        Assert.Equal([5, 6, 4], pulled);
        Assert.True(game.Magnet(pulled, out _));
        Assert.False(game.Magnet(pulled, out _));
    }

    /// <summary>
    /// Nine boxes need a budget of 9. At 8 the solver answers false though the level can be won, so
    /// false may also mean that the budget ran out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2 }, 9, true)]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2 }, 8, false)]
    [InlineData(new[] { 0, 0, 0, 0 }, BoxSolver.Budget, false)]
    public void The_solver_clears_triple_by_triple_within_its_budget(int[] colors, int budget, bool solvable) =>
        Assert.Equal(solvable, BoxSolver.IsSolvable(Game(Row(colors)).Level, budget));

    [Fact]
    public void The_solver_agrees_with_trying_every_order_of_taps() => Gen.ULong.Sample(seed =>
    {
        var rng = new Rng(seed);
        // Five colours of three boxes, two boxes to a layer, with odd layers shifted by half a
        // column: box 7 is in layer 3 at column 1.5.
        int[] colors = [.. Enumerable.Range(0, 15).Select(i => i / 3)];
        rng.Shuffle(colors);
        BoxLevel level = Game([.. colors.Select((color, id) =>
            new BoxSpec(id, id / 2, 0, id % 2 + id / 2 % 2 * 0.5f, color, rng.Chance(0.1f)))]).Level;

        return BoxSolver.IsSolvable(level) == CanWin([], []);

        // Replays the taps on a new game, then tries each box that can be tapped next. The set of
        // taken boxes, one bit for each of the 15, is searched once, whatever the order. All does
        // the replay, so it must run before State is read.
        bool CanWin(int[] taps, HashSet<int> seen)
        {
            var game = new BoxMatchGame(level);
            return seen.Add(taps.Sum(id => 1 << id))
                && taps.All(id => game.Tap(id).Outcome != BoxTapOutcome.TrayFull)
                && (game.State == PlayState.Won || Enumerable.Range(0, 15).Any(id => game.IsTappable(id) && CanWin([.. taps, id], seen)));
        }
    }, iter: 300);

    [Fact]
    public void A_shuffle_keeps_the_count_of_each_colour_and_leaves_a_level_that_can_be_finished()
    {
        var game = new BoxMatchGame(BoxMatchGenerator.Generate(40));
        int[] before = Colors();

        Assert.True(game.Shuffle(new Rng(7), 40));
        Assert.NotEqual(before, Colors());
        Assert.Equal(before.Order(), Colors().Order());
        Assert.True(BoxSolver.CanFinish(game));

        // Reads the colours from the game, because the shuffle changes them there. The array is a
        // copy, so the earlier one still holds the old deal.
        int[] Colors() => [.. game.Level.Boxes.Select(box => game.ColorOf(box.Id))];
    }

    /// <summary>
    /// With no attempts, no deal can be found. Three of a colour could still be won, so the shuffle
    /// is refused; two and one could not, so it stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, false)]
    [InlineData(new[] { 0, 0, 1 }, true)]
    public void A_shuffle_that_finds_no_good_deal_stands_only_where_the_position_was_lost_anyway(int[] colors, bool stands) =>
        Assert.Equal(stands, Game(Row(colors)).Shuffle(new Rng(1), attempts: 0));

    /// <summary>
    /// The id is also the column, so no box covers another.
    /// </summary>
    private static BoxSpec[] Row(params int[] colors) => [.. colors.Select((color, id) => new BoxSpec(id, 0, 0, id, color))];

    private static BoxMatchGame Game(BoxSpec[] boxes) => new(new BoxLevel(1, ShapeKind.Square, boxes));
}
