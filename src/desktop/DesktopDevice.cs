using SDL;
using ZaroLin.Platform;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The desktop, standing in for a phone.</summary>
public sealed class DesktopDevice : IDevice, IDisposable
{
    public DesktopDevice(string dataFolder)
    {
        Files = new DiskFileStore(dataFolder);
        Window = new GameWindow();
        Speakers = new Speakers(warning => Log(LogLevel.Warning, warning));
    }

    public GameWindow Window { get; }

    public Speakers Speakers { get; }

    public Rumble Rumble { get; } = new();

    public ScreenShape Screen => Window.Viewport.Screen;

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public bool IsNightMode => SDL_GetSystemTheme() == SDL_SystemTheme.SDL_SYSTEM_THEME_DARK;

    public IRenderer Renderer => Window.Renderer;

    public IAudioOutput Audio => Speakers;

    public IFileStore Files { get; }

    public AssetLibrary Assets { get; } = new(AssetLibrary.ReadShipped);

    // There is always one to find, because a controller may be plugged in after the game has looked.
    public IVibrator? FindVibrator() => Rumble;

    public void OpenLink(string url)
    {
        // The system reports success for any scheme, even one that nothing answers, such as a phone's store.
        if (new Uri(url).Scheme is not ("http" or "https" or "mailto"))
        {
            throw new NotSupportedException("no program on the desktop opens such links");
        }

        if (!SDL_OpenURL(url))
        {
            throw new InvalidOperationException(SDL_GetError());
        }
    }

    public void Log(LogLevel level, string message) =>
        Console.Error.WriteLine($"{(level == LogLevel.Error ? "error" : "warning")}: {message}");

    public void Dispose()
    {
        Rumble.Dispose();
        Speakers.Dispose();
        Window.Dispose();
    }
}
