using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>
/// Shows the renderer's frames in the window. A swap leaves the back buffer undefined, so the whole frame is copied into it
/// each time. Where the window can flush parts of its back buffer and a software renderer draws, the back buffer keeps what
/// it was given instead, and a frame costs only what changed in it. With a graphics card a swap costs next to nothing and
/// keeps the picture from tearing, so there it stays.
/// </summary>
public sealed class WindowPresenter : IDisposable
{
    private readonly GlRenderer _renderer;
    private readonly IWindowBuffers _window;
    private readonly bool _flushes;

    // What changed in the frame since it was last copied to the back buffer, and the parts of the window that a copy changed.
    private readonly DirtyRects _uncopied = new();
    private readonly DirtyRects _copied = new();

    // How the frame lies in the back buffer, while the back buffer is known to hold it.
    private (PixelRect Window, int X, int Y, PixelRect Frame)? _held;

    // The size of the window at the last swap, which is the back buffer's until the next one.
    private (int Width, int Height)? _swapped;

    // An unchanged frame is not copied and shown again: on a software renderer that costs as much as drawing a small one.
    private (int FrameVersion, PixelRect Window, int X, int Y)? _shown;

    /// <param name="renderer">The renderer whose frames are shown, which must draw into this window's context.</param>
    public WindowPresenter(GlRenderer renderer, IWindowBuffers window)
    {
        (_renderer, _window) = (renderer, window);
        _flushes = window.CanFlushParts && IsSoftware(renderer.Gpu.Gl.GetStringS(StringName.Renderer));
        renderer.Presenter = this;
    }

    /// <summary>
    /// Shows the last frame with its bottom-left corner at (x, y) of the window, and blacks out the rest, unless the window
    /// already shows it. A new size of the window is taken in only at a swap: a flush that reaches beyond the back buffer
    /// ends the program.
    /// </summary>
    public void Present(int windowWidth, int windowHeight, int x, int y)
    {
        var window = new PixelRect(0, 0, windowWidth, windowHeight);
        (int, PixelRect, int, int) showing = (_renderer.FrameVersion, window, x, y);
        if (_shown == showing)
        {
            return;
        }

        bool sameWindow = _shown is { } shown && (shown.Window, shown.X, shown.Y) == (window, x, y);
        if (_flushes && sameWindow && _window.MeasureNow() == (windowWidth, windowHeight))
        {
            _window.Flush(CopyChanges(window, x, y));
        }
        else
        {
            // Mesa's software renderer gives the back buffer a new size of the window only at a swap, and a frame copied
            // into it before that is cut to the old size and shown over black. Where the back buffer keeps what it was
            // given, it still holds the last frame, which the window shows already, so a swap of it changes nothing
            // on screen and makes room for the new frame.
            if (_flushes && _swapped is { } swapped && swapped != (windowWidth, windowHeight))
            {
                _window.Swap();
            }

            CopyWhole(window, x, y);
            _held = null;
            _window.Swap();
            _swapped = (windowWidth, windowHeight);
        }

        _shown = showing;
    }

    /// <summary>Has the next <see cref="Present"/> show the frame again with a swap, because the window has lost what it showed.</summary>
    public void Expose() => _shown = null;

    /// <summary>Stops following the renderer's frames.</summary>
    public void Dispose()
    {
        if (_renderer.Presenter == this)
        {
            _renderer.Presenter = null;
        }
    }

    /// <summary>Notes parts of the frame that look different.</summary>
    internal void Changed(ReadOnlySpan<PixelRect> parts)
    {
        foreach (PixelRect part in parts)
        {
            _uncopied.Add(part);
        }
    }

    /// <summary>Forgets how the frame lies in the back buffer, since the frame is drawn from nothing.</summary>
    internal void Forget() => _held = null;

    /// <summary>Copies to the back buffer what changed in the frame since it was last copied, and answers the parts of the window that changed.</summary>
    private ReadOnlySpan<PixelRect> CopyChanges(PixelRect window, int x, int y)
    {
        GpuTexture? frame = _renderer.Frame;
        _copied.Clear();
        if (_held != (window, x, y, frame?.Whole ?? default))
        {
            CopyWhole(window, x, y);
            _held = (window, x, y, frame?.Whole ?? default);
            _copied.Add(window);
            return _copied.Rects;
        }

        Gpu gpu = _renderer.Gpu;
        gpu.DrawInto(frameBuffer: 0, window);
        foreach (PixelRect part in _uncopied.Rects)
        {
            gpu.Copy(frame!.FrameBuffer, target: 0, part, x, y);
            _copied.Add(part.Shifted(x, y));
        }

        _uncopied.Clear();
        return _copied.Rects;
    }

    private void CopyWhole(PixelRect window, int x, int y)
    {
        (Gpu gpu, GpuTexture? frame) = (_renderer.Gpu, _renderer.Frame);
        gpu.DrawInto(frameBuffer: 0, window);
        if (frame?.Whole != window || x != 0 || y != 0)
        {
            gpu.Clear(window, alpha: 1f);
        }

        if (frame is not null)
        {
            gpu.Copy(frame.FrameBuffer, target: 0, frame.Whole, x, y);
        }

        _uncopied.Clear();
    }

    private static bool IsSoftware(string? renderer) =>
        renderer is not null
        && (renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal));
}
