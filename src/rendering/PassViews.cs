/*
 * Hands out one view for each pass, made when first asked for and found again afterwards, from two
 * caches that are given the pass's own IsRetired as their test.
 */
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>What the device keeps of each pass between frames, until the pass is retired.</summary>
internal sealed class PassViews(Gpu gpu, GpuResources resources, ShaderLibrary shaders, MeshPainter meshPainter) : IDisposable
{
    private readonly DeviceCache<UIPass, UIView> _ui = new(static (pass, _) => pass.IsRetired);
    private readonly DeviceCache<MeshPass, MeshView> _meshes = new(static (pass, _) => pass.IsRetired);

    /// <summary>
    /// The assignment stores a new view in the cache as well as returning it, so what it holds
    /// carries over to the next frame.
    /// </summary>
    public MeshView Of(MeshPass pass) => _meshes[pass] ??= new MeshView(gpu, resources, shaders, meshPainter);

    public UIView Of(UIPass pass) => _ui[pass] ??= new UIView(gpu, resources, shaders);

    public void Sweep()
    {
        _ui.Sweep();
        _meshes.Sweep();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _meshes.Dispose();
    }
}
