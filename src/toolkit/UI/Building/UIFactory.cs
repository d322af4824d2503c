namespace ZaroLin.UI;

/// <summary>
/// The builders that every screen is made with. Sizes are dp of the 390 × 844 design frame, and rectangles are placed by their
/// top edge. This file holds the rectangles and boxes.
/// </summary>
public static partial class UIFactory
{
    private const float StatusBarHeight = 44f;
    private const float HomeBarHeight = 34f;

    /// <summary>An empty rectangle in the middle of its parent.</summary>
    public static UIRect Child(Transform? parent, string name)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.Node.Layer = parent?.Node.Layer ?? UIRoot.UILayer;
        return rect;
    }

    /// <summary>An empty rectangle that covers its parent.</summary>
    public static UIRect Cover(Transform? parent, string name) => Stretch(Child(parent, name));

    /// <summary>Covers the parent, less the given insets.</summary>
    public static UIRect Stretch(UIRect rect, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new(0.5f);
        rect.SetOffsets(new(left, bottom), new(-right, -top));
        return rect;
    }

    public static UIRect TopLeft(UIRect rect, float left, float top, float width, float height) =>
        Place(rect, new(0f, 1f), new(left, -top), new(width, height));

    public static UIRect TopRight(UIRect rect, float right, float top, float width, float height) =>
        Place(rect, new(1f, 1f), new(-right, -top), new(width, height));

    public static UIRect TopCenter(UIRect rect, float top, float width, float height) =>
        Place(rect, new(0.5f, 1f), new(0f, -top), new(width, height));

    /// <summary>Spans the parent's width, less the two insets.</summary>
    public static UIRect TopStretch(UIRect rect, float left, float right, float top, float height)
    {
        rect.AnchorMin = new(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new(0.5f, 1f);
        rect.SetOffsets(new(left, -top - height), new(-right, -top));
        return rect;
    }

    /// <summary>Pins a rectangle to a point of its parent, given in fractions, and offsets it from there (y up).</summary>
    public static UIRect Place(UIRect rect, Vector2 pin, Vector2 offset, Vector2 size)
    {
        rect.Pin(pin);
        rect.AnchoredPosition = offset;
        rect.Size = size;
        return rect;
    }

    /// <summary>Turns a distance from the frame's top into one from the safe area's.</summary>
    public static float TopY(float frameY) => frameY - StatusBarHeight;

    /// <summary>Turns a distance from the frame's bottom into one from the safe area's.</summary>
    public static float BottomY(float frameBottom) => frameBottom - HomeBarHeight;

    /// <summary>A box that lets the pointer through.</summary>
    public static Box Box(Transform parent, string name, Vector2 size, float radius, BoxFill fill)
    {
        UIRect rect = Child(parent, name);
        rect.Size = size;
        return rect.Node.Add(new Box { Radius = radius, Fill = fill });
    }

    /// <summary>A square-cornered box that covers its parent and catches the pointer: a scrim, or a page's background.</summary>
    public static Box Backing(Transform parent, string name, BoxFill fill) =>
        Cover(parent, name).Node.Add(new Box { Radius = 0f, Fill = fill, TakesPointer = true });

    /// <param name="align">As <see cref="RowLayout.Alignment"/>; the middle when left out.</param>
    public static RowLayout Row(Transform parent, float spacing, Vector2? align = null) =>
        Cover(parent, "Row").Node.Add(new RowLayout { Spacing = spacing, Alignment = align ?? new(0.5f) });

    /// <summary>Hides every child at once, and destroys them at the end of the frame.</summary>
    public static void ClearChildren(Transform parent)
    {
        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            Discard(parent.Children[i].Node);
        }
    }

    internal static void Discard(Node node)
    {
        node.Active = false;
        node.Destroy();
    }
}
