/*
 * Finds the topmost graphic under a screen point: GraphicAt compares surfaces by sorting order,
 * and Below searches one surface's tree of rects depth first.
 */
using System.Numerics;

namespace ZaroLin.Platform;

internal static class HitTest
{
    public static UIGraphic? GraphicAt(List<UISurface> surfaces, Vector2 point)
    {
        UIGraphic? top = null;
        int topOrder = int.MinValue;
        foreach (UISurface surface in surfaces)
        {
            // With >=, the later of two surfaces with equal order wins; Below runs only where a
            // hit would count.
            if (surface is { IsRunning: true, TakesPointer: true }
                && surface.SortingOrder >= topOrder
                && Below(surface.Rect, point) is { } hit)
            {
                top = hit;
                topOrder = surface.SortingOrder;
            }
        }

        return top;
    }

    private static UIGraphic? Below(UIRect rect, Vector2 point)
    {
        if (!rect.Node.ActiveInScene || rect.Group is { BlocksPointer: false })
        {
            return null;
        }

        // Outside a clip or mask the whole subtree is skipped; other rects may have children that
        // reach beyond them.
        if ((rect.Clip is not null || rect.Mask is not null) && !rect.Contains(point))
        {
            return null;
        }

        // Later siblings win over earlier ones, and children over their parent's graphic.
        for (int i = rect.Children.Count - 1; i >= 0; i--)
        {
            if (rect.Children[i] is UIRect child && Below(child, point) is { } hit)
            {
                return hit;
            }
        }

        return rect.Graphic is { TakesPointer: true } graphic && rect.Contains(point) ? graphic : null;
    }
}
