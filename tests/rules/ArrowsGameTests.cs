/*
 * Checks the rules of ArrowsGame on small boards: what a tap does, when a level ends, what a
 * continue restores, which hint is given and which level data is refused. The tests start a new
 * game from the tutorial's level, or from one that Level builds on the same faces, send it taps or
 * ticks and compare the outcomes and counters. The order of taps matters, since one tap can change
 * what the next one meets.
 */
using ZaroLin.Arrows;
using ZaroLin.Grid;
using ZaroLin.Shapes;
using static ZaroLin.Arrows.DesignArrowLevels;

namespace ZaroLin.Rules.Tests;

/// <summary>Played on the tutorial's board, where arrow 0 blocks arrow 2 and the others are clear.</summary>
public sealed class ArrowsGameTests
{
    private static readonly ArrowLevel Board = Tutorial();

    /// <summary>
    /// The rows hold delegates, so bad data is built, and throws, inside the test and not while the
    /// rows are gathered. In the row on ids, arrow 1 stands alone at index 0, where id 0 is
    /// expected.
    /// </summary>
    public static TheoryData<string, Func<object>> BadLevels => new()
    {
        { "Arrow needs at least 2 cells", () => A(0, 0, 0, 0) },
        { "Cells are not orthogonal neighbours: (0,0) → (0,2)", () => A(0, 0, 0, 0, 0, 2) },
        { "Arrow 0 repeats cell (0,0)", () => A(0, 0, 0, 0, 0, 1, 0, 0) },
        {
            "Block 0 is not a straight line along NegX",
            () => new ArrowSpec(0, [new Vox(0, 0, 0), new Vox(1, 0, 0)], Dir3.NegX, 0, false, 0, -1)
        },
        { "Arrow ids must be 0..n-1 in order", () => Level([Board.Arrows[1]]) },
        { "Arrow 0 lock", () => Level([Board.Arrows[0].With(0, 0, 0, lockedBy: 0)]) },
        { "Arrow 0 leaves the shape at (3,1)", () => Level([A(0, 0, 2, 1, 3, 1)]) },
        { "Arrows overlap at (1,0)", () => Level([Board.Arrows[0], A(1, 0, 1, 1, 1, 0)]) },
    };

    [Fact]
    public void A_blocked_tap_costs_a_heart_and_the_streak_except_in_a_tutorial()
    {
        var game = new ArrowsGame(Board);
        // A clean exit first gives the streak something to lose, so the 0 below shows a reset.
        game.Tap(1);
        Assert.Equal(new ArrowTap(TapOutcome.Blocked, 2, new RayCheck(false, 0, 1, new GridPos(1, 0)), HeartLost: true), game.Tap(2));
        Assert.Equal((2, 0, 1), (game.Hearts.Current, game.Streak, game.Mistakes));
        Assert.Equal(TapOutcome.Ignored, game.Tap(1).Outcome);
        Assert.False(new ArrowsGame(Board, tutorial: true).Tap(2).HeartLost);
    }

    [Fact]
    public void Ice_takes_moves_a_lock_waits_for_its_key_for_free_and_a_blocked_spinner_turns()
    {
        var spinner = new ArrowSpec(2, 0, [new GridPos(1, 1)], 0, Dir.Left, 0, -1);
        var game = new ArrowsGame(Level([Board.Arrows[0].With(0, 0, ice: 1, lockedBy: 1), Board.Arrows[1], spinner]));

        // Six taps make five moves, because the locked one is free. The turn and the crack each
        // count as a move, but neither costs a heart.
        Assert.Equal(
            [TapOutcome.Locked, TapOutcome.Rotated, TapOutcome.Exited, TapOutcome.Exited, TapOutcome.Cracked, TapOutcome.Exited],
            new[] { 0, 2, 2, 1, 0, 0 }.Select(id => game.Tap(id).Outcome));
        Assert.Equal((PlayState.Won, 5, 3), (game.State, game.Moves, game.Hearts.Current));
    }

    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 }, PlayState.Won, 1)]
    [InlineData(3, new[] { 0, 1, 2 }, PlayState.OutOfMoves, 5)]
    [InlineData(3, new[] { 2, 2, 2 }, PlayState.OutOfHearts, 0)]
    public void A_limited_level_ends_and_a_continue_gives_back_what_ran_out(int limit, int[] taps, PlayState end, int movesAfter)
    {
        var game = new ArrowsGame(Level(Board.Arrows, moves: limit));
        List<PlayState> states = [];
        game.StateChanged += states.Add;
        Array.ForEach(taps, id => game.Tap(id));

        // Compared before Continue is called, so the list holds only what the taps raised.
        Assert.Equal([end], states);
        Assert.Equal(end.IsFailed(), game.Continue());
        // Three blocked taps on a limit of 3 use up moves and hearts together. That counts as out
        // of hearts, so the continue refills the hearts and leaves the moves at 0.
        Assert.Equal((movesAfter, 3), (game.MovesLeft, game.Hearts.Current));
    }

    [Fact]
    public void The_timer_stops_at_zero_and_a_continue_adds_twenty_seconds()
    {
        var game = new ArrowsGame(Level(Board.Arrows, seconds: 3));
        // Two seconds more than the level has. They are not carried over, so the continue leaves
        // 20 seconds and not 18.
        game.Tick(5f);
        Assert.Equal((PlayState.OutOfTime, TapOutcome.Ignored), (game.State, game.Tap(0).Outcome));

        game.Continue();
        Assert.Equal((PlayState.Playing, 20f), (game.State, game.TimeLeft));
    }

    [Fact]
    public void A_hint_prefers_a_key_then_a_blocker_then_the_lowest_id()
    {
        Assert.Equal(0, new ArrowsGame(Board).FindHint());
        Assert.Equal(1, new ArrowsGame(Board).FindHint(preferNot: 0));
        // Arrow 1 is locked by arrow 3 here, so key 3 goes before blocker 0.
        Assert.Equal(3, new ArrowsGame(Level([.. Board.Arrows.Select(a => a.With(a.Id, 0, 0, a.Id == 1 ? 3 : -1))])).FindHint());
    }

    [Fact]
    public void When_nothing_can_leave_the_hint_is_a_spinner_that_can_turn_free()
    {
        var spinner = new ArrowSpec(1, 0, [new GridPos(0, 2)], 0, Dir.Left, 0, -1);
        // The spinner at (0,2) points left at the arrow on (0,1), and each stands in the other's
        // way until the spinner turns.
        Assert.Equal(1, new ArrowsGame(Level([A(0, 0, 0, 0, 0, 1), spinner])).FindHint());
        Assert.Equal(-1, new ArrowsGame(Level([A(0, 0, 0, 0, 0, 1), spinner.With(1, 0, 0, lockedBy: 0)])).FindHint());
    }

    /// <summary>
    /// Assert.Throws takes exactly ArgumentException, not a derived type, and the whole message
    /// must match.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLevels), DisableDiscoveryEnumeration = true)]
    public void Bad_level_data_is_refused(string message, Func<object> build) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(build).Message);

    /// <summary>
    /// The arrows must fit the tutorial's faces. A move limit of 0 means no limit, as the won game
    /// with five moves shows.
    /// </summary>
    private static ArrowLevel Level(IReadOnlyList<ArrowSpec> arrows, int moves = 0, int seconds = 0) =>
        new(2, SolidKind.Flat, Board.Faces, arrows, ShapeKind.Square, moves, seconds);
}
