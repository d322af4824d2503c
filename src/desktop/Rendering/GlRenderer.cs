using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Texture = ZaroLin.Platform.Texture;

namespace ZaroLin.Desktop;

/// <summary>
/// Draws with OpenGL 3.3, on the thread of the context. The frame is kept in a texture and only what changed in it is
/// drawn again, which is what lets a software renderer keep up.
/// </summary>
public sealed class GlRenderer : IRenderer, IDisposable
{
    private const int MostShrink = 3;

    private readonly Gpu _gpu;
    private readonly GpuResources _resources;
    private readonly ShaderLibrary _shaders;
    private readonly FlatPainter _flat;
    private readonly UIPainter _uiPainter;
    private readonly MeshPainter _meshPainter;
    private readonly DeviceCache<UIPass, UIView> _uiViews = new(static (pass, _) => pass.IsRetired);
    private readonly DeviceCache<MeshPass, MeshView> _meshViews = new(static (pass, _) => pass.IsRetired);
    private readonly List<DrawPass> _shownPasses = [];
    private GpuTexture? _frame;

    public GlRenderer(GL gl)
    {
        _gpu = new Gpu(gl);
        _resources = new GpuResources(_gpu);
        _shaders = new ShaderLibrary(gl);
        _flat = new FlatPainter(_gpu, _resources, _shaders);
        _uiPainter = new UIPainter(_gpu, _flat);
        _meshPainter = new MeshPainter(_gpu, _resources, _shaders);
        gl.Enable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        // The world is left-handed.
        gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>The draw calls of the last frame; none when it looked like the one before.</summary>
    public int DrawCalls => _gpu.DrawCalls;

    public int LiveTextures => _gpu.LiveTextures;

    public int LiveBuffers => _gpu.LiveBuffers;

    public void Draw(DrawList frame)
    {
        _gpu.DrawCalls = 0;
        GpuTexture? before = _frame;
        _frame = GpuTexture.Sized(_gpu, _frame, frame.Width, frame.Height);
        PixelRect changed = UpdatePasses(frame, _frame.Whole);
        if (_frame != before || !CollectionsMarshal.AsSpan(frame.Passes).SequenceEqual(CollectionsMarshal.AsSpan(_shownPasses)))
        {
            changed = _frame.Whole;
            _shownPasses.Clear();
            _shownPasses.AddRange(frame.Passes);
        }

        if (!changed.IsEmpty)
        {
            Compose(_frame, changed);
        }

        _resources.Sweep();
        _uiViews.Sweep();
        _meshViews.Sweep();
    }

    public void Draw(MeshPass pass)
    {
        if (pass.Target is { } target)
        {
            ViewOf(pass).Update(pass, _resources.Canvas(target));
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

    public void Prepare(Material material) => _shaders.Use(material.Shader);

    /// <summary>Copies the last frame to the window with its bottom-left corner at (x, y), and blacks out the rest.</summary>
    public void Present(int windowWidth, int windowHeight, int x, int y)
    {
        var window = new PixelRect(0, 0, windowWidth, windowHeight);
        _gpu.DrawInto(frameBuffer: 0, window);
        if (_frame?.Whole != window || x != 0 || y != 0)
        {
            _gpu.Clear(window, alpha: 1f);
        }

        if (_frame is not null)
        {
            _gpu.Copy(_frame.FrameBuffer, target: 0, _frame.Whole, x, y);
        }
    }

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

    /// <summary>Frees every picture, texture and mesh, so that the next frame is drawn from nothing. Shaders stay compiled.</summary>
    public void Forget()
    {
        _uiViews.Dispose();
        _meshViews.Dispose();
        _uiPainter.Dispose();
        _resources.Dispose();
        _frame?.Dispose();
        _frame = null;
    }

    public void Dispose()
    {
        Forget();
        _meshPainter.Dispose();
        _flat.Dispose();
        _shaders.Dispose();
    }

    /// <summary>
    /// How many times too fine a texture is for the largest image that shows it. Previews are made for the densest screens;
    /// filming them at the size they are shown is both quicker and smoother.
    /// </summary>
    private static int ShrinkFor(RenderTexture texture, DrawList frame)
    {
        int shownHeight = 0;
        foreach (DrawPass pass in frame.Passes)
        {
            if (pass is UIPass ui)
            {
                foreach (UIBatch batch in ui.Batches)
                {
                    shownHeight = batch.Texture == texture ? Math.Max(shownHeight, UIView.AreaOf(ui, batch).Height) : shownHeight;
                }
            }
        }

        // The slack keeps an image that only pulses from changing its texture's size.
        return shownHeight == 0 ? 1 : Math.Clamp((int)((float)texture.Height / shownHeight + 0.35f), 1, MostShrink);
    }

    private MeshView ViewOf(MeshPass pass) => _meshViews[pass] ??= new MeshView(_gpu, _resources, _shaders, _meshPainter);

    private UIView ViewOf(UIPass pass) => _uiViews[pass] ??= new UIView(_gpu, _resources);

    /// <summary>Answers the area of the screen in which any pass looks different.</summary>
    private PixelRect UpdatePasses(DrawList frame, PixelRect screen)
    {
        PixelRect changed = default;
        foreach (DrawPass pass in frame.Passes)
        {
            switch (pass)
            {
                case MeshPass { Target: { } target } filmed:
                    ViewOf(filmed).Update(filmed, _resources.Canvas(target, ShrinkFor(target, frame)));
                    break;
                case MeshPass meshes:
                    changed = changed.Union(ViewOf(meshes).Update(meshes, ViewOf(meshes).Layer(screen)));
                    break;
                case UIPass ui:
                    changed = changed.Union(ViewOf(ui).Update(ui, screen));
                    break;
            }
        }

        return changed;
    }

    private void Compose(GpuTexture frame, PixelRect area)
    {
        frame.DrawInto();
        _gpu.Clear(area, alpha: 1f);
        foreach (DrawPass pass in _shownPasses)
        {
            if (pass is UIPass ui)
            {
                _uiPainter.Paint(ViewOf(ui), frame, area);
            }
            else if (pass is MeshPass { Target: null } meshes)
            {
                MeshView view = ViewOf(meshes);
                _flat.Overlay(view.Layer(frame.Whole), view.Covered.Intersect(area));
            }
        }
    }
}
