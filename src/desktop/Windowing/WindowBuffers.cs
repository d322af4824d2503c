using System.Runtime.InteropServices;
using System.Text;
using SDL;
using ZaroLin.Rendering;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>
/// The window's back buffer: a swap through SDL, and where an X11 window offers it, a copy of parts of the back buffer to
/// the screen without a swap, which leaves the back buffer as it was.
/// </summary>
internal sealed unsafe class WindowBuffers : IWindowBuffers
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly SDL_Window* _sdlWindow;
    private readonly nint _display;
    private readonly ulong _window;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;

    /// <summary>Finds out what the window offers. Its OpenGL context must be current.</summary>
    public WindowBuffers(SDL_Window* window)
    {
        _sdlWindow = window;
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong xWindow = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display != 0 && xWindow != 0)
        {
            // Until the game has drawn at a new size, the window system keeps what the window showed. Kept in the middle
            // over black, the last frame lies between bars as the game's own frames do, rather than in a corner.
            var attributes = new WindowAttributes { BitGravity = CenterGravity, BackgroundPixel = 0 };
            _ = XChangeWindowAttributes(display, xWindow, BitGravityMask | BackPixelMask, ref attributes);
            _ = XFlush(display);
        }

        var currentContext = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentContext");
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || xWindow == 0 || currentContext is null || extensions is null || copy == 0 || currentContext() == 0)
        {
            return;
        }

        // The screen's own extensions: a look-up of a name answers something whether the extension is there or not.
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        byte* text = extensions(display, screen);
        string names = text is null ? "" : Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text));
        if (names.Split(' ').Contains(Extension))
        {
            (_display, _window) = (display, xWindow);
            _copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
        }
    }

    public bool CanFlushParts => _copy is not null;

    public (int Width, int Height) MeasureNow() =>
        XGetGeometry(_display, _window, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
            ? ((int)width, (int)height)
            : (0, 0);

    public void Swap() => SDL_GL_SwapWindow(_sdlWindow);

    public void Flush(ReadOnlySpan<PixelRect> parts)
    {
        foreach (PixelRect part in parts)
        {
            _copy(_display, _window, part.Left, part.Bottom, part.Width, part.Height);
        }
    }

    private const ulong BitGravityMask = 1 << 4;
    private const ulong BackPixelMask = 1 << 1;
    private const int CenterGravity = 5;

    [DllImport("libX11.so.6")]
    private static extern int XChangeWindowAttributes(nint display, ulong window, ulong valueMask, ref WindowAttributes attributes);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    // The settable attributes of an X11 window, of which only the bit gravity and the background colour are set here.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public nuint BackgroundPixmap, BackgroundPixel, BorderPixmap, BorderPixel;
        public int BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint EventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap, Cursor;
    }
}
