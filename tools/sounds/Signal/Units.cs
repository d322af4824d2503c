namespace ZaroLin.Sounds.Signal;

internal static class Units
{
    public const int SampleRate = 44100;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Decibels(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-6));

    /// <summary>The MIDI key of a note such as "c4" (middle C). Every sound keeps to the white keys, so all agree.</summary>
    public static int Key(string note) => "c d ef g a b".IndexOf(note[0]) + 12 * (note[1] - '0' + 1);

    public static double Hertz(string note) => 440 * Math.Pow(2, (Key(note) - 69) / 12.0);

    public static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
