using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>The texture units with a fixed use. A shader's own textures take those from <see cref="FirstProperty"/> on.</summary>
internal enum TextureSlot
{
    Upload,
    ShadowMap,
    Mask,
    FirstProperty,
}

/// <summary>A texture on the device, which can also be drawn into. Its colours are always premultiplied.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly Gpu _gpu;
    private readonly InternalFormat _format;
    private readonly uint _handle;
    private uint _frameBuffer;

    public unsafe GpuTexture(Gpu gpu, int width, int height, InternalFormat format = InternalFormat.Rgba8)
    {
        _gpu = gpu;
        _format = format;
        _handle = gpu.Gl.GenTexture();
        Whole = new(0, 0, Math.Max(1, width), Math.Max(1, height));
        gpu.LiveTextures++;
        Bind(TextureSlot.Upload);
        gpu.Gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)Whole.Width, (uint)Whole.Height, 0, Channels, PixelType.UnsignedByte, null);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        if (IsDepth)
        {
            Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        }
    }

    public PixelRect Whole { get; }

    /// <summary>The version of the pixels that were uploaded last, or the number of times that it was drawn into.</summary>
    public int Version { get; set; } = -1;

    public uint FrameBuffer => _frameBuffer != 0 ? _frameBuffer : _frameBuffer = CreateFrameBuffer();

    private bool IsDepth => _format == InternalFormat.DepthComponent16;

    private PixelFormat Channels =>
        IsDepth ? PixelFormat.DepthComponent : _format == InternalFormat.R8 ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Gives back <paramref name="texture"/> if it has the size, and otherwise replaces it with a clear one that has.</summary>
    public static GpuTexture Sized(Gpu gpu, GpuTexture? texture, int width, int height)
    {
        if (texture?.Whole == new PixelRect(0, 0, Math.Max(1, width), Math.Max(1, height)))
        {
            return texture;
        }

        var fresh = new GpuTexture(gpu, width, height) { Version = texture?.Version + 1 ?? 0 };
        texture?.Dispose();
        fresh.DrawInto();
        gpu.Clear(fresh.Whole);
        return fresh;
    }

    public void Bind(TextureSlot slot)
    {
        _gpu.Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        _gpu.Gl.BindTexture(TextureTarget.Texture2D, _handle);
    }

    public void DrawInto() => _gpu.DrawInto(FrameBuffer, Whole);

    public void Upload(ReadOnlySpan<byte> pixels)
    {
        Bind(TextureSlot.Upload);
        _gpu.Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, 0, 0, (uint)Whole.Width, (uint)Whole.Height, Channels, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Keeps the texture smooth where it is shown much smaller than it is.</summary>
    public void BuildMipmaps()
    {
        Bind(TextureSlot.Upload);
        _gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteFramebuffer(_frameBuffer);
        _gpu.Gl.DeleteTexture(_handle);
        _gpu.LiveTextures--;
    }

    private void Set(TextureParameterName name, GLEnum value) => _gpu.Gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    private uint CreateFrameBuffer()
    {
        GL gl = _gpu.Gl;
        uint frameBuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        FramebufferAttachment attachment = IsDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, _handle, 0);
        if (IsDepth)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        return frameBuffer;
    }
}
