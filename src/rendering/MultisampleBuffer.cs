using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>The antialiased colour and depth in which meshes are drawn. All passes share it, since it keeps nothing for them.</summary>
internal sealed class MultisampleBuffer(Gpu gpu) : IDisposable
{
    private const uint Samples = 4;

    // A software renderer fills tiles of 64 by 64 pixels from the buffer's corner, each on one thread, and the busiest tile
    // sets how long the filling takes. A small render target crowds into a few tiles, and most of it into the one that
    // holds its middle, so it is drawn shifted to put its middle where four tiles meet. The shift moves where a few samples
    // of an edge fall, so it is taken from the render target's size alone: every part of it, drawn in whichever frame,
    // is drawn at the same shift, and a part drawn again matches the pixels around it.
    private const int Tile = 64;

    private readonly uint _frameBuffer = gpu.Gl.GenFramebuffer();
    private readonly uint _color = gpu.Gl.GenRenderbuffer();
    private readonly uint _depth = gpu.Gl.GenRenderbuffer();
    private PixelRect _size;
    private (int X, int Y) _shift;

    /// <summary>
    /// Makes ready for drawing a render target of this size. What was drawn before is left as it was, but where it lies in the
    /// buffer may differ, so it is for this render target alone.
    /// </summary>
    public void Begin(PixelRect whole)
    {
        _shift = (ToCorner((whole.Left + whole.Right) / 2), ToCorner((whole.Bottom + whole.Top) / 2));
        PixelRect room = whole.Shifted(_shift.X, _shift.Y).Union(whole);
        gpu.DrawInto(_frameBuffer, room);
        gpu.Gl.Viewport(_shift.X, _shift.Y, (uint)whole.Width, (uint)whole.Height);
        if (_size.Union(room) != _size)
        {
            _size = _size.Union(room);
            Allocate(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Allocate(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
    }

    /// <summary>Clears an area of the render target, and confines drawing to it.</summary>
    public void Clear(PixelRect area) => gpu.Clear(area.Shifted(_shift.X, _shift.Y));

    /// <summary>Copies an area of the render target into <paramref name="target"/>, whose version it leaves to the caller.</summary>
    public void Resolve(GpuTexture target, PixelRect area) =>
        gpu.Copy(_frameBuffer, target.FrameBuffer, area.Shifted(_shift.X, _shift.Y), -_shift.X, -_shift.Y);

    public void Dispose()
    {
        gpu.Gl.DeleteFramebuffer(_frameBuffer);
        gpu.Gl.DeleteRenderbuffer(_color);
        gpu.Gl.DeleteRenderbuffer(_depth);
    }

    private static int ToCorner(int middle) => (Tile - (middle % Tile)) % Tile;

    private void Allocate(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gpu.Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gpu.Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)_size.Width, (uint)_size.Height);
        gpu.Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
