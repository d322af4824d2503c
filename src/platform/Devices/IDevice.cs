namespace ZaroLin.Platform;

/// <summary>Everything the game needs from the machine it runs on. The desktop window and the test host each supply one.</summary>
public interface IDevice
{
    ScreenShape Screen { get; }

    /// <summary>The date in the local time zone.</summary>
    DateOnly Today { get; }

    /// <summary>Whether the system asks for dark themes. Throws when that cannot be read.</summary>
    bool IsNightMode { get; }

    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    IFileStore Files { get; }

    AssetLibrary Assets { get; }

    /// <summary>The vibrator, or none when the device has none. Throws when it cannot be reached.</summary>
    IVibrator? FindVibrator();

    /// <summary>Hands an address to the system's own handler. Throws when nothing opens it.</summary>
    void OpenLink(string url);

    void Log(LogLevel level, string message);
}

public enum LogLevel
{
    Warning,
    Error,
}
