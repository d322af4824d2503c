/*
 * Picks the benchmark sections named on the command line, or the short ones when there are no
 * arguments, and runs them in the table's order with one shared report.
 */
using ZaroLin.Bench;

// The sections marked as long run only when they are named.
(string Name, bool IsLong, Action<Report> Run)[] sections =
[
    ("generation", false, GenerationBench.Run),
    ("frames", false, FrameBench.Run),
    ("screens", true, ScreensBench.Run),
    ("loading", false, LoadingBench.Run),
    ("process", false, ProcessBench.StartAndRest),
    ("random-play", true, EnduranceBench.RandomPlay),
    ("leaks", true, EnduranceBench.Leaks),
    ("kills", true, ProcessBench.KillWhileSaving),
];

var chosen = sections.Where(section => args.Length == 0 ? !section.IsLong : args.Contains(section.Name)).ToList();
// An unknown name, or one given twice, leaves fewer sections than arguments, and then nothing
// runs.
if (chosen.Count < args.Length)
{
    Console.Error.WriteLine($"The sections are: {string.Join(", ", sections.Select(section => section.Name))}");
    return 1;
}

var report = new Report();
chosen.ForEach(section => section.Run(report));
return 0;
