namespace ZaroLin.Sounds.Output;

/// <summary>What a clip is like after encoding and decoding. Levels are in dB below full scale.</summary>
internal sealed class Measurement(Recipe recipe, int writtenFrames, float[][] decoded, long bytes)
{
    public Recipe Recipe => recipe;

    public long Bytes => bytes;

    public double Seconds { get; } = (double)decoded[0].Length / SampleRate;

    public int ExtraFrames { get; } = decoded[0].Length - writtenFrames;

    public double Peak { get; } = Meter.Peak(decoded);

    public double Loudness { get; } = recipe.Family.Measure(decoded);

    public double InGame => Loudness + Decibels(recipe.Volume);

    /// <summary>The step that a speaker makes where the clip starts or ends, or where a loop joins.</summary>
    public double Edge { get; } = Decibels(decoded.Max(channel =>
        recipe.Family.Loops ? Math.Abs(channel[0] - channel[^1]) : Math.Max(Math.Abs(channel[0]), Math.Abs(channel[^1]))));

    /// <summary>The time until the clip is within 30 dB of its peak.</summary>
    public double OnsetMilliseconds =>
        1000.0 * Array.FindIndex(decoded[0], sample => Decibels(Math.Abs(sample)) > Peak - 30) / SampleRate;

    public IEnumerable<string> Faults()
    {
        (bool Found, string Name)[] checks =
        [
            (Peak > -1, "too near clipping"),
            (Edge > -40, "click"),
            (OnsetMilliseconds > 10, "late"),
            (Math.Abs(Loudness - recipe.Family.Loudness) > 1, "uneven"),
            (ExtraFrames != 0, "wrong length"),
            (recipe.Family != Family.Music && InGame < Family.Music.Loudness + Decibels(Family.MusicVolume) + 2, "under the music"),
        ];
        return checks.Where(check => check.Found).Select(check => check.Name);
    }
}
