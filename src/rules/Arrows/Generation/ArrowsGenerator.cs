/*
 * Builds a level in fixed stages: plan, placement, colours, mechanics and limits. Generate picks
 * the Flat or the Solid path, and both let Fullest run a placer on up to 32 variants, each with
 * its own generator. Colours and mechanics then rewrite the list in place, relying on the placers
 * to number arrows by list position. WithLimits comes last, because it has to play the finished
 * level to size a limit.
 */
using ZaroLin.Core;
using ZaroLin.Grid;
using ZaroLin.Shapes;

namespace ZaroLin.Arrows;

/// <summary>
/// Makes the Arrows level of a level number. Each arrow is placed where nothing placed before it is in its way, so taking
/// them in reverse always clears the board. Every draw, and the order of the draws, is part of what a level is.
/// </summary>
public static class ArrowsGenerator
{
    /// <summary>
    /// Each stage draws from a generator with its own salt, so a change in the draws of one stage
    /// leaves the draws of the others as they were.
    /// </summary>
    private const uint FlatSalt = 0xA770;
    private const uint BlockSalt = 0xA7AD;
    private const uint FlatColorSalt = 0x6760;
    private const uint BlockColorSalt = 0x6763;
    private const uint MechanicsSalt = 0x99B4;
    private const int Variants = 32;

    // The orders that a placement starts shuffling from.
    internal static readonly Dir[] AllDirs = [Dir.Up, Dir.Right, Dir.Down, Dir.Left];
    /// <summary>
    /// The placers shuffle copies of these arrays. The order here differs from that of the Dir3
    /// enum, and changing it would change the levels.
    /// </summary>
    internal static readonly Dir3[] AllDirs3 = [Dir3.PosX, Dir3.NegX, Dir3.PosY, Dir3.NegY, Dir3.PosZ, Dir3.NegZ];

    private static readonly ShapeSchedule Schedule = new(FlatSalt, ShapeKind.Square);

    public static ShapeKind ShapeFor(int level) => Schedule.For(level);

    public static ArrowLevel Generate(int level)
    {
        if (level < 2)
        {
            return DesignArrowLevels.Tutorial();
        }

        ArrowLevelPlan plan = ArrowLevelPlan.For(level);
        // The level that introduces spinners has more of them. At 0 the placers skip the spinner
        // draw altogether.
        float spinnerChance = plan.IntroFeature == ArrowFeature.Spinners ? 0.30f : plan.Has(ArrowFeature.Spinners) ? 0.12f : 0f;
        return plan.Solid.Is3D() ? Solid(plan, ShapeFor(level), spinnerChance) : Flat(plan, ShapeFor(level), spinnerChance);
    }

    private static ArrowLevel Flat(ArrowLevelPlan plan, ShapeKind theme, float spinnerChance)
    {
        ArrowDifficulty difficulty = ArrowDifficulty.For(plan.Level);
        ShapeMask mask = ShapeRaster.Mask(theme, difficulty.GridSize);
        int target = (int)MathF.Ceiling(difficulty.FillTarget * mask.CellCount);
        // A variant is good enough only with at least three arrows, so a few long ones that reach
        // the target do not end the search.
        List<ArrowSpec> arrows = Fullest(
            variant => new FlatPlacer(mask, difficulty, spinnerChance, Rng.For(FlatSalt, plan.Level, variant)).Place(target),
            enough: placed => placed.Count >= 3 && Filled(placed) >= target);
        ArrowColoring.PaintFlat(arrows, Rng.For(FlatColorSalt, plan.Level));
        ArrowMechanics.Add(arrows, plan, Rng.For(MechanicsSalt, plan.Level));
        return WithLimits(plan, (moves, seconds) => new(plan.Level, SolidKind.Flat, [mask], arrows, theme, moves, seconds));
    }

    private static ArrowLevel Solid(ArrowLevelPlan plan, ShapeKind theme, float spinnerChance)
    {
        VoxelShape shape = VoxelShapes.Make(plan.Solid, plan.FaceSize);
        int longest = plan.Tier == DifficultyTier.Hard ? 4 : plan.Level >= 60 ? 3 : 2;
        // A solid stops the search only when every voxel is filled; otherwise all variants are
        // tried.
        List<ArrowSpec> blocks = Fullest(
            variant => new BlockPlacer(shape, longest, spinnerChance, Rng.For(BlockSalt, plan.Level, variant)).Place(),
            enough: placed => Filled(placed) == shape.Count);
        ArrowColoring.PaintBlocks(blocks, Rng.For(BlockColorSalt, plan.Level));
        ArrowMechanics.Add(blocks, plan, Rng.For(MechanicsSalt, plan.Level));
        return WithLimits(plan, (moves, seconds) => new(plan.Level, shape, blocks, theme, moves, seconds));
    }

    /// <summary>Tries variants until one is good enough, and answers the fullest of those tried.</summary>
    private static List<ArrowSpec> Fullest(Func<int, List<ArrowSpec>> place, Predicate<List<ArrowSpec>> enough)
    {
        List<ArrowSpec> best = [];
        for (int variant = 0; variant < Variants; variant++)
        {
            List<ArrowSpec> placed = place(variant);
            // On a tie the earlier variant stays, so the result depends on the order of the
            // variants.
            best = Filled(placed) > Filled(best) ? placed : best;
            if (enough(placed))
            {
                break;
            }
        }

        return best;
    }

    private static int Filled(List<ArrowSpec> arrows) => arrows.Sum(arrow => arrow.Length);

    private static ArrowLevel WithLimits(ArrowLevelPlan plan, Func<int, int, ArrowLevel> build)
    {
        // Zero stands for no limit, as ArrowsGame reads it. The lambda is called again below to
        // build the same arrows with the limit set.
        ArrowLevel unlimited = build(0, 0);
        if (!plan.Has(ArrowFeature.MoveLimit | ArrowFeature.Timer))
        {
            return unlimited;
        }

        int moves = ArrowBoard.GreedyMoves(unlimited);
        if (plan.Has(ArrowFeature.MoveLimit))
        {
            int slack = plan.Tier switch { DifficultyTier.Hard => 2, DifficultyTier.Medium => 3, _ => 5 };
            // If the greedy play takes 25 moves, an Easy solid allows 25 + 5 + 2 = 32 and a Medium
            // flat board 28.
            return build(moves + slack + (unlimited.Is3D ? 2 : 0), 0);
        }

        // In decimal, so that 2.4 × 25 is exactly 60 and does not round up to 61.
        return build(0, (int)Math.Ceiling((unlimited.Is3D ? 2.4m : 2m) * moves) + 10);
    }
}
