namespace ZaroLin.Sounds.Music;

/// <summary>General MIDI programs, counted from 0.</summary>
internal enum Instrument
{
    Piano = 0,
    ElectricPiano = 4,
    Celesta = 8,
    Glockenspiel = 9,
    MusicBox = 10,
    Vibraphone = 11,
    Marimba = 12,
    NylonGuitar = 24,
    JazzGuitar = 26,
    UprightBass = 32,
    FingerBass = 33,
    FretlessBass = 35,
    Pizzicato = 45,
    Harp = 46,
    SlowStrings = 49,
    Clarinet = 71,
    Flute = 73,
    Ocarina = 79,
    WarmPad = 89,
    Kalimba = 108,
    SteelDrums = 114,

    /// <summary>Not a program: the drum channel, where each key is another drum.</summary>
    Percussion = 128,
}

/// <summary>A note whose start and length are in steps, which are eighth notes.</summary>
internal readonly record struct Note(double Start, double Length, int Key, int Velocity);

/// <summary>One player. <paramref name="Level"/> is its loudness in dB against the melody; pan runs from -1 to 1.</summary>
internal sealed record Voice(Instrument Instrument, double Level, double Pan, IEnumerable<Note> Notes);

/// <summary>A piece of music. <paramref name="Swing"/> is the share of a step by which off-beats come late.</summary>
internal sealed record Score(double Tempo, int Steps, Voice[] Voices, double Swing = 0)
{
    public double SecondsAt(double step) => (step + Swing * (1 - Math.Abs(step % 2 - 1))) * 30 / Tempo;
}
