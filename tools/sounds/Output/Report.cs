/*
 * Prints the measurements as a table, from the family with the lowest target loudness up, and
 * returns the verdict that becomes the program's exit code.
 */
namespace ZaroLin.Sounds.Output;

internal static class Report
{
    /// <summary>Prints a row for each clip and tells whether all are free of faults.</summary>
    public static bool Print(Measurement[] clips, TextWriter output)
    {
        // The headings are as wide as the fields below, such as 8 for the seconds, so change both
        // together.
        output.WriteLine($"{"clip",-24}{"family",-7} seconds   peak   edge onset ms loudness in game extra frames");
        // The sort is stable, so clips of equal target loudness keep the order they came in.
        foreach (Measurement clip in clips.OrderBy(clip => clip.Recipe.Family.Loudness))
        {
            output.WriteLine(
                $"{clip.Recipe.Id,-24}{clip.Recipe.Family.Name,-7}{clip.Seconds,8:F2}{clip.Peak,7:F1}{clip.Edge,7:F1}" +
                $"{clip.OnsetMilliseconds,9:F1}{clip.Loudness,9:F1}{clip.InGame,8:F1}{clip.ExtraFrames,13}" +
                $"  {string.Join(", ", clip.Faults())}");
        }

        int faulty = clips.Count(clip => clip.Faults().Any());
        output.WriteLine($"{clips.Length} clips, {clips.Sum(clip => clip.Bytes) / 1e6:F2} MB, {faulty} with faults");
        return faulty == 0;
    }
}
