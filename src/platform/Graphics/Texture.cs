using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>A picture whose first row is its bottom one. It is sampled smoothly and clamped at its edges.</summary>
public abstract class Texture(string name, int width, int height) : GraphicsResource(name)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}

/// <summary>A texture painted in code, with straight alpha. Write <see cref="Pixels"/>, then call <see cref="Commit"/>.</summary>
public sealed class PixelTexture(string name, int width, int height) : Texture(name, width, height)
{
    private readonly PackedColor[] _pixels = new PackedColor[width * height];

    public Span<PackedColor> Pixels => _pixels;

    public ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(Pixels);

    public void Commit() => Version++;
}

/// <summary>A texture of one byte a pixel, which shaders read from the red channel.</summary>
public sealed class GrayTexture(string name, int width, int height) : Texture(name, width, height)
{
    private readonly byte[] _pixels = new byte[width * height];

    public Span<byte> Pixels => _pixels;

    public void Commit() => Version++;
}

/// <summary>A texture that lives on the graphics device and is drawn into. Its colours are multiplied by their alpha.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
