using ZaroLin.Theme;

namespace ZaroLin.UI;

/// <summary>Dims the screen except for a rounded hole with a dashed outline.</summary>
public sealed class Spotlight : Component
{
    /// <summary>How far the dimming reaches from the hole, in dp.</summary>
    public const float Spread = 2000f;
    public const float OutlineOffset = 4f;
    public const float OutlineWidth = 3f;

    private const float DashPeriod = 18f;
    private const float FewestDashes = 4f;

    private readonly Box _dim;
    private readonly Box _outline;
    private Vector2 _center;
    private Vector2 _size;
    private float _radius;
    private float _scale = 1f;

    private Spotlight(UIRect rect)
    {
        _dim = UIFactory.Box(rect, "Dim", new(10f), radius: 5f, BoxFill.Solid(ColorUtil.Rgba(18, 8, 40, 0.74f)));
        _outline = UIFactory.Box(rect, "Outline", new(10f), radius: 5f, BoxFill.Solid(Color.White.WithAlpha(0.75f)));
    }

    public static Spotlight Create(Transform parent)
    {
        UIRect rect = UIFactory.Cover(parent, "Spotlight");
        return rect.Node.Add(new Spotlight(rect));
    }

    /// <param name="center">From the middle of the parent.</param>
    public void SetHole(Vector2 center, Vector2 size, float radius)
    {
        (_center, _size, _radius) = (center, size, radius);
        Apply();
    }

    /// <summary>Scales the hole about its centre.</summary>
    public void SetScale(float scale)
    {
        _scale = scale;
        Apply();
    }

    private void Apply()
    {
        // The dimming is one huge ring whose inner edge is the hole.
        Surround(_dim, Spread);
        _dim.SetFaceMode(FaceMode.Ring, new(Spread, 0f, 0f));

        Surround(_outline, OutlineOffset + OutlineWidth);
        float length = 2f * (_outline.Rect.Size.X + _outline.Rect.Size.Y);
        _outline.SetFaceMode(FaceMode.Ring, new(OutlineWidth, MathF.Max(FewestDashes, MathF.Round(length / DashPeriod)), 0f));
    }

    private void Surround(Box box, float margin)
    {
        Vector2 hole = _size * _scale;
        box.Rect.AnchoredPosition = _center;
        box.Rect.Size = hole + new Vector2(2f * margin);
        box.Radius = MathF.Min(_radius * _scale, MathF.Min(hole.X, hole.Y) / 2f) + margin;
    }
}
