using ZaroLin.Core;
using ZaroLin.Shapes;

namespace ZaroLin.BoxMatch;

/// <summary>Makes the Box Match level of a level number. Every draw, and the order of the draws, is part of what a level is.</summary>
public static class BoxMatchGenerator
{
    private const uint Salt = 0xB0C5;
    private const int Variants = 24;
    private const int FewestBoxes = 6;

    private static readonly ShapeSchedule Schedule = new(Salt, ShapeKind.Triangle);

    public static ShapeKind ShapeFor(int level) => Schedule.For(level);

    /// <summary>The first variant that the solver accepts, or else the first variant: each is solvable by the way it is dealt.</summary>
    public static BoxLevel Generate(int level)
    {
        level = Math.Max(1, level);
        IEnumerable<BoxLevel> tries = Enumerable.Range(0, Variants).Select(variant => Try(level, variant)).OfType<BoxLevel>();
        return tries.FirstOrDefault(tried => BoxSolver.IsSolvable(tried)) ?? tries.First();
    }

    private static BoxLevel? Try(int level, int variant)
    {
        Rng rng = Rng.For(Salt, level, variant);
        BoxDifficulty difficulty = BoxDifficulty.For(level);
        ShapeKind shape = ShapeFor(level);
        List<BoxSpec> boxes = BoxStacker.Stack(level, shape, difficulty, rng);
        return boxes.Count < FewestBoxes ? null : new BoxDealer(new BoxLevel(level, shape, boxes), difficulty, rng).Deal();
    }
}
