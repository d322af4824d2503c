using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>A device without window, speaker or motor, which writes down what it is asked to do.</summary>
public sealed class TestDevice : IDevice, IVibrator, IDisposable
{
    // Fonts are costly to load and never change, so every test shares them.
    private static readonly AssetLibrary Shipped = new(AssetLibrary.ReadShipped);

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("zarolin-");

    public TestDevice() => Files = new DiskFileStore(_dataFolder.FullName);

    public ScreenShape Screen { get; set; } = new(ScreenShape.DesignWidth, ScreenShape.DesignHeight);

    public DateOnly Today { get; set; } = new(2026, 3, 14);

    public bool IsNightMode { get; set; }

    public IRenderer Renderer { get; set; } = new BlindRenderer();

    public RecordingAudio Audio { get; } = new();

    IAudioOutput IDevice.Audio => Audio;

    public IFileStore Files { get; set; }

    public AssetLibrary Assets { get; set; } = Shipped;

    /// <summary>Stands in for the look-up of the vibrator; by default it finds one that records into <see cref="Vibrations"/>.</summary>
    public Func<IVibrator?>? VibratorLookup { get; set; }

    public List<Vibration> Vibrations { get; } = [];

    /// <summary>Which addresses have a handler on this device.</summary>
    public Predicate<string> CanOpen { get; set; } = _ => true;

    public List<string> OpenedLinks { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>Gives one asset file other content, or takes it away.</summary>
    public void ReplaceAsset(string file, string? text) =>
        Assets = new(path =>
            path != file ? AssetLibrary.ReadShipped(path) : text is null ? null : System.Text.Encoding.UTF8.GetBytes(text));

    public IVibrator? FindVibrator() => VibratorLookup is null ? this : VibratorLookup();

    public void OpenLink(string url) => OpenedLinks.Add(CanOpen(url) ? url : throw new InvalidOperationException("no handler"));

    public void Log(LogLevel level, string message) => (level == LogLevel.Error ? Errors : Warnings).Add(message);

    void IVibrator.Pulse(long milliseconds, int amplitude) => Vibrations.Add(new([milliseconds], amplitude));

    void IVibrator.Waveform(ReadOnlySpan<long> milliseconds, int amplitude) => Vibrations.Add(new(milliseconds.ToArray(), amplitude));

    public void Dispose() => _dataFolder.Delete(recursive: true);
}

/// <summary>A pulse has one timing, a waveform several.</summary>
public sealed record Vibration(long[] Milliseconds, int Amplitude);
