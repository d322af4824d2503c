using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>Gathers the graphics of one surface into a single run of screen-space triangles.</summary>
internal sealed class UIBatcher
{
    private float _pixelsPerDp;

    public UIPass Pass { get; } = new();

    public void Rebuild(UIRect root)
    {
        Pass.Vertices.Clear();
        Pass.Indices.Clear();
        Pass.Batches.Clear();
        Pass.Version++;
        _pixelsPerDp = root.LocalScale.X;

        // Wider than the screen, so that a soft edge which lies beyond it stays there.
        Rect screen = root.ScreenBounds;
        Visit(root, alpha: 1f, new UIClip(Rect.Between(screen.Min - screen.Size, screen.Max + screen.Size), Vector2.Zero));
    }

    private void Visit(UIRect rect, float alpha, UIClip clip)
    {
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
                mask = Pass.Batches[^1];
            }
            else
            {
                return;
            }
        }

        VisitChildren(rect, alpha, clip);
        if (mask is { } begun)
        {
            Pass.Batches.Add(begun with { Kind = UIBatchKind.EndMask });
        }
    }

    private void VisitChildren(UIRect rect, float alpha, UIClip clip)
    {
        if (rect.Clip is { } own)
        {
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

        AddBatch(new UIBatch(kind, material, graphic.Texture, clip, Pass.Indices.Count, mesh.Indices.Length));
        int firstVertex = Pass.Vertices.Count;
        foreach (ref int index in Extend(Pass.Indices, mesh.Indices))
        {
            index += firstVertex;
        }

        Matrix3x2 toScreen = graphic.Rect.Flat;
        foreach (ref UIVertex vertex in Extend(Pass.Vertices, mesh.Vertices))
        {
            vertex.Position = Vector2.Transform(vertex.Position, toScreen);
            vertex.Color = vertex.Color with { A = (byte)(vertex.Color.A * alpha + 0.5f) };
        }

        return true;
    }

    private void AddBatch(UIBatch batch)
    {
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
        list.AddRange(items);
        return CollectionsMarshal.AsSpan(list)[^items.Length..];
    }
}
