using ZaroLin.Sounds.Effects;

namespace ZaroLin.Sounds;

/// <summary>How one clip is made. <paramref name="Render"/> gives one array of samples for each channel.</summary>
internal sealed record Recipe(string Id, Family Family, Func<float[][]> Render)
{
    /// <summary>The lowest volume at which the game plays the clip, against which the mix is checked.</summary>
    public double Volume { get; init; } = 1;

    /// <summary>A synthesised mono effect. <paramref name="room"/> is how much reverb it gets.</summary>
    public static Recipe Effect(string id, Family family, double seconds, double room, Action<Sketch> draw) =>
        new(id, family, () =>
        {
            var sketch = new Sketch(seconds);
            draw(sketch);
            Reverb.Add(sketch.Samples, room, decaySeconds: Math.Min(seconds, 1.2));
            return [sketch.Samples];
        });
}

/// <summary>Clips that are mastered to one loudness, in K-weighted dB below full scale.</summary>
internal sealed record Family(string Name, double Loudness, bool Loops = false)
{
    /// <summary>The volume at which the game plays its music.</summary>
    public const double MusicVolume = 0.55;

    /// <summary>Heard all the time or in quick runs.</summary>
    public static readonly Family Light = new("light", -20);
    public static readonly Family Action = new("action", -17.5);
    public static readonly Family Reward = new("reward", -15);

    /// <summary>Mastered hot because the game plays it very low.</summary>
    public static readonly Family Alarm = new("alarm", -13, Loops: true);
    public static readonly Family Music = new("music", -23.5, Loops: true);

    /// <summary>Music is judged by its average, an effect by its loudest moment.</summary>
    public double Measure(float[][] channels) => this == Music ? Meter.Average(channels) : Meter.Loudest(channels);
}
