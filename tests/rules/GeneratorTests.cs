/*
 * Guards the generated levels from 1 to LastLevel: their content must stay the same, and they must
 * be winnable. Content is compared through a short hash of the text that LevelText writes, arrows
 * levels are played out with CanLeave choosing the taps, and box levels go to the solver. The
 * remaining tests tie the puzzle intros to their levels and to the bits in the saved record.
 */
using System.Security.Cryptography;
using System.Text;
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;

namespace ZaroLin.Rules.Tests;

public sealed class GeneratorTests
{
    private const int LastLevel = 2000;

    // A failure here means that players would get other levels than they have now. Mend the change, not the figures.
    [Theory]
    [InlineData(1, 130, "2C0AA6B4FAD2CBD2", "79C31E4B0E5A768B")]
    [InlineData(131, LastLevel, "3EA55F2BC50F7690", "8B21AD904A7C8C93")]
    public void Levels_never_change(int first, int last, string arrows, string boxes)
    {
        Assert.Equal(arrows, Fingerprint(level => LevelText.Of(ArrowsGenerator.Generate(level))));
        Assert.Equal(boxes, Fingerprint(level => LevelText.Of(BoxMatchGenerator.Generate(level))));

        string Fingerprint(Func<int, string> text)
        {
            // Levels are generated in parallel, but AsOrdered joins them by number; otherwise the
            // hash would vary from run to run. The first 16 hex digits are kept, which is 64 bits.
            string all = string.Join('\n', Enumerable.Range(first, last - first + 1).AsParallel().AsOrdered().Select(text));
            return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(all)))[..16];
        }
    }

    [Fact]
    public void Every_arrows_level_is_won_within_its_move_limit_without_a_mistake() => Parallel.For(1, LastLevel + 1, number =>
    {
        var game = new ArrowsGame(ArrowsGenerator.Generate(number));
        // Sweeps over the arrows until a whole sweep makes no move. Starting at -1 lets the first
        // sweep run while Moves is still 0.
        for (int before = -1; game.Moves != before;)
        {
            before = game.Moves;
            foreach (ArrowSpec arrow in game.Level.Arrows)
            {
                // Repeats for the same arrow, since ice or a spinner can take several taps. The
                // state check stops the loop when the move limit ends the game.
                while (game.State == PlayState.Playing && CanLeave(game.Board, arrow))
                {
                    game.Tap(arrow.Id);
                }
            }
        }

        Assert.Equal((number, PlayState.Won, 0), (number, game.State, game.Mistakes));
    });

    [Fact]
    public void Every_box_match_level_is_solvable() => Parallel.For(1, LastLevel + 1, number =>
        Assert.True(BoxSolver.IsSolvable(BoxMatchGenerator.Generate(number)), $"level {number}"));

    [Theory]
    [InlineData(11, PuzzleIntros.Kind.Ice)]
    [InlineData(12, null)]
    [InlineData(16, PuzzleIntros.Kind.Cube)]
    [InlineData(46, PuzzleIntros.Kind.Timer)]
    [InlineData(101, PuzzleIntros.Kind.Ball)]
    public void A_level_introduces_what_is_new_on_it(int level, PuzzleIntros.Kind? kind) => Assert.Equal(kind, PuzzleIntros.For(level));

    [Fact]
    public void Every_solid_is_introduced_by_the_intro_of_its_name_on_the_bit_that_saves_hold_for_it()
    {
        // The bits of the saved record, as they have always been written: five mechanics, then the nine solids in turn.
        string[] bits = ["Ice", "Locks", "Spinners", "MoveLimit", "Timer", "Cube", "Pyramid", "Tower", "Cross", "Stairs", "Diamond", "Ring", "Heart", "Ball"];
        // Ties the name to the number: Cube is at index 5, so its kind must be 5. Moving an entry
        // would make old saves show the wrong intros as seen.
        Assert.All(ArrowLevelPlan.Solids3D, solid =>
        {
            PuzzleIntros.Kind kind = PuzzleIntros.For(ArrowLevelPlan.IntroLevel(solid))!.Value;
            Assert.Equal(solid.ToString(), kind.ToString());
            Assert.Equal(Array.IndexOf(bits, kind.ToString()), (int)kind);
        });
        Assert.Equal(bits, Enum.GetNames<PuzzleIntros.Kind>());
    }

    /// <summary>
    /// Kind 14 is the first past the end. A plain shift would wrap 37 to bit 5 and -1 to bit 31,
    /// and the record -1 has every bit set, so a missing range check would show.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(37)]
    [InlineData(-1)]
    public void An_intro_that_does_not_exist_is_never_seen_and_marks_nothing(int kind)
    {
        Assert.False(PuzzleIntros.IsSeen(-1, (PuzzleIntros.Kind)kind));
        Assert.Equal(0b101, PuzzleIntros.MarkSeen(0b101, (PuzzleIntros.Kind)kind));
    }

    /// <summary>
    /// A tap is allowed only if it cannot be a mistake. A spinner may be blocked now, as long as
    /// some number of turns clears it.
    /// </summary>
    private static bool CanLeave(ArrowBoard board, ArrowSpec arrow) =>
        board.IsOnBoard(arrow.Id)
        && !board.IsLocked(arrow.Id)
        && (arrow.IsSpinner ? board.TurnsToClear(arrow.Id) >= 0 : board.Check(arrow.Id).Clear);
}
