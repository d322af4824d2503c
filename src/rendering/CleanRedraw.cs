using Silk.NET.OpenGL;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Draws the last frame again from nothing, in the plainest way: every pass in order over the whole screen, into render
/// targets of its own, with no kept layer, cover or dirty rectangle. Each drift that the frame holds where it was drawn is drawn
/// there too, so the two frames must agree whatever the frame kept. What the frame keeps is left as it was, so the
/// frames that follow are drawn as they would have been.
/// </summary>
internal sealed class CleanRedraw(Gpu gpu, GpuResources resources, ShaderLibrary shaders, FlatPainter flat, UIPainter ui, MeshPainter meshes)
{
    private readonly List<(RenderTexture Target, GpuTexture? Kept)> _standIns = [];
    private readonly List<IDisposable> _made = [];

    /// <summary>The passes drawn again, as RGBA bytes, bottom row first.</summary>
    public byte[] Draw(List<DrawPass> passes, int width, int height, Func<UIPass, UIView> uiView, Func<MeshPass, MeshView> meshView)
    {
        meshes.Resolve();
        try
        {
            // The previews come first, since the surfaces show them.
            foreach (DrawPass pass in passes)
            {
                if (pass is MeshPass { Target: { } target } filmed)
                {
                    PixelRect size = resources.Of(target).Whole;
                    GpuTexture fresh = Made(size.Width, size.Height);
                    Paint(meshView(filmed), fresh);
                    _standIns.Add((target, resources.Replace(target, fresh)));
                }
            }

            GpuTexture frame = Made(width, height);
            frame.DrawInto();
            gpu.Clear(frame.Whole, alpha: 1f);
            foreach (DrawPass pass in passes)
            {
                if (pass is UIPass surface)
                {
                    ui.Paint(uiView(surface), frame, frame.Whole);
                }
                else if (pass is MeshPass { Target: null } laid)
                {
                    GpuTexture layer = Made(width, height);
                    Paint(meshView(laid), layer);
                    frame.DrawInto();
                    flat.Overlay(layer, frame.Whole);
                }
            }

            byte[] pixels = new byte[width * height * 4];
            frame.DrawInto();
            gpu.Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
            return pixels;
        }
        finally
        {
            foreach ((RenderTexture target, GpuTexture? kept) in _standIns)
            {
                resources.Replace(target, kept);
            }

            _standIns.Clear();
            _made.ForEach(made => made.Dispose());
            _made.Clear();
        }
    }

    /// <summary>
    /// Draws a whole pass as a view shows it into a clear render target, with a shadow map of its own that is aimed as the view's
    /// is.
    /// </summary>
    private void Paint(MeshView view, GpuTexture target)
    {
        MeshPass pass = view.Drawn;
        var lens = Lens.Of(pass.Viewpoint, target.Whole);
        ShadowMap? shadows = null;
        if (view.Shadows is { } kept)
        {
            shadows = new ShadowMap(gpu, resources, shaders);
            _made.Add(shadows);
            shadows.DrawAimedLike(kept, pass);
        }

        PixelRect[] areas = [.. pass.Draws.Select(draw => lens.AreaOf(draw.Bounds))];
        meshes.Paint(pass, areas, lens, shadows, target, [target.Whole]);
        meshes.Resolve();
    }

    private GpuTexture Made(int width, int height)
    {
        var made = new GpuTexture(gpu, width, height);
        made.DrawInto();
        gpu.Clear(made.Whole);
        _made.Add(made);
        return made;
    }
}
