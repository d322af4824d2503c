namespace ZaroLin.Sounds.Effects;

/// <summary>
/// What a struck thing is made of: how fast it speaks, the noise of the mallet, and its overtones,
/// each with its frequency, level and life relative to the note's.
/// </summary>
internal sealed record Timbre(double Attack, double Knock, (double Ratio, double Level, double Life)[] Partials)
{
    public static readonly Timbre Bubble = new(0.003, 0, [(1, 1, 1), (2, 0.16, 0.6), (3, 0.04, 0.4)]);
    public static readonly Timbre Wood = new(0.001, 0.3, [(1, 1, 1), (2.57, 0.35, 0.5), (4.2, 0.14, 0.3), (6.3, 0.05, 0.2)]);
    public static readonly Timbre Marimba = new(0.002, 0.12, [(1, 1, 1), (2, 0.06, 0.6), (4, 0.3, 0.3), (9.9, 0.06, 0.1)]);
    public static readonly Timbre Coin = new(0.001, 0.08, [(1, 1, 1), (1.006, 0.4, 0.8), (2.4, 0.25, 0.5), (3.9, 0.1, 0.3)]);
    public static readonly Timbre Glass = new(0.001, 0.15, [(1, 1, 1), (2.32, 0.4, 0.6), (4.25, 0.15, 0.35)]);

    /// <summary>Low, with enough overtones to carry on a small speaker.</summary>
    public static readonly Timbre Felt = new(0.005, 0, [(1, 1, 1), (2, 0.55, 0.7), (3, 0.28, 0.5), (4, 0.1, 0.35)]);

    /// <summary>The slightly mistuned twin of the first partial makes it shimmer.</summary>
    public static readonly Timbre Bell =
        new(0.002, 0.04, [(1, 1, 1), (1.003, 0.25, 1), (2, 0.25, 0.6), (3, 0.08, 0.4), (5.4, 0.05, 0.15)]);
}
