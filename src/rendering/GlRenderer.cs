using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Texture = ZaroLin.Platform.Texture;

namespace ZaroLin.Rendering;

/// <summary>
/// Draws with OpenGL 3.3, on the thread of the context. The frame is kept in a texture and only what changed in it is
/// drawn again, which is what lets a software renderer keep up.
/// </summary>
public sealed class GlRenderer : IRenderer, IDisposable
{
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
    private readonly StaleAreas _beneath = new();
    private readonly StaleAreas _below = new();
    private readonly StaleAreas _above = new();
    private readonly StaleAreas _onTop = new();
    private readonly StaleAreas _either = new();
    private GpuTexture? _upper;
    private GpuTexture? _lower;

    // The frame without the top pass, while that is laid apart: a frame in which only the top pass changes is then a copy of
    // it with the top pass over it.
    private GpuTexture? _base;
    private readonly StaleAreas _baseStale = new();
    private readonly StaleAreas _lowerStale = new();
    private readonly StaleAreas _hiddenBelow = new();
    private int _lowerTop = -1;
    private int _top = -1;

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
        UpdatePasses(frame, _frame.Whole);
        _meshPainter.Resolve();
        if (_frame != before || !CollectionsMarshal.AsSpan(frame.Passes).SequenceEqual(CollectionsMarshal.AsSpan(_shownPasses)))
        {
            _below.Add(_frame.Whole);
            _above.Add(_frame.Whole);
            _shownPasses.Clear();
            _shownPasses.AddRange(frame.Passes);
        }

        Compose(_frame);
        Presenter?.Changed(_either.Rects);

        _resources.Sweep();
        _uiViews.Sweep();
        _meshViews.Sweep();
    }

    public void Draw(MeshPass pass)
    {
        if (pass.Target is { } target)
        {
            ViewOf(pass).Update(pass, _resources.Canvas(target));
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

    public void Prepare(Material material) => _shaders.Use(material.Shader, _shaders.VariantFor(material, overrides: null));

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
        _meshPainter.Resolve();
        _uiViews.Dispose();
        _meshViews.Dispose();
        _uiPainter.Dispose();
        _resources.Dispose();
        _frame?.Dispose();
        _frame = null;
        _upper?.Dispose();
        _upper = null;
        _lower?.Dispose();
        _lower = null;
        _base?.Dispose();
        _base = null;
        Presenter?.Forget();
    }

    public void Dispose()
    {
        Forget();
        _meshPainter.Dispose();
        _flat.Dispose();
        _shaders.Dispose();
    }

    /// <summary>An opaque rectangle of a pass, which is empty when no pass above the lowest has one.</summary>
    private readonly record struct Covering(int Pass, PixelRect Area, int FirstIndex);

    private MeshView ViewOf(MeshPass pass) => _meshViews[pass] ??= new MeshView(_gpu, _resources, _shaders, _meshPainter);

    private UIView ViewOf(UIPass pass) => _uiViews[pass] ??= new UIView(_gpu, _resources, _shaders);

    /// <summary>
    /// The highest pass of the lower picture: the highest that ends with a backdrop and has a pass laid over it, or else the
    /// lowest pass that is laid on the screen.
    /// </summary>
    private static int LowerTopOf(List<DrawPass> passes)
    {
        int lowest = passes.FindIndex(IsLaid);
        for (int i = passes.FindLastIndex(IsLaid) - 1; i > lowest; i--)
        {
            if (passes[i] is UIPass { EndsWithBackdrop: true })
            {
                return i;
            }
        }

        return lowest;
    }

    /// <summary>
    /// The pass laid over the upper layer straight into the frame: the topmost, when it is a UI pass and another pass lies
    /// between it and the lower picture. Its glows and pop-ups then change without the upper layer being drawn again.
    /// </summary>
    private static int TopOf(List<DrawPass> passes, int lowerTop)
    {
        int top = passes.FindLastIndex(IsLaid);
        bool hasPassBetween = top > lowerTop && passes.FindLastIndex(top - 1, top - 1 - lowerTop, IsLaid) > lowerTop;
        return hasPassBetween && passes[top] is UIPass ? top : -1;
    }

    /// <summary>Notes where the passes of the lower picture look different, and where any pass above them does.</summary>
    private void UpdatePasses(DrawList frame, PixelRect screen)
    {
        _beneath.Clear();
        _below.Clear();
        _above.Clear();
        _onTop.Clear();
        _lowerTop = LowerTopOf(frame.Passes);
        int topBefore = _top;
        _top = TopOf(frame.Passes, _lowerTop);
        for (int i = 0; i < frame.Passes.Count; i++)
        {
            StaleAreas changed = i < _lowerTop ? _beneath : i == _lowerTop ? _below : i == _top ? _onTop : _above;
            switch (frame.Passes[i])
            {
                case MeshPass { Target: { } target } filmed:
                    ViewOf(filmed).Update(filmed, _resources.Canvas(target, PreviewSize.ShrinkFor(target, frame)));
                    continue;
                case MeshPass meshes:
                    ViewOf(meshes).Update(meshes, ViewOf(meshes).Layer(screen), changed);
                    break;
                case UIPass ui:
                    ViewOf(ui).Update(ui, screen, changed);
                    break;
            }
        }

        // Where the top pass paints something opaque, the upper layer is not drawn under it. That saving is worth more, so such
        // a pass stays in the layer. It has no opaque part otherwise, so none of the covers below lie in it.
        if (_top >= 0 && !ViewOf((UIPass)frame.Passes[_top]).Covers.IsEmpty)
        {
            _top = -1;
            foreach (PixelRect part in _onTop.Rects)
            {
                _above.Add(part);
            }

            _onTop.Clear();
        }

        // What the upper layer holds changes with the top pass.
        if (_top != topBefore)
        {
            _above.Add(screen);
        }

        // The backdrop's opaque face hides what changes under it in the lower picture too. Should the face move or fade,
        // its own change reaches over all that it hid.
        PixelRect face = _lowerTop >= 0 && frame.Passes[_lowerTop] is UIPass top ? ViewOf(top).Cover.Area : default;
        foreach (PixelRect part in _beneath.Rects)
        {
            _below.AddOutside(part, face);
        }
    }

    /// <summary>
    /// Brings the frame up to date. The lowest pass, which is mostly the moving background, is drawn straight into it; all
    /// that lies over it is kept in a layer of its own, which is drawn again only where it changed. Laying pictures over one
    /// another in steps gives what laying them in one go does, so the background can move without all above it being drawn.
    /// A page's own backdrop ends the lower picture in the same way, so that it too moves without the page being drawn. The
    /// top pass, when it is kept apart, is drawn last over every part that was laid anew; what lies under it is then kept
    /// laid together too, so that where only the top pass changed, a copy of that is all it is drawn over.
    /// </summary>
    private void Compose(GpuTexture frame)
    {
        int lowest = _shownPasses.FindIndex(IsLaid);
        int upperEnd = _top >= 0 ? _top : _shownPasses.Count;
        Covering cover = TopCover(_lowerTop);
        if (lowest >= 0 && _lowerTop != _shownPasses.FindLastIndex(IsLaid))
        {
            GpuTexture? before = _upper;
            _upper = GpuTexture.Sized(_gpu, _upper, frame.Whole.Width, frame.Whole.Height);
            if (_upper != before)
            {
                _above.Add(frame.Whole);
            }

            foreach (PixelRect part in _above.Rects)
            {
                _upper.DrawInto();
                _gpu.Clear(part);
                PaintUpper(CoverOf(_lowerTop, cover, part), upperEnd, part);
            }
        }
        else
        {
            _upper?.Dispose();
            _upper = null;
        }

        UpdateLower(lowest, cover, frame.Whole);
        _baseStale.Clear();
        foreach (PixelRect part in _below.Rects)
        {
            _baseStale.AddOutside(part, cover.Area);
        }

        foreach (PixelRect part in _above.Rects)
        {
            _baseStale.Add(part);
        }

        GpuTexture? baseBefore = _base;
        _base = _top >= 0 && _upper is not null ? GpuTexture.Sized(_gpu, _base, frame.Whole.Width, frame.Whole.Height) : null;
        if (_base is null)
        {
            baseBefore?.Dispose();
        }
        else if (_base != baseBefore)
        {
            _baseStale.Add(frame.Whole);
        }

        _either.Clear();
        foreach (PixelRect part in _baseStale.Rects)
        {
            _either.Add(part);
        }

        foreach (PixelRect part in _onTop.Rects)
        {
            _either.Add(part);
        }

        FrameVersion += _either.Rects.IsEmpty ? 0 : 1;
        if (_base is not null)
        {
            LayUnder(_base, lowest, cover, _baseStale.Rects);
            foreach (PixelRect part in _either.Rects)
            {
                _gpu.Copy(_base.FrameBuffer, frame.FrameBuffer, part);
            }
        }
        else
        {
            LayUnder(frame, lowest, cover, _either.Rects);
        }

        foreach (PixelRect part in _top >= 0 ? _either.Rects : [])
        {
            Paint(_shownPasses[_top], frame, part);
        }
    }

    /// <summary>Lays the lower picture and the upper layer together into some parts of a picture.</summary>
    private void LayUnder(GpuTexture target, int lowest, Covering cover, ReadOnlySpan<PixelRect> parts)
    {
        // Every copy comes before the first overlay: a copy into the picture while draws into it wait would have the renderer
        // wake all its threads for those draws first.
        Span<PixelRect> seen = stackalloc PixelRect[4];
        foreach (PixelRect part in parts)
        {
            if (_lower is not null)
            {
                _gpu.Copy(_lower.FrameBuffer, target.FrameBuffer, part);
            }
            else
            {
                target.DrawInto();
                _gpu.Clear(part, alpha: 1f);
                foreach (PixelRect strip in lowest < 0 ? [] : seen[..StaleAreas.Outside(part, cover.Area, seen)])
                {
                    Paint(_shownPasses[lowest], target, strip);
                }
            }
        }

        if (_upper is not null)
        {
            target.DrawInto();
            foreach (PixelRect part in parts)
            {
                _flat.Overlay(_upper, part);
            }
        }
    }

    /// <summary>
    /// Keeps the lower picture while others lie over it, so that a change above it is laid over a copy instead of drawing the
    /// background again. What changes under a cover is drawn only once the cover no longer hides it.
    /// </summary>
    private void UpdateLower(int lowest, Covering cover, PixelRect whole)
    {
        if (_upper is null)
        {
            _lower?.Dispose();
            _lower = null;
            return;
        }

        GpuTexture? before = _lower;
        _lower = GpuTexture.Sized(_gpu, _lower, whole.Width, whole.Height);
        _lowerStale.Clear();
        if (_lower != before)
        {
            _hiddenBelow.Clear();
            _lowerStale.Add(whole);
        }

        foreach (PixelRect part in _below.Rects)
        {
            _hiddenBelow.Add(part.Intersect(cover.Area));
            _lowerStale.AddOutside(part, cover.Area);
        }

        if (!_hiddenBelow.Rects.IsEmpty && _hiddenBelow.Extent.Intersect(cover.Area) != _hiddenBelow.Extent)
        {
            foreach (PixelRect part in _hiddenBelow.Rects)
            {
                _lowerStale.Add(part);
            }

            _hiddenBelow.Clear();
        }

        foreach (PixelRect part in _lowerStale.Rects)
        {
            _lower.DrawInto();
            _gpu.Clear(part, alpha: 1f);
            PaintLower(lowest, part);
        }
    }

    /// <summary>Draws the passes of the lower picture into it, starting at the top one's opaque face wherever that hides the rest.</summary>
    private void PaintLower(int lowest, PixelRect part)
    {
        var top = _shownPasses[_lowerTop] as UIPass;
        (PixelRect face, int faceStart) = top is null ? default : ViewOf(top).Cover;
        Span<PixelRect> strips = stackalloc PixelRect[4];
        foreach (PixelRect strip in strips[..StaleAreas.Outside(part, face, strips)])
        {
            for (int i = lowest; i <= _lowerTop; i++)
            {
                Paint(_shownPasses[i], _lower!, strip);
            }
        }

        PixelRect hidden = part.Intersect(face);
        if (!hidden.IsEmpty)
        {
            _uiPainter.PaintFrom(ViewOf(top!), faceStart, _lower!, hidden);
        }
    }

    /// <summary>The highest pass above the lower picture that paints an opaque rectangle, under which nothing else needs drawing.</summary>
    private Covering TopCover(int lowerTop)
    {
        for (int i = _shownPasses.Count - 1; i > lowerTop && lowerTop >= 0; i--)
        {
            if (_shownPasses[i] is UIPass ui && ViewOf(ui).Cover is { Area.IsEmpty: false } cover)
            {
                return new(i, cover.Area, cover.FirstIndex);
            }
        }

        return default;
    }

    /// <summary>Of the opaque rectangles above the lower picture, the one that hides the most of a part; the frame's own at a tie.</summary>
    private Covering CoverOf(int lowerTop, Covering frameCover, PixelRect part)
    {
        Covering best = frameCover;
        long hidden = Size(part.Intersect(frameCover.Area));
        for (int i = lowerTop + 1; i < _shownPasses.Count && lowerTop >= 0; i++)
        {
            if (_shownPasses[i] is not UIPass ui)
            {
                continue;
            }

            foreach ((PixelRect area, int firstIndex) in ViewOf(ui).Covers)
            {
                long size = Size(part.Intersect(area));
                if (size > hidden)
                {
                    (best, hidden) = (new(i, area, firstIndex), size);
                }
            }
        }

        return best;

        static long Size(PixelRect area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;
    }

    /// <summary>
    /// Draws the passes above the lower picture into the upper layer. What lies under the cover is drawn only around it,
    /// strip by strip; the cover and all above it are drawn over the whole part in one go, since each go costs more than its
    /// pixels.
    /// </summary>
    private void PaintUpper(Covering cover, int end, PixelRect part)
    {
        if (part.Intersect(cover.Area).IsEmpty)
        {
            for (int i = _lowerTop + 1; i < end; i++)
            {
                Paint(_shownPasses[i], _upper!, part);
            }

            return;
        }

        UIView covering = ViewOf((UIPass)_shownPasses[cover.Pass]);
        Span<PixelRect> strips = stackalloc PixelRect[4];
        foreach (PixelRect strip in strips[..StaleAreas.Outside(part, cover.Area, strips)])
        {
            for (int i = _lowerTop + 1; i < cover.Pass; i++)
            {
                Paint(_shownPasses[i], _upper!, strip);
            }

            _uiPainter.PaintUntil(covering, cover.FirstIndex, _upper!, strip);
        }

        _uiPainter.PaintFrom(covering, cover.FirstIndex, _upper!, part);
        for (int i = cover.Pass + 1; i < end; i++)
        {
            Paint(_shownPasses[i], _upper!, part);
        }
    }

    private static bool IsLaid(DrawPass pass) => pass is UIPass or MeshPass { Target: null };

    private void Paint(DrawPass pass, GpuTexture target, PixelRect area)
    {
        if (pass is UIPass ui)
        {
            _uiPainter.Paint(ViewOf(ui), target, area);
        }
        else if (pass is MeshPass { Target: null } meshes)
        {
            MeshView view = ViewOf(meshes);
            _flat.Overlay(view.Layer(target.Whole), view.Covered.Intersect(area));
        }
    }
}
