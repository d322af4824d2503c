using System.Numerics;
using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>Keeps the render target of one mesh pass, and draws again only the parts of it that have changed.</summary>
internal sealed class MeshView(Gpu gpu, GpuResources resources, ShaderLibrary shaders, MeshPainter painter) : IDisposable
{
    // How far the blur and the biases carry a shadow beyond its caster's outline.
    private const float ShadowBleedTexels = 4f;

    private readonly DrawChanges _changes = new();
    private readonly SmallMotions _motions = new();
    private readonly List<PixelRect> _areas = [];
    private readonly Occlusion _occlusion = new();
    private readonly DirtyRects _dirty = new();
    private GpuTexture? _layer;
    private GpuTexture? _target;
    private readonly List<Bounds> _moved = [];
    private ShadowMap? _shadows;
    private Bounds? _unseenCasters;
    private Lens _lens;
    private Lighting _lighting;
    private int _version;

    /// <summary>The part of the render target outside which it is clear.</summary>
    public PixelRect Covered { get; private set; }

    /// <summary>The depths of the pass's shadow casters, where it has shadows.</summary>
    public ShadowMap? Shadows => _shadows;

    /// <summary>The pass as its render target shows it, with every drift that is held where it was drawn.</summary>
    public MeshPass Drawn { get; private set; } = new();

    /// <summary>The render target of a pass that is drawn on the screen, which is then composited into its layer.</summary>
    public GpuTexture Layer(PixelRect screen) => _layer = GpuTexture.Sized(gpu, _layer, screen.Width, screen.Height);

    /// <summary>Brings a render target up to date with the pass, and adds to <paramref name="changed"/> the parts that look different now.</summary>
    public void Update(MeshPass pass, GpuTexture target, DirtyRects? changed = null)
    {
        bool isNewTarget = target != _target;
        if (!isNewTarget && pass.Version == _version && !_motions.IsHolding)
        {
            return;
        }

        Lens lens = Lens.Of(pass.Viewpoint, target.Whole);
        bool isNewView = lens != _lens || pass.Lighting != _lighting;
        (_target, _version, _lens, _lighting) = (target, pass.Version, lens, pass.Lighting);
        pass = Drawn = _motions.Hold(pass, lens, anew: isNewTarget || isNewView);
        PixelRect coveredBefore = Covered;
        Measure(pass);
        _changes.Compare(pass.Draws);
        PixelRect touched = Covered.Union(coveredBefore).Intersect(target.Whole);
        _dirty.Clear();
        _dirty.Add(isNewTarget ? target.Whole : isNewView ? touched : default);
        UpdateShadows(pass, touched);
        foreach (Bounds bounds in _changes.Looks)
        {
            _dirty.Add(lens.AreaOf(bounds).Intersect(touched));
        }

        // Once the shadow map is on its way, so that the renderer draws it meanwhile.
        LeaveOutHidden(pass);
        painter.Paint(pass, CollectionsMarshal.AsSpan(_areas), lens, _shadows, target, _dirty.Rects);
        foreach (PixelRect area in _dirty.Rects)
        {
            changed?.Add(area);
        }
    }

    public void Dispose()
    {
        _layer?.Dispose();
        _shadows?.Dispose();
    }

    public static (Bounds? Casters, Bounds? Receivers) ShadowBounds(MeshPass pass)
    {
        Bounds? casters = null, receivers = null;
        foreach (ref readonly MeshDraw draw in CollectionsMarshal.AsSpan(pass.Draws))
        {
            casters = draw.ShadowMesh is null ? casters : draw.Bounds.Union(casters ?? draw.Bounds);
            receivers = draw.ReceivesShadows ? draw.Bounds.Union(receivers ?? draw.Bounds) : receivers;
        }

        return (casters, receivers);
    }

    /// <summary>Finds the pixels that each draw may touch.</summary>
    private void Measure(MeshPass pass)
    {
        _areas.Clear();
        Covered = default;
        foreach (ref readonly MeshDraw draw in CollectionsMarshal.AsSpan(pass.Draws))
        {
            _areas.Add(_lens.AreaOf(draw.Bounds));
            Covered = Covered.Union(_areas[^1]);
        }
    }

    /// <summary>Takes away the pixels of each draw that solid pieces hide whole.</summary>
    private void LeaveOutHidden(MeshPass pass)
    {
        _occlusion.Begin(_lens);
        ReadOnlySpan<MeshDraw> draws = CollectionsMarshal.AsSpan(pass.Draws);
        foreach (ref readonly MeshDraw draw in draws)
        {
            if (draw is { Material: { Stage: DrawStage.Opaque, WritesDepth: true }, Mesh.Core: { } core })
            {
                _occlusion.Add(_lens.Place(draw.World), core, draw.Mesh.Bounds);
            }
        }

        for (int i = 0; i < draws.Length; i++)
        {
            if (_occlusion.Hides(_lens.Place(draws[i].World), draws[i].Mesh.Bounds))
            {
                _areas[i] = default;
            }
        }
    }

    /// <summary>Brings the shadow map up to date, and marks where within <paramref name="touched"/> that may show.</summary>
    private void UpdateShadows(MeshPass pass, PixelRect touched)
    {
        float? texelBefore = _shadows?.Texel;
        if (pass.Lighting.ShadowStrength > 0f && ShadowBounds(pass) is ({ } casters, { } receivers))
        {
            _shadows ??= new ShadowMap(gpu, resources, shaders);
            float bleed = _shadows.Texel * ShadowBleedTexels;
            _moved.Clear();
            foreach (Bounds caster in _changes.Casters)
            {
                // Another preview's pieces, say, whose shadows fall where this view cannot show them.
                bool isUnseen = ShadowArea(caster, receivers, bleed).IsEmpty;
                _unseenCasters = isUnseen ? caster.Union(_unseenCasters ?? caster) : _unseenCasters;
                if (!isUnseen)
                {
                    _moved.Add(caster);
                }
            }

            // The part of the map that was left behind is brought up to date once its shadows could show.
            if (_unseenCasters is { } unseen && !ShadowArea(unseen, receivers, bleed).IsEmpty)
            {
                _moved.Add(unseen);
                _unseenCasters = null;
            }

            _unseenCasters = _shadows.Update(pass, casters, _moved) ? null : _unseenCasters;
            foreach (Bounds caster in _moved)
            {
                _dirty.Add(ShadowArea(caster, receivers, _shadows.Texel * ShadowBleedTexels).Intersect(touched));
            }
        }
        else
        {
            _shadows?.Dispose();
            _shadows = null;
            _unseenCasters = null;
        }

        if (_shadows?.Texel != texelBefore)
        {
            _dirty.Add(touched);
        }
    }

    /// <summary>Where a caster's shadow can show: along the light, until it has passed everything that receives shadows.</summary>
    private PixelRect ShadowArea(Bounds caster, Bounds receivers, float bleed)
    {
        caster = Bounds.Around(caster.Center, caster.Half + new Vector3(bleed));
        Vector3 direction = _lighting.Direction;
        float length = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float gap = direction[axis] > 0f ? receivers.Max[axis] - caster.Min[axis] : caster.Max[axis] - receivers.Min[axis];
            length = MathF.Min(length, MathF.Max(0f, gap) / MathF.Max(MathF.Abs(direction[axis]), 1e-6f));
        }

        Bounds swept = caster.Union(Bounds.Around(caster.Center + direction * length, caster.Half));
        var shaded = new Bounds(Vector3.Max(swept.Min, receivers.Min), Vector3.Min(swept.Max, receivers.Max));
        return Vector3.LessThanAny(shaded.Max, shaded.Min) ? default : _lens.AreaOf(shaded);
    }
}
