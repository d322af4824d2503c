using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Texture = ZaroLin.Platform.Texture;

namespace ZaroLin.Rendering;

/// <summary>
/// Draws with OpenGL 3.3, on the thread of the context. The frame is kept in a render target and only what changed in it
/// is drawn again, which is what lets a software renderer keep up: <see cref="Compositor"/> keeps it up to date from
/// layers, and <see cref="WindowPresenter"/> shows it in a window.
/// </summary>
public sealed class GlRenderer : IRenderer, IDisposable
{
    private readonly Gpu _gpu;
    private readonly GpuResources _resources;
    private readonly ShaderLibrary _shaders;
    private readonly FlatPainter _flat;
    private readonly UIPainter _uiPainter;
    private readonly MeshPainter _meshPainter;
    private readonly PassViews _views;
    private readonly Compositor _compositor;
    private readonly CleanRedraw _clean;
    private GpuTexture? _frame;

    public GlRenderer(GL gl)
    {
        _gpu = new Gpu(gl);
        _resources = new GpuResources(_gpu);
        _shaders = new ShaderLibrary(gl);
        _flat = new FlatPainter(_gpu, _resources, _shaders);
        _uiPainter = new UIPainter(_gpu, _flat);
        _meshPainter = new MeshPainter(_gpu, _resources, _shaders);
        _views = new PassViews(_gpu, _resources, _shaders, _meshPainter);
        _compositor = new Compositor(_gpu, _resources, _flat, _uiPainter, _views);
        _clean = new CleanRedraw(_gpu, _resources, _shaders, _flat, _uiPainter, _meshPainter);
        gl.Enable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        // The world is left-handed.
        gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>The draw calls of the last frame; none when it looked like the one before.</summary>
    public int DrawCalls => _gpu.DrawCalls;

    /// <summary>Goes up with every frame that looks different from the one before.</summary>
    public int FrameVersion { get; private set; }

    public int LiveTextures => _gpu.LiveTextures;

    public int LiveBuffers => _gpu.LiveBuffers;

    /// <summary>What shows the frames in a window, if anything does.</summary>
    internal WindowPresenter? Presenter { get; set; }

    internal Gpu Gpu => _gpu;

    /// <summary>The last frame, which is kept to be drawn again only where it changed.</summary>
    internal GpuTexture? Frame => _frame;

    public void Draw(DrawList frame)
    {
        _gpu.DrawCalls = 0;
        GpuTexture? before = _frame;
        _frame = GpuTexture.Sized(_gpu, _frame, frame.Width, frame.Height);
        _compositor.Update(frame, _frame.Whole, frameIsNew: _frame != before);
        _meshPainter.Resolve();
        _compositor.Composite(_frame);
        FrameVersion += _compositor.Changed.IsEmpty ? 0 : 1;
        Presenter?.Changed(_compositor.Changed);
        _resources.Sweep();
        _views.Sweep();
    }

    public void Draw(MeshPass pass)
    {
        if (pass.Target is { } target)
        {
            _views.Of(pass).Update(pass, _resources.Canvas(target));
            _meshPainter.Resolve();
        }
    }

    public void Capture(RenderTexture target)
    {
        if (_frame is not null)
        {
            _flat.Stretch(_frame, _resources.Canvas(target));
        }
    }

    public void Blit(Texture source, RenderTexture target, Material? material = null) =>
        _flat.Stretch(_resources.Of(source), _resources.Canvas(target), material);

    public void Prepare(Material material) => _shaders.Use(material.Shader, _shaders.IsPlain(material, overrides: null));

    /// <summary>The last frame as RGBA bytes, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        if (_frame is null)
        {
            return [];
        }

        (uint width, uint height) = ((uint)_frame.Whole.Width, (uint)_frame.Whole.Height);
        byte[] pixels = new byte[width * height * 4];
        _frame.DrawInto();
        _gpu.Gl.ReadPixels(0, 0, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    /// <summary>The last frame drawn again from nothing, but with the same drifts held, as <see cref="ReadPixels"/> gives it.</summary>
    public byte[] RedrawFromNothing() =>
        _frame is null ? [] : _clean.Draw(_compositor.Passes, _frame.Whole.Width, _frame.Whole.Height, _views.Of, _views.Of);

    /// <summary>Frees every render target, texture and mesh, so that the next frame is drawn from nothing. Shaders stay compiled.</summary>
    public void Forget()
    {
        _meshPainter.Resolve();
        _views.Dispose();
        _compositor.Forget();
        _uiPainter.Dispose();
        _resources.Dispose();
        _frame?.Dispose();
        _frame = null;
        Presenter?.Forget();
    }

    public void Dispose()
    {
        Forget();
        _meshPainter.Dispose();
        _flat.Dispose();
        _shaders.Dispose();
    }
}
