/*
 * Turns a level number into the size, fill, arrow length and bend chance of a flat board. Base
 * gives a curve that rises in bands of levels, with Band interpolating inside each, and For then
 * shifts the result by the level's tier.
 */
using System.Globalization;

namespace ZaroLin.Arrows;

/// <summary>How large and how full a flat board is, and how long and how bent its arrows are.</summary>
public readonly record struct ArrowDifficulty(int GridSize, float FillTarget, int MaxLength, float BendChance)
{
    public static DifficultyTier TierFor(int level) => DifficultyTiers.For(level);

    public static ArrowDifficulty For(int level)
    {
        ArrowDifficulty d = Base(level);
        // Level 10 is Hard: its base of size 7, length 4 and bend 0.25 becomes size 9, length 6
        // and bend 0.40.
        return level < DifficultyTiers.FirstLevel ? d : TierFor(level) switch
        {
            DifficultyTier.Hard => new(Math.Min(9, d.GridSize + 2), d.FillTarget, d.MaxLength + 2, MathF.Min(0.75f, d.BendChance + 0.15f)),
            DifficultyTier.Easy => d with { MaxLength = Math.Max(3, d.MaxLength - 1), BendChance = d.BendChance * 0.7f },
            _ => d,
        };
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"grid {GridSize} fill {FillTarget:F2} len≤{MaxLength} bend {BendChance:F2}");

    private static ArrowDifficulty Base(int level) => level switch
    {
        < 3 => new(5, 0.5f, 3, 0f),
        3 => new(5, 0.6f, 3, 0f),
        < 10 => Band(5, (level - 4) / 5f, fill: (0.85f, 0.95f), length: (3, 4), bend: (0.10f, 0.25f)),
        < 40 => Band(7, (level - 10) / 29f, fill: (1f, 1f), length: (4, 6), bend: (0.25f, 0.45f)),
        _ => Band(9, (level - 40) / 80f, fill: (1f, 1f), length: (6, 8), bend: (0.45f, 0.60f)),
    };

    /// <summary>
    /// Lerp clamps t, so the last band stays flat from level 120 on. Midpoints round up: level 60
    /// has t = 0.25, which gives 6.5 and so a base length of 7.
    /// </summary>
    private static ArrowDifficulty Band(int size, float t, (float, float) fill, (float, float) length, (float, float) bend) =>
        new(size, Lerp(fill, t), (int)MathF.Round(Lerp(length, t), MidpointRounding.AwayFromZero), Lerp(bend, t));

    // Written out, because the library's own may fuse the two operations and round otherwise.
    private static float Lerp((float From, float To) range, float t) => (range.To - range.From) * Math.Clamp(t, 0f, 1f) + range.From;
}
