using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>Keeps one camera's pass up to date, and leaves it untouched while nothing in view has changed.</summary>
internal sealed class MeshCollector
{
    private const int IndexBits = 22;

    private readonly List<ulong> _order = [];
    private List<MeshDraw> _seen = [];
    private List<MeshDraw> _seenBefore = [];

    public MeshPass Pass { get; } = new();

    public MeshPass Collect(Camera camera, SceneTree scene)
    {
        Viewpoint viewpoint = camera.Viewpoint;
        Lighting lighting = DirectionalLight.LightingOf(scene.Lights, camera.DrawsShadows);
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
        float pixelsPerUnit = viewpoint.Projection.M22 * camera.PixelSize.Y / 2f;
        foreach (MeshRenderer renderer in scene.Renderers)
        {
            if (renderer.IsRunning && camera.Sees(renderer.Node.Layer) && renderer.Describe(viewpoint, pixelsPerUnit) is { } draw)
            {
                _seen.Add(draw);
            }
        }

        if (viewpoint != Pass.Viewpoint || lighting != Pass.Lighting || camera.Target != Pass.Target
            || !CollectionsMarshal.AsSpan(_seen).SequenceEqual(CollectionsMarshal.AsSpan(_seenBefore)))
        {
            Pass.Viewpoint = viewpoint;
            Pass.Lighting = lighting;
            Pass.Target = camera.Target;
            Pass.Version++;
            Sort();
        }

        return Pass;
    }

    // A see-through shell that writes depth counts from its near side, so that it comes after whatever it wraps.
    private float DepthOf(in MeshDraw draw)
    {
        Vector3 forward = Pass.Viewpoint.Forward;
        float depth = Vector3.Dot(draw.Bounds.Center - Pass.Viewpoint.Position, forward);
        bool isShell = draw.Material is { Stage: not DrawStage.Opaque, WritesDepth: true };
        return isShell ? depth - Vector3.Dot(draw.Bounds.Half, Vector3.Abs(forward)) : depth;
    }

    // Solid things go from near to far, which spares the pixels behind them; see-through things must go the other way.
    private void Sort()
    {
        _order.Clear();
        foreach (MeshDraw draw in _seen)
        {
            uint nearFirst = BitConverter.SingleToUInt32Bits(MathF.Max(0f, DepthOf(draw)));
            ulong key = (ulong)draw.Material.Stage << 8 | (byte)(draw.SortingOrder + 128);
            key = key << 32 | (draw.Material.Stage == DrawStage.Opaque ? nearFirst : ~nearFirst);
            _order.Add(key << IndexBits | (uint)_order.Count);
        }

        _order.Sort();
        Pass.Draws.Clear();
        foreach (ulong key in _order)
        {
            Pass.Draws.Add(_seen[(int)(key & ((1 << IndexBits) - 1))]);
        }
    }
}
