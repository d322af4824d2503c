/*
 * Walks a surface's tree depth first, each parent before its children, and appends every graphic's
 * mesh to the current pass in screen pixels. Alpha and clip are handed down as arguments, while
 * the open masks and the current pass are shared state that Rebuild resets. Neighbouring draws
 * with equal settings merge into one batch, and opaque rectangles are noted on the way. Pass
 * objects are reused between rebuilds, with a higher version each time.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>
/// Gathers the graphics of one surface into runs of screen-space triangles: one, or one more after each backdrop that
/// lies outside any mask.
/// </summary>
internal sealed class UIBatcher
{
    private readonly List<UIPass> _passes = [new()];
    /// <summary>
    /// How many passes this rebuild has begun; the last of them is the current one, so Begin must
    /// run before anything is appended.
    /// </summary>
    private int _count;
    private float _pixelsPerDp;
    /// <summary>
    /// How many masks are open around the rect being visited.
    /// </summary>
    private int _masks;

    /// <summary>The passes of the surface, back to front.</summary>
    public IReadOnlyList<UIPass> Passes => _passes;

    private UIPass Pass => _passes[_count - 1];

    public void Rebuild(UIRect root)
    {
        _count = 0;
        Begin();
        _masks = 0;
        _pixelsPerDp = root.LocalScale.X;

        // Wider than the screen, so that a soft edge which lies beyond it stays there.
        Rect screen = root.ScreenBounds;
        // A screen from 0 to 400 gives a clip from -400 to 800.
        Visit(root, alpha: 1f, new UIClip(Rect.Between(screen.Min - screen.Size, screen.Max + screen.Size), Vector2.Zero));

        // A pass that is no longer needed is let go; should it be needed again, a fresh one is drawn from nothing.
        for (int i = _count; i < _passes.Count; i++)
        {
            _passes[i].IsRetired = true;
        }

        _passes.RemoveRange(_count, _passes.Count - _count);
    }

    /// <summary>
    /// Begin does not clear this mark, so no Rebuild may follow.
    /// </summary>
    public void Retire() => _passes.ForEach(static pass => pass.IsRetired = true);

    private void Begin()
    {
        if (_count == _passes.Count)
        {
            _passes.Add(new());
        }

        UIPass pass = _passes[_count++];
        pass.Vertices.Clear();
        pass.Indices.Clear();
        pass.Batches.Clear();
        pass.Cover = null;
        pass.Covers.Clear();
        pass.EndsWithBackdrop = false;
        pass.Version++;
    }

    private void Visit(UIRect rect, float alpha, UIClip clip)
    {
        // Alphas multiply on the way down: a group of 0.5 inside another of 0.5 draws at 0.25. At
        // 0 the whole subtree is skipped.
        alpha *= rect.Group?.Alpha ?? 1f;
        if (!rect.Node.ActiveInScene || alpha <= 0f)
        {
            return;
        }

        UIBatch? mask = null;
        if (rect.Graphic is { } graphic)
        {
            if (rect.Mask is null)
            {
                Append(graphic, UIBatchKind.Draw, alpha, clip);
            }
            else if (Append(graphic, UIBatchKind.BeginMask, alpha: 1f, clip))
            {
                // AddBatch merges only draws, so the last batch is this mask's own.
                mask = Pass.Batches[^1];
            }
            else
            {
                // A mask without triangles lets nothing show, so its children are skipped too.
                return;
            }
        }

        _masks += mask is null ? 0 : 1;
        VisitChildren(rect, alpha, clip);
        if (mask is { } begun)
        {
            _masks--;
            // Repeats the index range of the beginning. That range still fits, because no new pass
            // can begin while a mask is open.
            Pass.Batches.Add(begun with { Kind = UIBatchKind.EndMask });
        }

        // The rect's own mask is closed by now, so only outer ones prevent the split; splitting
        // inside one would leave its begin and end in different passes.
        if (rect.Backdrop is not null && _masks == 0 && Pass.Batches.Count > 0)
        {
            Pass.EndsWithBackdrop = true;
            Begin();
        }
    }

    private void VisitChildren(UIRect rect, float alpha, UIClip clip)
    {
        if (rect.Clip is { } own)
        {
            // The clip narrows with each level and the larger softness wins. It applies to the
            // children only, as the rect's own graphic was appended with the outer clip.
            clip = new(clip.Rect.Intersect(rect.ScreenBounds), Vector2.Max(clip.Softness, own.Softness * _pixelsPerDp));
            if (clip.Rect.IsEmpty)
            {
                return;
            }
        }

        rect.Row?.Arrange();
        for (int i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is UIRect child)
            {
                Visit(child, alpha, clip);
            }
        }
    }

    private bool Append(UIGraphic graphic, UIBatchKind kind, float alpha, UIClip clip)
    {
        UIMesh mesh = graphic.Mesh;
        if (mesh.Indices.IsEmpty || graphic.DrawnWith is not { } material)
        {
            return false;
        }

        Matrix3x2 toScreen = graphic.Rect.Flat;
        if (kind == UIBatchKind.Draw && alpha >= 1f && _masks == 0 && clip.Softness == Vector2.Zero)
        {
            // Must run before the indices are added, since it takes their current count as the
            // graphic's start. Transparency, a mask or a soft edge would let things behind show
            // through, so such graphics are left out.
            NoteCover(graphic, toScreen, clip.Rect);
        }

        AddBatch(new UIBatch(kind, material, graphic.Texture, clip, Pass.Indices.Count, mesh.Indices.Length));
        // Mesh indices count from the mesh's own first vertex: with 8 vertices in the pass, index
        // 2 becomes 10.
        int firstVertex = Pass.Vertices.Count;
        foreach (ref int index in Extend(Pass.Indices, mesh.Indices))
        {
            index += firstVertex;
        }

        foreach (ref UIVertex vertex in Extend(Pass.Vertices, mesh.Vertices))
        {
            vertex.Position = Vector2.Transform(vertex.Position, toScreen);
            // Adding 0.5 rounds to the nearest step: 255 at alpha 0.5 gives 128.
            vertex.Color = vertex.Color with { A = (byte)(vertex.Color.A * alpha + 0.5f) };
        }

        return true;
    }

    private void NoteCover(UIGraphic graphic, Matrix3x2 toScreen, Rect clip)
    {
        // Only a rectangle that stays upright on the screen is still one there.
        if (graphic.OpaqueBounds is not { } own || toScreen.M12 != 0f || toScreen.M21 != 0f)
        {
            return;
        }

        // A negative scale swaps the corners, hence the Min and Max below. Taking a pixel off each
        // side leaves out edge pixels that may be only partly covered: 10 to 50 becomes 11 to 49.
        Vector2 a = Vector2.Transform(own.Min, toScreen), b = Vector2.Transform(own.Max, toScreen);
        Rect area = Rect.Between(Vector2.Min(a, b) + Vector2.One, Vector2.Max(a, b) - Vector2.One).Intersect(clip);
        if (area.IsEmpty)
        {
            return;
        }

        UICover found = new(area, Pass.Indices.Count + graphic.OpaqueFirstIndex);
        Pass.Covers.Add(found);
        // On a tie the later one wins, as it hides more of what was drawn before.
        if (area.Width * area.Height >= (Pass.Cover is { } cover ? cover.Area.Width * cover.Area.Height : 0f))
        {
            Pass.Cover = found;
        }
    }

    private void AddBatch(UIBatch batch)
    {
        // Borrowing the index range leaves kind, material, texture and clip to compare. Nothing is
        // appended between two neighbouring draws, so 6 indices from 0 and 12 from 6 become 18
        // from 0.
        if (Pass.Batches is [.., { Kind: UIBatchKind.Draw } last]
            && batch == last with { FirstIndex = batch.FirstIndex, IndexCount = batch.IndexCount })
        {
            Pass.Batches[^1] = last with { IndexCount = last.IndexCount + batch.IndexCount };
        }
        else
        {
            Pass.Batches.Add(batch);
        }
    }

    private static Span<T> Extend<T>(List<T> list, ReadOnlySpan<T> items)
    {
        // The span points into the list's own storage, so edits reach the pass and not the mesh;
        // the list must not grow while it is in use.
        list.AddRange(items);
        return CollectionsMarshal.AsSpan(list)[^items.Length..];
    }
}
