using ZaroLin.Arrows;

namespace ZaroLin.BoxMatch;

/// <summary>The size and the tricks of a Box Match level.</summary>
/// <param name="UpperFill">The chance that a possible place on an upper layer gets a box.</param>
/// <param name="OpenTriples">How many triples may be begun at once along the order that solves the level.</param>
public readonly record struct BoxDifficulty(int GridSize, int Layers, int Colors, float UpperFill, int OpenTriples, int Locked, int Hidden)
{
    public static DifficultyTier TierFor(int level) => DifficultyTiers.For(level);

    public static int ColorsFor(int level) => level < 4 ? 3 : Math.Min(BoxSpec.ColorCount, 4 + level / 10);

    public static BoxDifficulty For(int level)
    {
        BoxDifficulty d = Base(level);
        return level < DifficultyTiers.FirstLevel ? d : TierFor(level) switch
        {
            DifficultyTier.Hard => d with
            {
                GridSize = Math.Min(9, d.GridSize + 2),
                Layers = Math.Min(5, d.Layers + 1),
                UpperFill = MathF.Min(0.95f, d.UpperFill + 0.12f),
                OpenTriples = 3,
                Locked = Math.Min(4, d.Locked + 1),
                Hidden = Math.Min(8, d.Hidden + 2),
            },
            DifficultyTier.Easy => d with
            {
                UpperFill = MathF.Max(0.45f, d.UpperFill - 0.12f),
                OpenTriples = Math.Max(1, d.OpenTriples - 1),
                Locked = Math.Max(0, d.Locked - 1),
                Hidden = Math.Max(0, d.Hidden - 2),
            },
            _ => d,
        };
    }

    private static BoxDifficulty Base(int level) => new(
        GridSize: level switch { < 10 => 5, < 40 => 7, _ => 9 },
        Layers: level switch { < 10 => 2, < 25 => 3, < 50 => 4, _ => 5 },
        Colors: ColorsFor(level),
        UpperFill: level switch { < 10 => 0.55f, < 40 => 0.70f, _ => 0.85f },
        OpenTriples: level switch { < 4 => 1, < 10 => 2, _ => 3 },
        Locked: level < 12 ? 0 : Math.Min(3, (level - 12) / 30 + 1),
        Hidden: level < 8 ? 0 : Math.Min(6, (level - 8) / 20 + 2));
}
