using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>Lines the active children up from left to right at their own sizes. It runs before the surface is drawn.</summary>
public sealed class RowLayout : UIComponent
{
    private float _spacing;
    private Vector2 _alignment = new(0.5f);
    private Vector2 _padding;

    public float Spacing
    {
        get => _spacing;
        set => Restyle(ref _spacing, value);
    }

    /// <summary>Where the children sit in the room that is left: (0, 0) is bottom left, (0.5, 0.5) the middle.</summary>
    public Vector2 Alignment
    {
        get => _alignment;
        set => Restyle(ref _alignment, value);
    }

    /// <summary>The dp kept free at each side (x) and at the top and bottom (y).</summary>
    public Vector2 Padding
    {
        get => _padding;
        set => Restyle(ref _padding, value);
    }

    /// <summary>The width of the active children and the spaces between them.</summary>
    public float ContentWidth
    {
        get
        {
            float width = -_spacing;
            for (int i = 0; i < Rect.Children.Count; i++)
            {
                width += Item(i) is { } item ? item.Size.X + _spacing : 0f;
            }

            return MathF.Max(0f, width);
        }
    }

    /// <summary>Places the children now, for a caller that needs their positions before the frame is drawn.</summary>
    public void Arrange()
    {
        Vector2 room = Rect.Bounds.Size - 2f * _padding;
        float x = _padding.X + (room.X - ContentWidth) * _alignment.X;
        for (int i = 0; i < Rect.Children.Count; i++)
        {
            if (Item(i) is { } item)
            {
                item.AnchorMin = item.AnchorMax = Vector2.Zero;
                item.AnchoredPosition = new Vector2(x, _padding.Y + (room.Y - item.Size.Y) * _alignment.Y) + item.Size * item.Pivot;
                x += item.Size.X + _spacing;
            }
        }
    }

    private protected override void Register(bool present) => Rect.Row = present ? this : null;

    private UIRect? Item(int index) => Rect.Children[index] is UIRect { Node.Active: true } item ? item : null;
}
