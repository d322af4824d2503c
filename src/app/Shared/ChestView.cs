/*
 * Builds a chest from plain boxes once, at the width given to Create, and afterwards only poses
 * it. The glow is made first, then the body, then the lid, so that each lies over the one before.
 * SetOpen moves the lid from its stored rest position and sets the glow, while SetTilt turns the
 * whole chest, so the two can be used together. Sizes are worked out during construction, so
 * resizing the rectangle later doesn't rescale the parts.
 */
namespace ZaroLin.App;

/// <summary>
/// The chest: a body, a lid that lifts and turns, and a glow behind the opening. All its measures are shares of its width.
/// </summary>
public sealed class ChestView : Component
{
    public const float HeightShare = 0.82f;

    private static readonly BoxFill Gold = BoxFill.Linear(Hex("#FFE36E"), Hex("#FFB300"));

    private readonly RadialGradient _glow;
    private readonly UIRect _lid;
    private readonly Vector2 _lidRest;

    private ChestView(UIRect rect, float s)
    {
        Size = s;
        rect.Size = new(s, HeightShare * s);
        _glow = RadialGradient.Create(
            rect, "Glow", new(1.8f * s, 0.984f * s),
            (0f, Hex("#FFF6BE")), (0.45f, Rgba(255, 210, 58, 0.6f)), (0.75f, Rgba(255, 210, 58, 0f)));
        // Puts the glow's centre at half the width (-0.4 + 0.9) and on the chest's top edge
        // (-0.492 + 0.492).
        UIFactory.PlaceTopLeft(_glow.Rect, -0.4f * s, -0.492f * s);
        BuildBody(UIFactory.TopLeft(UIFactory.Child(rect, "Body"), 0.03f * s, 0.36f * s, 0.94f * s, 0.46f * s));

        _lid = UIFactory.TopLeft(UIFactory.Child(rect, "Lid"), 0.1f * s, 0.4f * s, s, 0.4f * s);
        // The lid turns about a point near its left end on its bottom edge. The offsets 0.1 and
        // 0.4 above place that point, so the shut lid spans the full width and reaches 0.04 of it
        // past the body's top at 0.36.
        _lid.Pivot = new(0.1f, 0f);
        // Read after the pivot is set and before SetOpen, which adds its lift to this value.
        _lidRest = _lid.AnchoredPosition;
        BuildLid(_lid);
        SetOpen(0f);
    }

    /// <summary>The width in dp.</summary>
    public float Size { get; }

    public static ChestView Create(Transform parent, string name, float s)
    {
        UIRect rect = UIFactory.Child(parent, name);
        return rect.Node.Add(new ChestView(rect, s));
    }

    /// <param name="k">0 is shut and 1 is open; more lifts the lid further.</param>
    public void SetOpen(float k)
    {
        // Always counted from the rest position, so repeated calls don't add up. With a width of
        // 200 and k = 0.5 the lid rises 42 and turns 9 degrees.
        _lid.AnchoredPosition = _lidRest + new Vector2(0f, 0.42f * Size * k);
        _lid.LocalRotation = Rotation.AboutZ(18f * k);
        _glow.Node.Active = k > 0f;
        // Reaches full strength at k = 2/3 and stays there while the lid goes on rising.
        _glow.Color = Color.White.WithAlpha(Maths.Clamp01(1.5f * k));
    }

    /// <summary>A positive angle leans the chest to the right.</summary>
    public void SetTilt(float degrees) => Rect.LocalRotation = Rotation.AboutZ(-degrees);

    private void BuildBody(UIRect body)
    {
        Color light = Hex("#9A5CFF"), dark = Hex("#6433D0");
        Part(body, "Base", new(0f, 0f, 1f, 1f), radius: 0.14f, BoxFill.Linear(light, dark))
            .SetShadows(BoxShadow.Edge(0.07f * Size, Hex("#41208F")), BoxShadow.Drop(0.14f * Size, 0.16f * Size, Rgba(40, 10, 90, 0.4f)));
        Part(body, "Top", new(0f, 0f, 1f, 0.5f), radius: 0.06f, BoxFill.Linear(light, Color.Lerp(light, dark, 0.5f)))
            .SetInset(0.03f * Size, Color.White.WithAlpha(0.25f));
        Part(body, "Band", new(0.44f, 0f, 0.12f, 1f), radius: 0f, Gold);
        // The negative top lets the lock stand out above the body by 0.12 of the body's height.
        Part(body, "Lock", new(0.38f, -0.12f, 0.24f, 0.38f), radius: 0.05f, BoxFill.Linear(Hex("#FFF09A"), Hex("#FFC531")))
            .SetShadows(BoxShadow.Edge(0.025f * Size, Hex("#C47E00")));
    }

    private void BuildLid(UIRect lid)
    {
        Color light = Hex("#C28BFF"), dark = Hex("#8347F0");
        Part(lid, "Top", new(0f, 0f, 1f, 1f), radius: 0.2f, BoxFill.Linear(light, dark))
            .SetInset(0.04f * Size, Color.White.WithAlpha(0.4f));
        Part(lid, "Bottom", new(0f, 0.5f, 1f, 0.5f), radius: 0.06f, BoxFill.Linear(Color.Lerp(light, dark, 0.5f), dark))
            .SetShadows(BoxShadow.Edge(0.03f * Size, Hex("#5A28B8")));
        Part(lid, "Band", new(0.44f, 0f, 0.12f, 1f), radius: 0f, Gold);
    }

    /// <param name="place">In fractions of the parent, from its top-left corner.</param>
    private Box Part(UIRect parent, string name, Rect place, float radius, BoxFill fill)
    {
        // Place is a share of the parent but radius a share of the chest's width, so corners keep
        // one scale in body and lid. The parent must have its size by now. At width 100 the body
        // is 94 by 46, and its band comes out 11.28 wide at x = 41.36.
        Box part = UIFactory.Box(parent, name, place.Size * parent.Size, radius * Size, fill);
        UIFactory.PlaceTopLeft(part.Rect, place.X * parent.Size.X, place.Y * parent.Size.Y);
        return part;
    }
}
