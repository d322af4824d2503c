using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Draws the meshes of a pass into an area of a render target.</summary>
internal sealed class MeshPainter(Gpu gpu, GpuResources resources, ShaderLibrary shaders) : IDisposable
{
    private const float CullNone = 0f, CullFront = 1f, CullBack = 2f;

    // A software renderer fills each tile of 64 by 64 pixels on one thread, and starts only once the drawing is flushed to
    // it. A small render target spans a handful of those tiles, so it is flushed in parts: the first are filled while the
    // rest are still being sent. A large one keeps every thread busy as it is, and pays for each part it is cut into.
    private const long MostPixelsInParts = 256 * 256;
    private const int DrawsInPart = 24;

    private static readonly ShaderProperty Cull = ShaderProperty.Named("_Cull");

    private readonly MultisampleBuffer _samples = new(gpu);
    private readonly MeshMerger _merger = new(gpu);
    private readonly Convexity _convexity = new();
    private readonly List<PixelRect> _unresolved = [];
    private GpuTexture? _resolveInto;
    private MeshPass _pass = new();
    private Lens _lens;
    private ShadowMap? _shadows;
    private (Material Material, bool Plain, ShaderProgram Program)? _current;
    private int _drawsToFlush;

    /// <summary>
    /// Draws the meshes of a pass into some parts of a render target, which must not overlap. They are drawn in one go: a software
    /// renderer shares the tiles of a go among its threads, and a small part alone would keep most of them idle. The
    /// render target is brought up to date by <see cref="Resolve"/>, or by the next paint.
    /// </summary>
    /// <param name="areas">For each draw of the pass, the pixels that it may touch.</param>
    public void Paint(MeshPass pass, ReadOnlySpan<PixelRect> areas, in Lens lens, ShadowMap? shadows, GpuTexture target, ReadOnlySpan<PixelRect> parts)
    {
        if (parts.IsEmpty)
        {
            return;
        }

        Resolve();
        (_pass, _lens, _shadows, _current) = (pass, lens, shadows, null);
        _drawsToFlush = (long)target.Whole.Width * target.Whole.Height <= MostPixelsInParts ? DrawsInPart : int.MaxValue;
        _samples.Begin(target.Whole);
        gpu.Gl.Enable(EnableCap.DepthTest);
        foreach (PixelRect part in parts)
        {
            _samples.Clear(part);
            Draw(CollectionsMarshal.AsSpan(pass.Draws), areas, part);
        }

        // A software renderer waits for the drawing to be done before it resolves the samples, so that is left for later.
        // The drawing is flushed now, and the renderer's threads fill it while the other passes are prepared.
        gpu.Gl.Flush();
        _resolveInto = target;
        _unresolved.AddRange(parts);
        target.Version++;
    }

    /// <summary>Brings the render target last painted up to date. Anything that reads it must come after.</summary>
    public void Resolve()
    {
        foreach (PixelRect part in _unresolved)
        {
            _samples.Resolve(_resolveInto!, part);
        }

        _unresolved.Clear();
        _resolveInto = null;
    }

    public void Dispose()
    {
        _samples.Dispose();
        _merger.Dispose();
    }

    private void Draw(ReadOnlySpan<MeshDraw> draws, ReadOnlySpan<PixelRect> areas, PixelRect area)
    {
        for (int i = 0; i < draws.Length; i++)
        {
            if (!areas[i].Touches(area))
            {
                continue;
            }

            if (MeshMerger.Takes(draws[i]))
            {
                i += DrawRun(draws[i..], areas[i..], area) - 1;
            }
            else
            {
                DrawAlone(draws[i]);
            }

            if (--_drawsToFlush == 0)
            {
                gpu.Gl.Flush();
                _drawsToFlush = DrawsInPart;
            }
        }
    }

    /// <summary>Draws the first mesh and all that follow and look like it, and answers how many it has dealt with.</summary>
    private int DrawRun(ReadOnlySpan<MeshDraw> draws, ReadOnlySpan<PixelRect> areas, PixelRect area)
    {
        int count = 0;
        for (; count < draws.Length; count++)
        {
            ref readonly MeshDraw draw = ref draws[count];
            if (!areas[count].Touches(area))
            {
                continue;
            }

            if (!MeshMerger.Takes(draw) || !MeshMerger.LookAlike(draws[0], draw))
            {
                break;
            }

            _merger.Add(draw.Mesh, _lens.Place(draw.World));
        }

        Begin(draws[0], Matrix4x4.Identity, writesDepth: false);
        _merger.Flush();
        return count;
    }

    private void DrawAlone(in MeshDraw draw)
    {
        GpuGeometry geometry = resources.Of(draw.Mesh);
        bool isSolid = draw.Material.Stage == DrawStage.Opaque;

        // A see-through tube would show the spheres inside its joints, unless its depth goes first.
        // A convex shell has nothing to hide, and leaves the glyphs beneath it to be drawn.
        bool depthFirst = !isSolid && draw.Material.WritesDepth && !_convexity.IsConvex(draw.Mesh);
        Begin(draw, _lens.Place(draw.World), writesDepth: depthFirst || (isSolid && draw.Material.WritesDepth));
        if (depthFirst)
        {
            gpu.Gl.ColorMask(false, false, false, false);
            geometry.Draw();
            gpu.Gl.ColorMask(true, true, true, true);
        }

        geometry.Draw();
    }

    private void Begin(in MeshDraw draw, in Matrix4x4 world, bool writesDepth)
    {
        bool plain = shaders.IsPlain(draw.Material, draw.Overrides);
        ShaderProgram program = _current is { } current && current.Material == draw.Material && current.Plain == plain
            ? current.Program
            : Use(draw.Material, plain);
        gpu.Gl.DepthMask(writesDepth);
        program.World.Set(world);
        program.ShadowStrength.Set(draw.ReceivesShadows && _shadows is not null ? _pass.Lighting.ShadowStrength : 0f);
        program.Apply(resources, draw.Material.Properties, draw.Overrides);
    }

    private ShaderProgram Use(Material material, bool plain)
    {
        float cull = material.Properties.Has(Cull) ? material.Properties[Cull].Numbers.X : CullBack;
        gpu.Switch(EnableCap.CullFace, cull != CullNone);
        gpu.Gl.CullFace(cull == CullFront ? TriangleFace.Front : TriangleFace.Back);
        gpu.Switch(EnableCap.Blend, material.Stage != DrawStage.Opaque);

        ShaderProgram program = shaders.Use(material.Shader, plain);
        program.ViewProjection.Set(_lens.ToClip);
        program.ToCamera.Set(new Vector4(-_pass.Viewpoint.Forward, 0f));
        program.ToLight.Set(new Vector4(-_pass.Lighting.Direction, 0f));
        program.LightColor.Set(_pass.Lighting.Color.ToVector());
        _shadows?.Supply(program, _lens, _pass.Lighting);
        _current = (material, plain, program);
        return program;
    }
}
