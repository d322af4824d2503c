using ZaroLin.Core;

namespace ZaroLin.Meta;

/// <summary>The words shown over a win, by the hearts that are left.</summary>
public static class Headlines
{
    public static readonly IReadOnlyList<string> Three = ["Brilliant!", "Genius!", "Outstanding!", "Flawless!"];
    public static readonly IReadOnlyList<string> Two = ["Great!", "Sharp!", "Nice work!"];
    public static readonly IReadOnlyList<string> One = ["Phew!", "Close one!", "Made it!"];

    private const int MostDraws = 16;

    /// <summary>Draws a headline, and tries hard not to repeat the previous one.</summary>
    public static string Pick(int hearts, string? previous, Rng rng)
    {
        IReadOnlyList<string> words = hearts >= 3 ? Three : hearts == 2 ? Two : One;
        for (int draws = 1; ; draws++)
        {
            string word = words[rng.Range(0, words.Count)];
            if (word != previous || draws == MostDraws)
            {
                return word;
            }
        }
    }
}
