using SDL;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using ZaroLin.Rendering;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The window, with its OpenGL context and the renderer that draws into it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "ZaroLin";

    // Kept free for the title bar, which the display's usable area does not account for.
    private const float FrameRoom = 48f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly WindowPresenter _presenter;

    public GameWindow()
    {
        OpenDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        int height = FirstHeight();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, (int)MathF.Round(height * Viewport.Aspect), height, flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw new MissingDeviceException($"ZaroLin needs OpenGL 3.3, which the graphics driver does not offer: {SDL_GetError()}");
        }

        SDL_SetWindowAspectRatio(_window, Viewport.Aspect, Viewport.Aspect);
        SDL_SetWindowMinimumSize(_window, ScreenShape.DesignWidth / 2, ScreenShape.DesignHeight / 2);
        WindowIcon.GiveTo(_window);
        SDL_GL_SetSwapInterval(1);
        GL gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = new GlRenderer(gl);
        _presenter = new WindowPresenter(Renderer, new WindowBuffers(_window));
        Measure();
    }

    public GlRenderer Renderer { get; }

    public Viewport Viewport { get; private set; }

    /// <summary>Takes in a new size of the window.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Viewport measured = new(width, height, SDL_GetWindowPixelDensity(_window));
        if (measured != Viewport)
        {
            _presenter.Expose();
        }

        Viewport = measured;
    }

    /// <summary>Shows the last frame, unless the window already shows it.</summary>
    public void Present() => _presenter.Present(Viewport.WindowWidth, Viewport.WindowHeight, Viewport.Left, Viewport.Bottom);

    /// <summary>Has the next <see cref="Present"/> show the frame again, because the window has lost what it showed.</summary>
    public void Expose() => _presenter.Expose();

    public static void KeepScreenOn(bool on) => _ = on ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void Dispose()
    {
        _presenter.Dispose();
        Renderer.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void OpenDisplay()
    {
        SDL_SetAppMetadata(Title, Host.Version, "zarolin");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // A driver that the player names in the environment wins over the order asked for here.
        bool named = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        string[] drivers = [.. Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(i => SDL_GetVideoDriver(i) ?? "")];
        if (!named && VideoDrivers.Order(drivers, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) is { } order)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, order);
        }

        // Without a display SDL falls back on drivers that draw where nobody can see it.
        bool opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        bool unseen = opened && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && !named;
        if (!opened || unseen)
        {
            throw new MissingDeviceException("ZaroLin needs a display to open its window on, and found none.");
        }
    }

    // Where windows are measured in pixels, as on X11, the content scale is ours to apply; elsewhere it is 1.
    private static int FirstHeight()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(1f, SDL_GetDisplayContentScale(display)), height = ScreenShape.DesignHeight * scale;
        SDL_Rect usable;
        return (int)(SDL_GetDisplayUsableBounds(display, &usable) ? MathF.Min(height, usable.h - FrameRoom * scale) : height);
    }
}
