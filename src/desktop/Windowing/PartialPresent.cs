using System.Runtime.InteropServices;
using System.Text;
using SDL;
using ZaroLin.Rendering;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>
/// Shows parts of the window's back buffer without a swap, where Mesa's software renderer draws into an X11 window. A swap
/// leaves the back buffer undefined, so the whole frame must be copied into it each time; without swaps the back buffer
/// keeps what it was given, and a frame costs only what changed in it. The renderer takes a new size of the window in only
/// at a swap, so a resize is still shown with one. With a graphics card a swap costs next to nothing and keeps the picture
/// from tearing, so there it stays.
/// </summary>
internal sealed unsafe class PartialPresent
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly ulong _window;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;

    private PartialPresent(nint display, ulong window, nint copy)
    {
        (_display, _window) = (display, window);
        _copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
    }

    /// <summary>The way to show parts of the window, or none where only a swap can show a frame.</summary>
    /// <param name="renderer">The name that OpenGL gives its renderer.</param>
    public static PartialPresent? For(SDL_Window* window, string? renderer)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || renderer is null || !IsSoftware(renderer))
        {
            return null;
        }

        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong xWindow = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var currentContext = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentContext");
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || xWindow == 0 || currentContext is null || extensions is null || copy == 0 || currentContext() == 0)
        {
            return null;
        }

        // The screen's own extensions: a look-up of a name answers something whether the extension is there or not.
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        byte* text = extensions(display, screen);
        string names = text is null ? "" : Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text));
        return names.Split(' ').Contains(Extension) ? new PartialPresent(display, xWindow, copy) : null;
    }

    /// <summary>
    /// Whether the window measures this now. A copy that reaches beyond the renderer's back buffer ends the program, and the
    /// window may have been resized since the game last heard of it.
    /// </summary>
    public bool Measures(int width, int height) =>
        XGetGeometry(_display, _window, out _, out _, out _, out uint actualWidth, out uint actualHeight, out _, out _) != 0
        && actualWidth == width && actualHeight == height;

    /// <summary>Shows these parts of the back buffer, in pixels from the window's bottom left.</summary>
    public void Show(ReadOnlySpan<PixelRect> parts)
    {
        foreach (PixelRect part in parts)
        {
            _copy(_display, _window, part.Left, part.Bottom, part.Width, part.Height);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    private static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
}
