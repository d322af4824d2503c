/*
 * Brings a clip to its family's loudness with one gain for all channels, which keeps the stereo
 * balance.
 */
namespace ZaroLin.Sounds.Output;

internal static class Mastering
{
    /// <summary>Eases an effect's ends into silence and sets the clip to its family's loudness, in place.</summary>
    public static float[][] Finish(float[][] channels, Family family)
    {
        // A fade would leave a dip wherever the music loops.
        if (family != Family.Music)
        {
            Array.ForEach(channels, FadeEnds);
        }

        // Measured after the fades, since they take loudness away.
        float gain = (float)Gain(family.Loudness - family.Measure(channels));
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }

        return channels;
    }

    private static void FadeEnds(float[] samples)
    {
        double fadeIn = Frames(0.001), fadeOut = samples.Length / 5.0;
        for (int i = 0; i < samples.Length; i++)
        {
            // The nearer end decides; halfway through a ramp, open is 0.5 and so is the factor.
            double open = Math.Min(1, Math.Min(i / fadeIn, (samples.Length - 1 - i) / fadeOut));
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * open));
        }
    }
}
