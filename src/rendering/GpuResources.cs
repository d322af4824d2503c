using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Texture = ZaroLin.Platform.Texture;

namespace ZaroLin.Rendering;

/// <summary>The device's copies of meshes and textures, each brought up to date when it is asked for.</summary>
internal sealed class GpuResources(Gpu gpu) : IDisposable
{
    // About a minute. What can be uploaded again is dropped after that, whether or not anybody disposes it.
    private const int IdleFrames = 3600;

    private readonly DeviceCache<Mesh, GpuGeometry> _meshes = new(static (mesh, idle) => mesh.IsDisposed || idle > IdleFrames);

    private readonly DeviceCache<Texture, GpuTexture> _textures =
        new(static (texture, idle) => texture.IsDisposed || (idle > IdleFrames && texture is not RenderTexture));

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<PackedColor> _pixels = [];
    private readonly PixelTexture _white = White();
    private readonly PixelTexture _clear = new("Clear", 1, 1);

    public GpuGeometry Of(Mesh mesh)
    {
        GpuGeometry geometry = _meshes[mesh] ??= new GpuGeometry(gpu, VertexLayout.Mesh);
        if (geometry.Version != mesh.Version)
        {
            _vertices.Clear();
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                _vertices.Add(MeshVertex.Of(mesh, i));
            }

            geometry.Upload<MeshVertex>(CollectionsMarshal.AsSpan(_vertices), mesh.Indices);
            geometry.Version = mesh.Version;
        }

        return geometry;
    }

    /// <summary>The copy of a texture; white for none, and clear for a render texture that was never drawn into.</summary>
    public GpuTexture Of(Texture? texture) => texture switch
    {
        RenderTexture => _textures[texture] ?? Uploaded(_clear),
        null => Uploaded(_white),
        _ => Uploaded(texture),
    };

    /// <summary>The texture behind a render texture, with <paramref name="shrink"/> times fewer pixels each way.</summary>
    public GpuTexture Canvas(RenderTexture texture, int shrink = 1)
    {
        ref GpuTexture? copy = ref _textures[texture];
        return copy = GpuTexture.Sized(gpu, copy, texture.Width / shrink, texture.Height / shrink);
    }

    /// <summary>Puts another texture behind a render texture, and answers the one that was there.</summary>
    public GpuTexture? Replace(RenderTexture texture, GpuTexture? with)
    {
        ref GpuTexture? copy = ref _textures[texture];
        (copy, with) = (with, copy);
        return with;
    }

    public void Sweep()
    {
        _meshes.Sweep();
        _textures.Sweep();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
    }

    private static PixelTexture White()
    {
        var white = new PixelTexture("White", 1, 1);
        white.Pixels[0] = Color.White;
        return white;
    }

    private GpuTexture Uploaded(Texture texture)
    {
        GpuTexture copy = _textures[texture] ??=
            new GpuTexture(gpu, texture.Width, texture.Height, texture is GrayTexture ? InternalFormat.R8 : InternalFormat.Rgba8);
        if (copy.Version == texture.Version)
        {
            return copy;
        }

        copy.Version = texture.Version;
        if (texture is PixelTexture colored)
        {
            copy.Upload(Premultiplied(colored.Pixels));
            copy.BuildMipmaps();
        }
        else
        {
            copy.Upload(((GrayTexture)texture).Pixels);
        }

        return copy;
    }

    // Smoothing straight colours would let those of invisible pixels bleed into the edges.
    private ReadOnlySpan<byte> Premultiplied(ReadOnlySpan<PackedColor> pixels)
    {
        _pixels.Clear();
        foreach ((byte r, byte g, byte b, byte a) in pixels)
        {
            _pixels.Add(new((byte)((r * a + 127) / 255), (byte)((g * a + 127) / 255), (byte)((b * a + 127) / 255), a));
        }

        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_pixels));
    }
}
