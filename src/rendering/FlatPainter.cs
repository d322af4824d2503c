using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Sets shaders up for drawing in pixels, and composites whole textures over the current render target.</summary>
internal sealed class FlatPainter : IDisposable
{
    private static readonly PropertySet NoValues = new();
    private static readonly PixelRect UnitSquare = new(0, 0, 1, 1);
    private static readonly UIClip NoClip = new(new Rect(-1f, -1f, 1e6f, 1e6f), Vector2.Zero);

    private readonly Gpu _gpu;
    private readonly GpuResources _resources;
    private readonly ShaderLibrary _shaders;
    private readonly GpuGeometry _quad;
    private readonly Shader _plain;
    private readonly Shader _layer;
    private readonly Shader _maskedLayer;

    public FlatPainter(Gpu gpu, GpuResources resources, ShaderLibrary shaders)
    {
        (_gpu, _resources, _shaders) = (gpu, resources, shaders);
        _plain = shaders.Shipped("UI/Plain");
        _layer = shaders.Shipped("Renderer/Layer");
        _maskedLayer = shaders.Shipped("Renderer/MaskedLayer");
        _quad = new GpuGeometry(gpu, VertexLayout.UI);
        _quad.Upload([Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f)], [0, 1, 2, 0, 2, 3]);

        static UIVertex Corner(float x, float y) => new(new(x, y), Color.White, new(x, y));
    }

    /// <summary>
    /// Makes a batch's material the current one, for a target that measures <paramref name="screen"/>, with the program of its
    /// shader for a face mode.
    /// </summary>
    public void Use(in UIBatch batch, PixelRect screen, int faceMode)
    {
        GpuTexture? main = batch.Texture is null ? null : _resources.Of(batch.Texture);
        Use(_shaders.UseFaceMode(batch.Material.Shader, faceMode), batch.Material.Properties, main, screen, batch.Clip);
    }

    /// <summary>Replaces what a texture shows with another one, stretched to fit.</summary>
    public void Stretch(GpuTexture source, GpuTexture target, Material? material = null)
    {
        target.DrawInto();
        target.Version++;
        _gpu.BeginFlat(blend: false);
        Use(_shaders.Use(material?.Shader ?? _plain), material?.Properties ?? NoValues, source, UnitSquare, NoClip);
        _quad.Draw();
    }

    /// <summary>Blends an area of a layer over the same pixels of the current target, as far as a mask's alpha lets it.</summary>
    public void Overlay(GpuTexture layer, PixelRect area, GpuTexture? mask = null)
    {
        if (area.IsEmpty)
        {
            return;
        }

        _gpu.BeginFlat(blend: true);
        _gpu.Scissor(area);
        mask?.Bind(TextureSlot.Mask);
        Use(_shaders.Use(mask is null ? _layer : _maskedLayer), NoValues, layer, UnitSquare, NoClip);
        _quad.Draw();
    }

    public void Dispose() => _quad.Dispose();

    private void Use(ShaderProgram program, PropertySet values, GpuTexture? main, PixelRect screen, in UIClip clip)
    {
        program.Apply(_resources, values, main: main);
        program.ViewProjection.Set(Matrix4x4.CreateOrthographicOffCenter(0f, screen.Width, 0f, screen.Height, -1f, 1f));

        // Coverage is measured at pixel centres, which lie half a pixel inside a hard edge.
        Vector2 min = clip.Rect.Min - new Vector2(0.5f), max = clip.Rect.Max + new Vector2(0.5f);
        program.ClipRect.Set(new Vector4(min, max.X, max.Y));
        program.ClipSharpness.Set(new Vector4(Vector2.One / (clip.Softness + Vector2.One), 0f, 0f));
    }
}
