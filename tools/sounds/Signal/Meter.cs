namespace ZaroLin.Sounds.Signal;

/// <summary>Levels in dB below full scale. Loudness is weighted like the ear: less bass, more presence.</summary>
internal static class Meter
{
    private const double BlockSeconds = 0.01;
    private const int BlocksPerWindow = 10;

    public static double Peak(float[][] channels) => Decibels(channels.Max(channel => channel.Max(Math.Abs)));

    /// <summary>The loudness of the loudest tenth of a second.</summary>
    public static double Loudest(float[][] channels) => Decibels(Math.Sqrt(WindowPowers(channels).Max()));

    /// <summary>The mean loudness, leaving out rests.</summary>
    public static double Average(float[][] channels)
    {
        double[] powers = WindowPowers(channels);
        double gate = powers.Average() / 100;
        return Decibels(Math.Sqrt(powers.Where(power => power >= gate).Average()));
    }

    private static double[] WindowPowers(float[][] channels)
    {
        int blockFrames = Frames(BlockSeconds);
        double[] powers = new double[channels[0].Length / blockFrames + 1];
        foreach (float[] channel in channels)
        {
            Filter rumble = new(38, resonance: 0.5), presence = new(1500);
            for (int i = 0; i < channel.Length; i++)
            {
                var (low, band, high) = presence.Step(rumble.Step(channel[i]).High);

                // A shelf that lifts the treble by 4 dB.
                double weighted = low + 1.26 * band + 1.58 * high;
                powers[i / blockFrames] += weighted * weighted / (blockFrames * BlocksPerWindow * channels.Length);
            }
        }

        return [.. powers.Select((_, block) => powers.Skip(block).Take(BlocksPerWindow).Sum())];
    }
}
