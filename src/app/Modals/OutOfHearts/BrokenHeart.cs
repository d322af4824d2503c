namespace ZaroLin.App;

/// <summary>Two halves of a heart that rock apart and together, also while the game is paused.</summary>
public sealed class BrokenHeart : Component, IFrameStep
{
    public const float Size = 104f;

    /// <summary>The seconds of one rocking cycle.</summary>
    public const float Period = 1.8f;

    /// <summary>The degrees that each half gains at the widest.</summary>
    public const float Apart = 4f;

    private const float RestDegrees = 10f;

    // From top to bottom, in fractions of a half's rectangle.
    private static readonly Vector2[] Crack = [new(0.52f, 0f), new(0.44f, 0.4f), new(0.56f, 0.6f), new(0.46f, 1f)];

    private readonly UIRect _left;
    private readonly UIRect _right;
    private float _t;

    private BrokenHeart(UIRect root)
    {
        _left = BuildHalf(root, "Left", topLeft: new(-6f, 0f), outerEdge: 0f, saturation: 1f);
        _right = BuildHalf(root, "Right", topLeft: new(10f, 4f), outerEdge: 1f, saturation: 0.8f);
        Advance(0f);
    }

    public static BrokenHeart Create(Transform parent)
    {
        UIRect root = UIFactory.Child(parent, "BrokenHeart");
        root.Size = new(110f, 100f);
        return root.Node.Add(new BrokenHeart(root));
    }

    void IFrameStep.Step() => Advance(Clock.UnscaledDelta);

    private static UIRect BuildHalf(UIRect root, string name, Vector2 topLeft, float outerEdge, float saturation)
    {
        UIRect half = UIFactory.TopLeft(UIFactory.Child(root, name), topLeft.X + Size / 2f, topLeft.Y + Size / 2f, Size, Size);
        half.Pivot = new(0.5f);

        UIRect clip = UIFactory.Cover(half, "Clip");
        clip.Node.Add<PolygonGraphic>().SetPoints([new(outerEdge, 0f), .. Crack, new(outerEdge, 1f)]);
        clip.Node.Add<GraphicMask>();

        HeartView heart = UIFactory.Heart(clip, "Heart", Size, HeartState.Full);
        heart.SetSaturation(saturation);
        heart.GlowsInDark = false; // The crack would cut the glow into spikes.
        return half;
    }

    private void Advance(float dt)
    {
        _t = (_t + dt) % Period;
        float degrees = RestDegrees + Apart * Curves.Breath(_t, Period);
        _left.LocalRotation = Rotation.AboutZ(degrees);
        _right.LocalRotation = Rotation.AboutZ(-degrees);
    }
}
