namespace ZaroLin.Sounds.Effects;

/// <summary>
/// A mono effect being built from tones and noise. Times are in seconds, and a sound has fallen by 60 dB after its length.
/// </summary>
internal sealed class Sketch(double seconds)
{
    private readonly Random _random = new(1);

    public float[] Samples { get; } = new float[Frames(seconds)];

    /// <summary>A struck note.</summary>
    public Sketch Strike(Timbre timbre, string note, double length, double at = 0, double gain = 1) =>
        Glide(timbre, note, note, over: length, length, at, gain);

    /// <summary>Notes struck <paramref name="every"/> so many seconds.</summary>
    public Sketch Run(Timbre timbre, string notes, double every, double length, double at = 0, double gain = 1)
    {
        foreach (var (index, note) in Words(notes).Index())
        {
            Strike(timbre, note, length, at + index * every, gain);
        }

        return this;
    }

    /// <summary>A note that slides and settles: upward it is a bubble, downward a thud.</summary>
    public Sketch Glide(Timbre timbre, string from, string to, double over, double length, double at = 0, double gain = 1)
    {
        double start = Hertz(from), end = Hertz(to);
        foreach (var (ratio, level, life) in timbre.Partials.Where(partial => partial.Ratio * Math.Max(start, end) < 12000))
        {
            double phase = 0;
            Mix(at, length * life + timbre.Attack, time =>
            {
                phase += Math.Tau * ratio * end * Math.Pow(start / end, Math.Exp(-3 * time / over)) / SampleRate;
                return gain * level * Math.Sin(phase) * Envelope(time, timbre.Attack, length * life);
            });
        }

        return timbre.Knock > 0 ? Burst(Math.Min(end * 3, 5000), length: 0.02, at, gain * timbre.Knock) : this;
    }

    /// <summary>A dry tick or puff of noise.</summary>
    public Sketch Burst(double hertz, double length, double at = 0, double gain = 1)
    {
        Func<double, double> noise = Noise(_ => hertz, resonance: 1);
        return Mix(at, length, time => gain * noise(time) * Envelope(time, attack: 0.001, length));
    }

    /// <summary>Moving air that is loudest at the share <paramref name="crest"/> of its length.</summary>
    public Sketch Whoosh(double fromHertz, double toHertz, double length, double crest = 0.3, double at = 0, double gain = 1)
    {
        Func<double, double> noise = Noise(time => fromHertz * Math.Pow(toHertz / fromHertz, time / length), resonance: 1.6);
        return Mix(at, length, time =>
        {
            double share = time / length;
            double swell = share < crest ? Math.Sin(Math.PI / 2 * share / crest) : Math.Pow((1 - share) / (1 - crest), 2);
            return gain * noise(time) * swell;
        });
    }

    /// <summary>Tiny high bells, scattered and thinning out.</summary>
    public Sketch Sparkle(int count, double over, double at, double gain)
    {
        string[] notes = Words("g6 a6 c7 d7 e7 g7");
        for (int i = 0; i < count; i++)
        {
            double share = (i + 0.6 * _random.NextDouble()) / count;
            Strike(Timbre.Bell, notes[_random.Next(notes.Length)], length: 0.3, at + over * share, gain * (1 - 0.7 * share));
        }

        return this;
    }

    private static double Envelope(double time, double attack, double length) =>
        time < attack ? 0.5 - 0.5 * Math.Cos(Math.PI * time / attack) : Gain(-60 * (time - attack) / length);

    /// <summary>A band of noise about as strong as a tone of the same gain, wherever the band lies.</summary>
    private Func<double, double> Noise(Func<double, double> hertzAt, double resonance)
    {
        Filter first = new(hertzAt(0)), second = new(hertzAt(0));
        return time =>
        {
            double hertz = hertzAt(time);
            first.Tune(hertz, resonance);
            second.Tune(hertz, resonance);
            return second.Step(first.Step(2 * _random.NextDouble() - 1).Band).Band * Math.Sqrt(14000 * resonance / hertz);
        };
    }

    private Sketch Mix(double at, double length, Func<double, double> wave)
    {
        int start = Frames(at), count = Math.Min(Frames(length), Samples.Length - start);
        for (int i = 0; i < count; i++)
        {
            Samples[start + i] += (float)wave((double)i / SampleRate);
        }

        return this;
    }
}
