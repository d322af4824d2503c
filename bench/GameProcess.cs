namespace ZaroLin.Bench;

/// <summary>The real executable, with a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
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

    public double ProcessorShare(int seconds)
    {
        _process.Refresh();
        TimeSpan before = _process.TotalProcessorTime;
        Thread.Sleep(seconds * 1000);
        _process.Refresh();
        return (_process.TotalProcessorTime - before).TotalSeconds / seconds;
    }

    public void AskToQuit() => Process.Start("sh", ["-c", $"kill {_process.Id}"]).Dispose();

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _home.Delete(recursive: true);
    }
}
