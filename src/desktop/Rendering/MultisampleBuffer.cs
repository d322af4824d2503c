using Silk.NET.OpenGL;

namespace ZaroLin.Desktop;

/// <summary>The antialiased colour and depth in which meshes are drawn. All passes share it, since it keeps nothing for them.</summary>
internal sealed class MultisampleBuffer(Gpu gpu) : IDisposable
{
    private const uint Samples = 4;

    private readonly uint _frameBuffer = gpu.Gl.GenFramebuffer();
    private readonly uint _color = gpu.Gl.GenRenderbuffer();
    private readonly uint _depth = gpu.Gl.GenRenderbuffer();
    private PixelRect _size;

    /// <summary>Makes ready for drawing a picture of this size; what was drawn before is left as it was.</summary>
    public void Begin(PixelRect picture)
    {
        gpu.DrawInto(_frameBuffer, picture);
        if (_size.Union(picture) != _size)
        {
            _size = _size.Union(picture);
            Allocate(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Allocate(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
    }

    public void Resolve(GpuTexture target, PixelRect area)
    {
        gpu.Copy(_frameBuffer, target.FrameBuffer, area);
        target.Version++;
    }

    public void Dispose()
    {
        gpu.Gl.DeleteFramebuffer(_frameBuffer);
        gpu.Gl.DeleteRenderbuffer(_color);
        gpu.Gl.DeleteRenderbuffer(_depth);
    }

    private void Allocate(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gpu.Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gpu.Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)_size.Width, (uint)_size.Height);
        gpu.Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
