using System.Runtime.InteropServices;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>
/// Brings the frame up to date from kept layers, by one rule. Each layer is drawn again only where its own passes changed;
/// the frame is then composited from the layers wherever any of them changed, which gives what drawing every pass in
/// one go does. So the moving background is drawn without all that lies over it, and a page's own backdrop lights move
/// without the page being drawn. The lowest layer lies on opaque black. A layer that is the only one, or a light one over
/// all the kept ones, is drawn straight into the frame instead; what lies under a light one is then kept composited too,
/// so that where only the light layer changed, a copy of that is all it is drawn over. Under the opaque rectangle of a
/// layer over it, a layer is drawn only once the rectangle no longer hides what changed.
/// </summary>
internal sealed class Compositor(Gpu gpu, GpuResources resources, FlatPainter flat, UIPainter uiPainter, PassViews views)
{
    // From the bottom up, and in order. Each layer takes, as far as its reach goes, the laid passes that follow on from those
    // of the layer under it; one that takes nothing in a frame is left out of it, and so is every layer over it. So a reach
    // must take at least the first pass left while any is, and Rest, which takes all that are left, comes last. Either fault
    // fails at once, in the game as in every test: the list is checked here, and Plan throws for a pass that lands in no layer.
    private readonly KeptLayer[] _layers = RestLast(
    [
        new(LayerReach.UpToBackdrop, faceHides: true),
        new(LayerReach.AllButTopSurface),
        new(LayerReach.Rest, light: true),
    ]);

    private readonly List<DrawPass> _passes = [];
    private readonly List<KeptLayer> _kept = [];
    private readonly List<KeptLayer> _straight = [];
    private readonly DirtyRects _beneath = new();
    private readonly DirtyRects _underStraight = new();
    private readonly DirtyRects _changed = new();
    private bool _wholeFrame;

    // The kept layers composited, while straight layers are drawn over them.
    private GpuTexture? _base;

    /// <summary>The passes of the last frame.</summary>
    public List<DrawPass> Passes => _passes;

    /// <summary>Where the frame looks different since the last one.</summary>
    public ReadOnlySpan<PixelRect> Changed => _changed.Rects;

    /// <summary>Brings every pass's view up to date, and notes where each layer looks different.</summary>
    public void Update(DrawList frame, PixelRect screen, bool frameIsNew)
    {
        _wholeFrame = frameIsNew || !CollectionsMarshal.AsSpan(frame.Passes).SequenceEqual(CollectionsMarshal.AsSpan(_passes));
        if (_wholeFrame)
        {
            _passes.Clear();
            _passes.AddRange(frame.Passes);
        }

        Plan();
        _beneath.Clear();
        for (int i = 0; i < _passes.Count; i++)
        {
            KeptLayer? layer = LayerOf(i);
            DirtyRects changed = layer is null || (layer.FaceHides && i < layer.Last) ? _beneath : layer.Changed;
            switch (_passes[i])
            {
                case MeshPass { Target: { } target } filmed:
                    views.Of(filmed).Update(filmed, resources.Canvas(target, PreviewSize.ShrinkFor(target, frame)));
                    continue;
                case MeshPass meshes:
                    views.Of(meshes).Update(meshes, views.Of(meshes).Layer(screen), changed);
                    break;
                case UIPass ui:
                    views.Of(ui).Update(ui, screen, changed);
                    break;
            }

            if (layer is { FaceHides: true } && i == layer.Last)
            {
                // Should the face move or fade, its own change reaches over all that it hid.
                PixelRect face = Face(layer).Area;
                foreach (PixelRect part in _beneath.Rects)
                {
                    layer.Changed.AddOutside(part, face);
                }
            }
        }

        for (int k = 1; k < _layers.Length; k++)
        {
            if (_layers[k] is { Light: true, IsEmpty: false } light && PaintsOpaque(light) && Below(k) is { } under)
            {
                under.Absorb(light);
            }
        }

        foreach (KeptLayer layer in _layers)
        {
            layer.Settle();
            if (!layer.IsEmpty && (layer.Moved || _wholeFrame))
            {
                layer.Changed.Add(screen);
            }
        }
    }

    /// <summary>Draws again the parts of the kept layers and of the frame that look different.</summary>
    public void Composite(GpuTexture frame)
    {
        PixelRect whole = frame.Whole;
        SortLayers();

        // The layers are drawn from the top down; each is a render target of its own, so the order changes nothing in them.
        for (int k = _kept.Count - 1; k >= 0; k--)
        {
            Redraw(_kept[k], ground: k == 0, whole);
        }

        _underStraight.Clear();
        foreach (KeptLayer layer in _kept)
        {
            foreach (PixelRect part in layer.Redrawn.Rects)
            {
                _underStraight.Add(part);
            }
        }

        bool keepsBase = _kept.Count > 0 && _straight.Count > 0;
        GpuTexture? baseBefore = _base;
        _base = keepsBase ? GpuTexture.Sized(gpu, _base, whole.Width, whole.Height) : null;
        if (_base is null)
        {
            baseBefore?.Dispose();
        }
        else if (_base != baseBefore)
        {
            _underStraight.Add(whole);
        }

        _changed.Clear();
        _changed.Add(_wholeFrame ? whole : default);
        foreach (PixelRect part in _underStraight.Rects)
        {
            _changed.Add(part);
        }

        foreach (KeptLayer layer in _straight)
        {
            foreach (PixelRect part in layer.Changed.Rects)
            {
                _changed.Add(part);
            }
        }

        if (_base is not null)
        {
            Lay(_base, _underStraight.Rects);
            foreach (PixelRect part in _changed.Rects)
            {
                gpu.Copy(_base.FrameBuffer, frame.FrameBuffer, part);
            }
        }
        else
        {
            Lay(frame, _changed.Rects);
        }

        foreach (KeptLayer layer in _straight)
        {
            foreach (PixelRect part in _changed.Rects)
            {
                PaintLayer(layer, frame, part);
            }
        }
    }

    /// <summary>Frees every layer's render target, so that the next frame draws all of them from nothing.</summary>
    public void Forget()
    {
        foreach (KeptLayer layer in _layers)
        {
            layer.Drop();
        }

        _base?.Dispose();
        _base = null;
        _passes.Clear();
    }

    private static KeptLayer[] RestLast(KeptLayer[] layers)
    {
        int rest = Array.FindIndex(layers, layer => layer.Reach == LayerReach.Rest);
        return rest == layers.Length - 1 ? layers
            : rest < 0 ? throw new InvalidOperationException("No kept layer is Rest: the passes over the last one would be drawn by none.")
            : throw new InvalidOperationException(
                $"The kept layer {rest + 1} ({layers[rest + 1].Reach}) lies over Rest, which takes all that is left: it would never take a pass.");
    }

    private static bool IsLaid(DrawPass pass) => pass is UIPass or MeshPass { Target: null };

    /// <summary>Shares the laid passes out among the layers, from the bottom up, and throws should one of them land in none.</summary>
    private void Plan()
    {
        int start = _passes.FindIndex(IsLaid), highest = _passes.FindLastIndex(IsLaid), left = start, stopped = -1;
        for (int k = 0; k < _layers.Length; k++)
        {
            KeptLayer layer = _layers[k];
            int end = start < 0 || start > highest ? -1 : EndOf(layer.Reach, start, highest);
            layer.Take(end < 0 ? -1 : start, end);
            start = end < 0 ? -1 : _passes.FindIndex(end + 1, IsLaid);
            if (end >= 0)
            {
                left = start;
            }
            else if (stopped < 0)
            {
                stopped = k;
            }
        }

        if (left >= 0)
        {
            throw LeftOut(left, stopped);
        }
    }

    // The list is fixed, so this is a fault in it, and a frame drawn without some of its passes is no picture to show.
    private InvalidOperationException LeftOut(int pass, int stopped) =>
        new($"The laid pass {pass} of the frame's {_passes.Count}, a {_passes[pass].GetType().Name}, lands in no kept layer: "
            + $"layer {stopped} ({_layers[stopped].Reach}) took nothing, which leaves every layer over it empty.");

    private int EndOf(LayerReach reach, int start, int highest)
    {
        switch (reach)
        {
            case LayerReach.UpToBackdrop:
                for (int i = highest - 1; i > start; i--)
                {
                    if (_passes[i] is UIPass { EndsWithBackdrop: true })
                    {
                        return i;
                    }
                }

                return start;
            case LayerReach.AllButTopSurface:
                int under = highest > start ? _passes.FindLastIndex(highest - 1, highest - start, IsLaid) : -1;
                return _passes[highest] is UIPass && under >= start ? under : highest;
            default:
                return highest;
        }
    }

    private KeptLayer? LayerOf(int pass)
    {
        foreach (KeptLayer layer in _layers)
        {
            if (layer.Holds(pass))
            {
                return layer;
            }
        }

        return null;
    }

    private KeptLayer? Below(int k)
    {
        for (int i = k - 1; i >= 0; i--)
        {
            if (!_layers[i].IsEmpty)
            {
                return _layers[i];
            }
        }

        return null;
    }

    private bool PaintsOpaque(KeptLayer layer)
    {
        for (int i = layer.First; i <= layer.Last; i++)
        {
            if (_passes[i] is UIPass ui && !views.Of(ui).Covers.IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Sorts this frame's layers into those kept in render targets of their own and those drawn straight into the frame: from the
    /// top down, the light ones, and the only one there is. The render targets of the others are freed.
    /// </summary>
    private void SortLayers()
    {
        _kept.Clear();
        _straight.Clear();
        int count = 0;
        foreach (KeptLayer layer in _layers)
        {
            count += layer.IsEmpty ? 0 : 1;
        }

        bool straight = true;
        for (int k = _layers.Length - 1; k >= 0; k--)
        {
            KeptLayer layer = _layers[k];
            if (layer.IsEmpty)
            {
                layer.Drop();
                continue;
            }

            straight = straight && (layer.Light || count == 1);
            if (straight)
            {
                layer.Drop();
                _straight.Insert(0, layer);
            }
            else
            {
                _kept.Insert(0, layer);
            }
        }
    }

    /// <summary>Draws a kept layer again where it changed, apart from what an opaque rectangle over it still hides.</summary>
    private void Redraw(KeptLayer layer, bool ground, PixelRect whole)
    {
        if (layer.Keep(gpu, whole))
        {
            layer.Hidden.Clear();
            layer.Redrawn.Add(whole);
        }

        PixelRect cover = TopCover(layer.Last + 1, _passes.Count - 1).Area;
        foreach (PixelRect part in layer.Changed.Rects)
        {
            layer.Hidden.Add(part.Intersect(cover));
            layer.Redrawn.AddOutside(part, cover);
        }

        if (!layer.Hidden.Rects.IsEmpty && layer.Hidden.Extent.Intersect(cover) != layer.Hidden.Extent)
        {
            foreach (PixelRect part in layer.Hidden.Rects)
            {
                layer.Redrawn.Add(part);
            }

            layer.Hidden.Clear();
        }

        foreach (PixelRect part in layer.Redrawn.Rects)
        {
            layer.Target!.DrawInto();
            gpu.Clear(part, alpha: ground ? 1f : 0f);
            PaintLayer(layer, layer.Target, part);
        }
    }

    /// <summary>Composites the kept layers into some parts of a render target, or blacks them out where none is kept.</summary>
    private void Lay(GpuTexture target, ReadOnlySpan<PixelRect> parts)
    {
        // Every copy comes before the first overlay: a copy into the render target while draws into it wait would have the renderer
        // wake all its threads for those draws first.
        foreach (PixelRect part in parts)
        {
            if (_kept.Count > 0)
            {
                gpu.Copy(_kept[0].Target!.FrameBuffer, target.FrameBuffer, part);
            }
            else
            {
                target.DrawInto();
                gpu.Clear(part, alpha: 1f);
            }
        }

        for (int k = 1; k < _kept.Count; k++)
        {
            target.DrawInto();
            foreach (PixelRect part in parts)
            {
                flat.Overlay(_kept[k].Target!, part);
            }
        }
    }

    /// <summary>
    /// Draws a layer's passes into a part of a render target. What lies under its cover is drawn only around it, strip by strip;
    /// the cover and all over it are drawn over the whole part in one go, since each go costs more than its pixels.
    /// </summary>
    private void PaintLayer(KeptLayer layer, GpuTexture target, PixelRect part)
    {
        Covering cover = layer.FaceHides ? Face(layer) : WidestCover(layer, part);
        if (part.Intersect(cover.Area).IsEmpty)
        {
            for (int i = layer.First; i <= layer.Last; i++)
            {
                Paint(_passes[i], target, part);
            }

            return;
        }

        UIView covering = views.Of((UIPass)_passes[cover.Pass]);
        Span<PixelRect> strips = stackalloc PixelRect[4];
        foreach (PixelRect strip in strips[..DirtyRects.Outside(part, cover.Area, strips)])
        {
            for (int i = layer.First; i < cover.Pass; i++)
            {
                Paint(_passes[i], target, strip);
            }

            uiPainter.PaintUntil(covering, cover.FirstIndex, target, strip);
        }

        uiPainter.PaintFrom(covering, cover.FirstIndex, target, part);
        for (int i = cover.Pass + 1; i <= layer.Last; i++)
        {
            Paint(_passes[i], target, part);
        }
    }

    /// <summary>The opaque face of a layer's top pass.</summary>
    private Covering Face(KeptLayer layer) =>
        _passes[layer.Last] is UIPass top && views.Of(top).Cover is { Area.IsEmpty: false } face
            ? new(layer.Last, face.Area, face.FirstIndex)
            : default;

    /// <summary>The opaque rectangle of the highest of some passes that has one.</summary>
    private Covering TopCover(int first, int last)
    {
        for (int i = last; i >= first; i--)
        {
            if (_passes[i] is UIPass ui && views.Of(ui).Cover is { Area.IsEmpty: false } cover)
            {
                return new(i, cover.Area, cover.FirstIndex);
            }
        }

        return default;
    }

    /// <summary>Of a layer's opaque rectangles, the one that hides the most of a part; that of its highest pass with one at a tie.</summary>
    private Covering WidestCover(KeptLayer layer, PixelRect part)
    {
        Covering best = TopCover(layer.First, layer.Last);
        long hidden = Size(part.Intersect(best.Area));
        for (int i = layer.First; i <= layer.Last; i++)
        {
            if (_passes[i] is not UIPass ui)
            {
                continue;
            }

            foreach ((PixelRect area, int firstIndex) in views.Of(ui).Covers)
            {
                long size = Size(part.Intersect(area));
                if (size > hidden)
                {
                    (best, hidden) = (new(i, area, firstIndex), size);
                }
            }
        }

        return best;

        static long Size(PixelRect area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;
    }

    private void Paint(DrawPass pass, GpuTexture target, PixelRect area)
    {
        if (pass is UIPass ui)
        {
            uiPainter.Paint(views.Of(ui), target, area);
        }
        else if (pass is MeshPass { Target: null } meshes)
        {
            MeshView view = views.Of(meshes);
            flat.Overlay(view.Layer(target.Whole), view.Covered.Intersect(area));
        }
    }

    /// <summary>An opaque rectangle of a pass, from which on drawing starts where it lies; empty where there is none.</summary>
    private readonly record struct Covering(int Pass, PixelRect Area, int FirstIndex);
}
