using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>The root of a tree of UI rectangles. It covers the screen and scales its content from dp to pixels.</summary>
public sealed class UISurface : Component
{
    private readonly UIBatcher _batcher = new();
    private bool _dirty = true;

    /// <summary>The camera whose meshes lie directly over this surface; without one the surface lies over every camera's picture.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Among surfaces of the same camera, and for the pointer, a higher order lies on top.</summary>
    public int SortingOrder { get; set; }

    public bool TakesPointer { get; set; }

    /// <summary>Pixels per dp.</summary>
    public float Scale => Transform.LocalScale.X;

    internal void MarkDirty() => _dirty = true;

    internal void Fit()
    {
        ScreenShape screen = Host.Screen;
        Rect.LocalScale = new Vector3(screen.PixelsPerDp);
        Rect.Size = screen.Size / screen.PixelsPerDp;
        Rect.AnchoredPosition = screen.Size / 2f;
    }

    /// <summary>The surface's passes, back to front: more than one when backdrops cut it.</summary>
    internal IReadOnlyList<UIPass> Compose()
    {
        if (_dirty)
        {
            _batcher.Rebuild(Rect);
            _dirty = false;
        }

        return _batcher.Passes;
    }

    protected override void OnCreated()
    {
        Rect.SetSurface(this);
        Fit();
    }

    protected override void OnDestroyed() => _batcher.Retire();
}
