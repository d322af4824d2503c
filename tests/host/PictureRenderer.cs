using ZaroLin.Platform;
using ZaroLin.Rendering;

namespace ZaroLin.Testing;

/// <summary>The real renderer for tests. To keep them quick, it draws a frame only when somebody looks at it.</summary>
public sealed class PictureRenderer : IRenderer
{
    private readonly Action<GlRenderer> _drawFrame;
    private DrawList _frame = new();
    private bool _isDrawn = true;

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

    /// <summary>The figures of the frame that was drawn last.</summary>
    public RenderStats Stats { get; private set; }

    public void Draw(DrawList frame)
    {
        (_frame, _isDrawn) = (frame, false);
        if (DrawsEveryFrame)
        {
            CatchUp();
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
        _isDrawn = false;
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

    private void CatchUp()
    {
        if (!_isDrawn)
        {
            _isDrawn = true;
            GlThread.Run(_drawFrame);
        }
    }
}

public readonly record struct RenderStats(int DrawCalls, int LiveTextures, int LiveBuffers);
