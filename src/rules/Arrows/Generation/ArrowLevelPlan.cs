/*
 * Decides from the level number alone which board, mechanics and limit a level gets. For tries
 * three cases in turn: the early plain levels, the fixed levels that introduce one feature or one
 * solid, and the rest, which are drawn at random. The Draw methods share one generator, so the
 * order in which they run, and whether each of them draws at all, shapes the result.
 */
using ZaroLin.Core;

namespace ZaroLin.Arrows;

[Flags]
public enum ArrowFeature
{
    None = 0,
    Ice = 1,
    Locks = 2,
    Spinners = 4,
    MoveLimit = 8,
    Timer = 16,
}

/// <summary>What kind of level a number stands for: its solid, its mechanics and limits, and what it introduces.</summary>
public readonly record struct ArrowLevelPlan(
    int Level,
    SolidKind Solid,
    int FaceSize,
    DifficultyTier Tier,
    ArrowFeature Features,
    ArrowFeature IntroFeature,
    SolidKind IntroSolid)
{
    public static readonly IReadOnlyList<ArrowFeature> Mechanics = [ArrowFeature.Ice, ArrowFeature.Locks, ArrowFeature.Spinners];

    public static readonly IReadOnlyList<SolidKind> Solids3D = [.. Enum.GetValues<SolidKind>().Where(SolidKinds.Is3D)];

    private const uint Salt = 0x9A17;
    private const int LastPlainLevel = 10;

    /// <summary>
    /// True if any of the given flags is set, so MoveLimit | Timer asks for either limit.
    /// </summary>
    public bool Has(ArrowFeature feature) => (Features & feature) != 0;

    public static int IntroLevel(ArrowFeature feature) => feature switch
    {
        ArrowFeature.Ice => 11,
        ArrowFeature.Locks => 21,
        ArrowFeature.Spinners => 26,
        ArrowFeature.MoveLimit => 36,
        ArrowFeature.Timer => 46,
        _ => int.MaxValue,
    };

    public static int IntroLevel(SolidKind solid) => solid switch
    {
        SolidKind.Flat => 1,
        SolidKind.Cube => 16,
        >= SolidKind.Pyramid and <= SolidKind.Ball => 31 + 10 * (solid - SolidKind.Pyramid),
        _ => int.MaxValue,
    };

    public static ArrowLevelPlan For(int level)
    {
        var plain = new ArrowLevelPlan { Level = level, FaceSize = 3, Tier = DifficultyTiers.For(level) };
        if (level <= LastPlainLevel)
        {
            return plain;
        }

        // None has int.MaxValue as its level, so it can only come out here as the default for no
        // match.
        if (Enum.GetValues<ArrowFeature>().FirstOrDefault(each => IntroLevel(each) == level) is var feature and not ArrowFeature.None)
        {
            SolidKind board = feature == ArrowFeature.Timer ? SolidKind.Cube : SolidKind.Flat;
            return plain with { Features = feature, IntroFeature = feature, Solid = board };
        }

        if (Solids3D.FirstOrDefault(each => IntroLevel(each) == level) is var solid and not SolidKind.Flat)
        {
            return plain with { Solid = solid, IntroSolid = solid };
        }

        // The initializers below run from top to bottom on this one generator, so reordering them
        // would change the drawn levels.
        Rng rng = Rng.For(Salt, level);
        return plain with
        {
            Solid = plain.DrawSolid(rng),
            FaceSize = plain.GrownSize(),
            Features = plain.DrawMechanics(rng) | plain.DrawLimit(rng),
        };
    }

    private SolidKind DrawSolid(Rng rng)
    {
        // Solids3D must list the solids in the order of their introduction, because only its first
        // entries, as many as are available, are drawn from.
        int level = Level, available = Solids3D.Count(solid => IntroLevel(solid) <= level);
        return rng.Chance(Tier == DifficultyTier.Hard ? 0.80f : 0.55f) && available > 0
            ? Solids3D[rng.Range(0, available)]
            : SolidKind.Flat;
    }

    private int GrownSize()
    {
        // Level 50 is Hard and grows from 4 to 5, while level 41 is Easy and shrinks from 4 to 3.
        // From level 150 on, Easy shrinks no more.
        int size = Level < 40 ? 3 : Level < 110 ? 4 : 5;
        return Tier switch
        {
            DifficultyTier.Easy when Level < 150 => Math.Max(3, size - 1),
            DifficultyTier.Hard when Level >= 40 => Math.Min(5, size + 1),
            _ => size,
        };
    }

    private ArrowFeature DrawMechanics(Rng rng)
    {
        float chance = MathF.Min(0.75f, Level / 400f + 0.35f);
        ArrowFeature drawn = ArrowFeature.None;
        foreach (ArrowFeature mechanic in Mechanics)
        {
            // A mechanic not yet introduced uses up no draw. The chance is 0.38 at level 12 and
            // stops growing at level 160.
            drawn |= IntroLevel(mechanic) < Level && rng.Chance(chance) ? mechanic : ArrowFeature.None;
        }

        return drawn;
    }

    /// <summary>
    /// Gives at most one limit: the timer is drawn only if the move limit was not, so past level 46
    /// it comes up in 0.8 × 0.18, about 14%, of draws.
    /// </summary>
    private ArrowFeature DrawLimit(Rng rng) =>
        Tier == DifficultyTier.Hard && Level < 100 ? ArrowFeature.None
        : Level > IntroLevel(ArrowFeature.MoveLimit) && rng.Chance(0.2f) ? ArrowFeature.MoveLimit
        : Level > IntroLevel(ArrowFeature.Timer) && rng.Chance(0.18f) ? ArrowFeature.Timer
        : ArrowFeature.None;
}
