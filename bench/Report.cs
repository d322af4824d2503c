/*
 * Report writes a Markdown table straight to the console, its heading first, and Timings turns a
 * series of samples into the figures that go in it.
 */
namespace ZaroLin.Bench;

/// <summary>Prints the one table of a run, row by row as the figures come in.</summary>
internal sealed class Report
{
    private readonly TextWriter _out = Console.Out;

    public Report()
    {
        Row("What", "Figures");
        Row(new string('-', 44), "---");
    }

    public void Row(string what, string figures) => _out.WriteLine($"| {what,-44} | {figures} |");
}

/// <summary>Times in milliseconds.</summary>
internal sealed class Timings(IEnumerable<double> samples)
{
    /// <summary>
    /// Sorting runs a lazy sequence here, once, so work inside the query is done during
    /// construction.
    /// </summary>
    private readonly double[] _sorted = [.. samples.Order()];

    public double Median => Percentile(50);

    public double Worst => _sorted[^1];

    public static double Of(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static Timings Repeat(int count, Action work) => new(Enumerable.Range(0, count).Select(_ => Of(work)));

    /// <summary>
    /// Six samples have their median at index 3. The minimum keeps 100 percent on the last sample;
    /// at least one sample is needed.
    /// </summary>
    public double Percentile(int percent) => _sorted[Math.Min(_sorted.Length - 1, _sorted.Length * percent / 100)];

    public override string ToString() => $"median {Median,6:F2} ms, worst {Worst,6:F2} ms";
}
