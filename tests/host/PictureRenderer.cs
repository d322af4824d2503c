using ZaroLin.Platform;
using ZaroLin.Rendering;

namespace ZaroLin.Testing;

/// <summary>The real renderer for tests. To keep them quick, it draws a frame only when somebody looks at it.</summary>
public sealed class PictureRenderer : IRenderer
{
    private readonly Action<GlRenderer> _drawFrame;
    private DrawList _frame = new();
    private bool _isDrawn = true;
    private int _drawn;
    private readonly HiddenWindow _window = new();
    private WindowPresenter? _presenter;
    private bool _shown;

    /// <summary>Takes the renderer over from any earlier test, with nothing left of that one's.</summary>
    public PictureRenderer()
    {
        _drawFrame = renderer =>
        {
            renderer.Draw(_frame);
            Stats = new(renderer.DrawCalls, renderer.LiveTextures, renderer.LiveBuffers);
        };
        Forget();
    }

    /// <summary>Draws every frame and waits for it, as a benchmark needs.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>
    /// Draws every frame and shows it in the window as the desktop does, and every so many frames holds the frame and the
    /// window against the same state drawn again from nothing, with the same drifts held where they were drawn. A frame
    /// that differs throws. 0 checks nothing.
    /// </summary>
    public int ChecksEvery { get; set; }

    /// <summary>
    /// How many pixels of the window have been shown anew by flushes since the renderer was made, which is what a frame
    /// costs on a software renderer once drawn. Only frames shown in the window count, as with <see cref="ChecksEvery"/>.
    /// </summary>
    public long FlushedPixels => _window.FlushedPixels;

    /// <summary>The figures of the frame that was drawn last.</summary>
    public RenderStats Stats { get; private set; }

    public void Draw(DrawList frame)
    {
        (_frame, _isDrawn) = (frame, false);
        if (DrawsEveryFrame || ChecksEvery > 0)
        {
            CatchUp();
        }

        if (ChecksEvery > 0)
        {
            GlThread.Run(Show);
            if (++_drawn % ChecksEvery == 0)
            {
                Check();
            }
        }
    }

    public void Draw(MeshPass pass) => GlThread.Run(renderer => renderer.Draw(pass));

    public void Capture(RenderTexture target)
    {
        CatchUp();
        GlThread.Run(renderer => renderer.Capture(target));
    }

    public void Blit(Texture source, RenderTexture target, Material? material = null)
    {
        CatchUp();
        GlThread.Run(renderer => renderer.Blit(source, target, material));
    }

    public void Prepare(Material material) => GlThread.Run(renderer => renderer.Prepare(material));

    /// <summary>Drops all that the renderer has kept, so that the next picture is drawn from nothing.</summary>
    public void Forget()
    {
        GlThread.Run(renderer => renderer.Forget());
        (_isDrawn, _shown) = (false, false);
        _presenter?.Expose();
    }

    /// <summary>The last frame.</summary>
    public Picture Screenshot()
    {
        CatchUp();
        byte[] pixels = [];
        GlThread.Run(renderer => pixels = renderer.ReadPixels());
        return new Picture(_frame.Width, _frame.Height, pixels);
    }

    /// <summary>Runs some work with the renderer on its own thread, once the last frame is drawn.</summary>
    public void OnDevice(Action<GlRenderer> work)
    {
        CatchUp();
        GlThread.Run(work);
    }

    /// <summary>Fails unless the last frame, and the window, show what drawing the same state from nothing shows.</summary>
    public void Check()
    {
        CatchUp();
        (int width, int height) = (_frame.Width, _frame.Height);
        byte[] kept = [], fresh = [], window = [];
        GlThread.Run(renderer =>
        {
            kept = renderer.ReadPixels();
            fresh = renderer.RedrawFromNothing();
            window = _shown ? GlThread.ReadWindow(width, height) : [];
        });

        Mismatch? mismatch = Picture.Compare(width, height, kept, fresh) is { } drawn ? drawn with { What = "The frame" }
            : window.Length > 0 && Picture.Compare(width, height, window, fresh) is { } shown ? shown with { What = "The window" }
            : null;
        if (mismatch is { } found)
        {
            throw new InvalidOperationException($"{found.What} of draw {_drawn} differs from the same drawn from nothing: {found}.");
        }
    }

    // As the desktop's window does, into the back buffer of the hidden window, which keeps what it was given.
    private void Show(GlRenderer renderer)
    {
        (int width, int height) = (_frame.Width, _frame.Height);
        if (width > GlThread.WindowSize || height > GlThread.WindowSize)
        {
            return;
        }

        _window.Size = (width, height);
        _presenter ??= new WindowPresenter(renderer, _window);
        _presenter.Present(width, height, 0, 0);
        _shown = true;
    }

    private void CatchUp()
    {
        if (!_isDrawn)
        {
            _isDrawn = true;
            GlThread.Run(_drawFrame);
        }
    }
}

/// <summary>The hidden window of the tests, whose back buffer keeps what it was given.</summary>
internal sealed class HiddenWindow : IWindowBuffers
{
    public (int Width, int Height) Size { get; set; }

    public bool CanFlushParts => true;

    public (int Width, int Height) MeasureNow() => Size;

    public void Swap()
    {
    }

    /// <summary>How many pixels all flushes so far have shown.</summary>
    public long FlushedPixels { get; private set; }

    public void Flush(ReadOnlySpan<PixelRect> parts)
    {
        foreach (PixelRect part in parts)
        {
            FlushedPixels += (long)part.Width * part.Height;
        }
    }
}

public readonly record struct RenderStats(int DrawCalls, int LiveTextures, int LiveBuffers);
