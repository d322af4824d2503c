using System.Globalization;

namespace ZaroLin.Sounds.Music;

/// <summary>
/// Reads written music. "e5 g5:2 -" is an E for one step, a G for two and a rest for one;
/// "c5+e5" sounds two notes together, and "|" ends a bar.
/// </summary>
internal static class Notation
{
    public const int Shaker = 82, SideStick = 37, WoodBlock = 77, Bongo = 61;

    /// <summary>The words of a line with their timing, rests left out. A bar of the wrong length is an error.</summary>
    public static IEnumerable<(int Start, int Length, string Word)> Read(string line, int stepsPerBar)
    {
        int step = 0;
        foreach (var (index, bar) in line.Split('|').Index())
        {
            foreach (string[] parts in Words(bar).Select(word => word.Split(':')))
            {
                int length = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
                if (parts[0] != "-")
                {
                    yield return (step, length, parts[0]);
                }

                step += length;
            }

            if (step != (index + 1) * stepsPerBar)
            {
                throw new FormatException($"The bar \"{bar.Trim()}\" does not have {stepsPerBar} steps.");
            }
        }
    }

    /// <summary>A line of named notes. Notes on the beat and long notes are leaned on.</summary>
    public static IEnumerable<Note> Melody(string line, int stepsPerBar, int offset = 0) =>
        from entry in Read(line, stepsPerBar)
        from name in entry.Word.Split('+')
        let velocity = 68 + Accent(entry.Start, stepsPerBar) + Math.Min(entry.Length, 4)
        select new Note(offset + entry.Start, entry.Length, Key(name), velocity);

    public static int Accent(int step, int stepsPerBar) => step % stepsPerBar == 0 ? 9 : step % 2 == 0 ? 4 : 0;
}
