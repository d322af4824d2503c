using System.Text.Json;
using ZaroLin.Save;

namespace ZaroLin.Bench;

/// <summary>The real executable, with a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    // The unit of the kernel's thread times, which Linux fixes at 100 a second on every machine that it runs on.
    private const int TicksPerSecond = 100;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly VirtualDisplay _display;
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("zarolin-");
    private Process _process = new();

    public GameProcess(VirtualDisplay display)
    {
        _display = display;
        DataFolder = _home.CreateSubdirectory("ZaroLin").FullName;
    }

    public string DataFolder { get; }

    public long PeakMegabytes => _process.PeakWorkingSet64 >> 20;

    /// <summary>Starts the game on a record of a player's progress, as though it had been played up to there.</summary>
    public void Start(SaveData save)
    {
        File.WriteAllText(Path.Combine(DataFolder, "save.json"), JsonSerializer.Serialize(save, Fields));
        Start();
    }

    public void Start()
    {
        _process.Dispose();
        _process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "ZaroLin"))
        {
            Environment =
            {
                ["DISPLAY"] = _display.Name,
                ["XDG_DATA_HOME"] = _home.FullName,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        })!;
    }

    /// <summary>Answers the milliseconds until the first frame showed.</summary>
    public double StartAndDraw()
    {
        SpinWait.SpinUntil(() => !_display.ShowsSomething);
        return Timings.Of(() =>
        {
            Start();
            SpinWait.SpinUntil(() => _display.ShowsSomething || _process.HasExited);
        });
    }

    /// <summary>Watches, without ever sleeping, until something is so or the game has ended.</summary>
    public void SpinUntil(Func<bool> condition)
    {
        while (!condition() && !_process.HasExited)
        {
        }
    }

    public double ProcessorShare(int seconds) => Rest(seconds).Process;

    /// <summary>Answers how much of one core the whole game and its main thread took while it was left alone.</summary>
    public (double Process, double MainThread) Rest(int seconds)
    {
        _process.Refresh();
        (TimeSpan before, TimeSpan mainBefore) = (_process.TotalProcessorTime, MainThreadTime());
        long start = Stopwatch.GetTimestamp();
        Thread.Sleep(seconds * 1000);
        _process.Refresh();
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return ((_process.TotalProcessorTime - before).TotalSeconds / wall, (MainThreadTime() - mainBefore).TotalSeconds / wall);
    }

    /// <summary>Moves the mouse to a point of the window, in pixels from its top left, and clicks or holds the button there.</summary>
    public void Click(int x, int y, double holdSeconds = 0)
    {
        string move = $"search --onlyvisible --name ^ZaroLin$ mousemove --window %1 {x} {y}";
        if (holdSeconds <= 0)
        {
            _display.Xdotool($"{move} click 1");
            return;
        }

        _display.Xdotool($"{move} mousedown 1");
        Thread.Sleep(TimeSpan.FromSeconds(holdSeconds));
        _display.Xdotool("mouseup 1");
    }

    public void AskToQuit() => Process.Start("sh", ["-c", $"kill {_process.Id}"]).Dispose();

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    // The main thread's id is the process's; its user and system time are the 14th and 15th fields, after the name in brackets.
    private TimeSpan MainThreadTime()
    {
        string stat = File.ReadAllText($"/proc/{_process.Id}/task/{_process.Id}/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / (double)TicksPerSecond);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _home.Delete(recursive: true);
    }
}
