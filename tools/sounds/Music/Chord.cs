namespace ZaroLin.Sounds.Music;

/// <summary>Chords voiced so that the hand hardly moves between them and stays under the melody.</summary>
internal static class Chord
{
    private const string Symbols = "RF1234";

    // The bass's root and fifth, then four voices from the bottom up.
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["C"] = "c2 g2 e3 g3 c4 e4",
        ["C6"] = "c2 g2 e3 a3 c4 g4",
        ["Cmaj7"] = "c2 g2 e3 g3 b3 e4",
        ["C/E"] = "e2 g2 g3 c4 e4 g4",
        ["Dm7"] = "d2 a2 f3 a3 c4 f4",
        ["Dm9"] = "d2 a2 f3 a3 c4 e4",
        ["Em7"] = "e2 b2 g3 b3 d4 e4",
        ["F"] = "f2 c3 f3 a3 c4 f4",
        ["Fmaj7"] = "f2 c3 f3 a3 c4 e4",
        ["G"] = "g2 d2 g3 b3 d4 g4",
        ["G7"] = "g2 d2 f3 b3 d4 g4",
        ["Gsus"] = "g2 d2 g3 c4 d4 g4",
        ["G/B"] = "b1 d2 g3 b3 d4 g4",
        ["Am"] = "a1 e2 e3 a3 c4 e4",
        ["Am7"] = "a1 e2 g3 c4 e4 g4",
    };

    /// <summary>The key for a symbol of a figure: R the root, F the fifth, 1 to 4 a voice.</summary>
    public static int Tone(string chord, char symbol) => Key(Words(Voicings[chord])[Symbols.IndexOf(symbol)]);
}
