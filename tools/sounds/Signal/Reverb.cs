namespace ZaroLin.Sounds.Signal;

/// <summary>A soft room: eight damped delay lines that feed one another.</summary>
internal static class Reverb
{
    private const double Brightness = 0.6;
    private static readonly int[] Delays = [887, 1087, 1319, 1583, 1867, 2179, 2521, 2903];
    private static readonly int[] DiffuserDelays = [139, 241, 379, 557];

    /// <summary>Adds the room in place. Each <paramref name="channel"/> has its own delays, which widens the sound.</summary>
    public static void Add(float[] samples, double amount, double decaySeconds, int channel = 0)
    {
        double[] input = Diffused(samples);
        double[][] lines = [.. Delays.Select(delay => new double[delay + 46 * channel])];
        double[] feedback = [.. lines.Select(line => Gain(-60.0 * line.Length / SampleRate / decaySeconds))];
        double[] damped = new double[lines.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                damped[n] += Brightness * (lines[n][i % lines[n].Length] * feedback[n] - damped[n]);
                sum += damped[n];
            }

            for (int n = 0; n < lines.Length; n++)
            {
                double reflected = damped[(n + 3) % lines.Length] - 2 * sum / lines.Length;
                lines[n][i % lines[n].Length] = reflected + (n % 2 == 0 ? input[i] : -input[i]);
            }

            samples[i] += (float)(amount * sum / Math.Sqrt(lines.Length));
        }
    }

    /// <summary>Drops the bass, which would muddy the room, and smears attacks so that they do not flutter.</summary>
    private static double[] Diffused(float[] samples)
    {
        var bassCut = new Filter(220);
        double[] signal = [.. samples.Select(sample => bassCut.Step(sample).High)];
        foreach (int delay in DiffuserDelays)
        {
            double[] line = new double[delay];
            for (int i = 0; i < signal.Length; i++)
            {
                double delayed = line[i % delay];
                line[i % delay] = signal[i] + 0.6 * delayed;
                signal[i] = delayed - 0.6 * line[i % delay];
            }
        }

        return signal;
    }
}
