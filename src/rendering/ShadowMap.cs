using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Shader = ZaroLin.Platform.Shader;

namespace ZaroLin.Rendering;

/// <summary>
/// The depth of a pass's casters as the light sees them. Its texels lie on a grid that is fixed in the world,
/// so shadows keep still while other things move, and only the part under a moved caster is drawn again.
/// </summary>
internal sealed class ShadowMap(Gpu gpu, GpuResources resources, ShaderLibrary shaders) : IDisposable
{
    private const int Size = 1024;
    private const int BorderTexels = 8;

    // In world units. Shadows are blurred over three texels, so this also sets how soft they are.
    private const float FinestTexel = 1f / 20f;

    private readonly GpuTexture _depth = new(gpu, Size, Size, InternalFormat.DepthComponent16);
    private readonly Shader _shader = shaders.Shipped("Renderer/Depth");
    private readonly DirtyRects _dirty = new();

    // The casters, gathered by mesh, so that each mesh is drawn once however many copies of it there are.
    private readonly Dictionary<Mesh, List<Matrix4x4>> _places = [];
    private readonly List<List<Matrix4x4>> _spareLists = [];
    private readonly List<Matrix4x4> _allPlaces = [];
    private readonly uint _placesBuffer = CreateBuffer(gpu);
    private Vector3 _direction;
    private Lens _lens;

    /// <summary>The width of a texel in the world.</summary>
    public float Texel { get; private set; }

    /// <summary>
    /// Draws all of a pass's casters, aimed as another map is: depths are kept coarsely, so the same casters give the same
    /// shadows only from the same aim.
    /// </summary>
    public void DrawAimedLike(ShadowMap other, MeshPass pass)
    {
        (_direction, Texel, _lens) = (other._direction, other.Texel, other._lens);
        Draw(pass, _depth.Whole);
        gpu.Gl.Flush();
    }

    /// <summary>Catches up with the casters, which lie within <paramref name="casters"/>, and answers whether it drew them all.</summary>
    public bool Update(MeshPass pass, in Bounds casters, List<Bounds> moved)
    {
        _dirty.Clear();
        bool isAimedAnew = Aim(pass.Lighting.Direction, casters);
        _dirty.Add(isAimedAnew ? _depth.Whole : default);
        foreach (Bounds bounds in moved)
        {
            _dirty.Add(_lens.AreaOf(bounds));
        }

        foreach (PixelRect area in _dirty.Rects)
        {
            Draw(pass, area);
        }

        // A software renderer starts on the map only once it is flushed, and the view waits for it, so it is flushed at
        // once: the renderer's threads then draw it while the work for the view is still being done.
        if (!_dirty.Rects.IsEmpty)
        {
            gpu.Gl.Flush();
        }

        return isAimedAnew;
    }

    /// <summary>Lets a program that draws through <paramref name="camera"/> look shadows up.</summary>
    public void Supply(ShaderProgram program, in Lens camera, in Lighting lighting)
    {
        _depth.Bind(TextureSlot.ShadowMap);
        Matrix4x4 clipToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        program.WorldToShadow.Set(Matrix4x4.CreateTranslation(camera.Origin - _lens.Origin) * _lens.ToClip * clipToTexture);
        program.ShadowOffsets.Set(new Vector4(Texel * (1f + lighting.ShadowNormalBias), lighting.ShadowBias, 1f / Size, 0f));
    }

    public void Dispose()
    {
        _depth.Dispose();
        gpu.Gl.DeleteBuffer(_placesBuffer);
        gpu.LiveBuffers--;
    }

    private static uint CreateBuffer(Gpu gpu)
    {
        gpu.LiveBuffers++;
        return gpu.Gl.GenBuffer();
    }

    /// <summary>Moves the map when it no longer suits the casters, and answers whether it did.</summary>
    private bool Aim(Vector3 direction, in Bounds casters)
    {
        Quaternion turn = Rotation.FromTo(direction, Vector3.UnitZ);
        Matrix4x4 toLight = Matrix4x4.CreateFromQuaternion(turn);
        Bounds seen = casters.Transformed(toLight);
        float texel = FinestTexel;
        while (Widest(seen.Half) > Reach(texel) - texel)
        {
            texel *= 2f;
        }

        Vector3 offCenter = Vector3.Abs(seen.Center - turn.Rotate(_lens.Origin));
        if (direction == _direction && texel == Texel && Widest(offCenter + seen.Half) <= Reach(texel))
        {
            return false;
        }

        (_direction, Texel) = (direction, texel);
        Vector3 center = Quaternion.Conjugate(turn).Rotate(Vector3.Round(seen.Center / texel) * texel);
        _lens = new(center, toLight * Matrix4x4.CreateScale(2f / (Size * texel)), _depth.Whole);
        return true;

        static float Reach(float texel) => (Size / 2 - BorderTexels) * texel;
        static float Widest(Vector3 half) => MathF.Max(half.X, MathF.Max(half.Y, half.Z));
    }

    private void Draw(MeshPass pass, PixelRect area)
    {
        GL gl = gpu.Gl;
        _depth.DrawInto();
        gpu.Clear(area);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(factor: 1f, units: 2f);
        ShaderProgram program = shaders.Use(_shader);
        program.ViewProjection.Set(_lens.ToClip);

        // Depth keeps the nearest whatever the order, so gathering the casters by mesh changes nothing in the map.
        foreach (List<Matrix4x4> places in _places.Values)
        {
            places.Clear();
            _spareLists.Add(places);
        }

        _places.Clear();
        foreach (ref readonly MeshDraw draw in CollectionsMarshal.AsSpan(pass.Draws))
        {
            if (draw.ShadowMesh is { } mesh && _lens.AreaOf(draw.Bounds).Touches(area))
            {
                if (!_places.TryGetValue(mesh, out List<Matrix4x4>? places))
                {
                    _places[mesh] = places = _spareLists.Count > 0 ? _spareLists[^1] : [];
                    CollectionsMarshal.SetCount(_spareLists, Math.Max(0, _spareLists.Count - 1));
                }

                places.Add(_lens.Place(draw.World));
            }
        }

        _allPlaces.Clear();
        foreach (List<Matrix4x4> places in _places.Values)
        {
            _allPlaces.AddRange(places);
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _placesBuffer);
        gl.BufferData<Matrix4x4>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_allPlaces), BufferUsageARB.StreamDraw);
        int first = 0;
        foreach ((Mesh mesh, List<Matrix4x4> places) in _places)
        {
            resources.Of(mesh).DrawMany(_placesBuffer, first, places.Count);
            first += places.Count;
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }
}
