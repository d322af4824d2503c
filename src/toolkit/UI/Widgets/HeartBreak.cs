using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.UI;

/// <summary>A heart that swells, cracks and falls apart while a "−1" rises beside it.</summary>
internal sealed class HeartBreak
{
    private const float Seconds = 0.45f;
    private const float Rise = 24f;

    // How far above the heart the "−1" may reach: the HUD leaves 12 dp between its hearts and the level number.
    private const float Headroom = 10f;

    private const float Swell = 0.3f;
    private const float CrackWidth = 3f;

    private readonly UIGroup _effect;
    private readonly UIRect _left;
    private readonly UIRect _right;
    private readonly Box _crack;
    private readonly UIText _minusOne;
    private readonly Vector2 _minusStart;
    private readonly Vector2 _swellShift;

    public HeartBreak(UIRect heart, float size)
    {
        _effect = UIFactory.Cover(heart, "LoseFx").Node.Add<UIGroup>();
        _left = BuildHalf("Left", innerEdge: 1f, size);
        _right = BuildHalf("Right", innerEdge: 0f, size);

        _crack = UIFactory.Box(_effect.Rect, "Crack", new(CrackWidth, 0.7f * size), radius: CrackWidth / 2f, BoxFill.Solid(Color.White.WithAlpha(0.9f)));
        _crack.Rect.AnchoredPosition = new(0.02f * size, 0.15f * size);
        _crack.Rect.LocalRotation = Rotation.AboutZ(-18f);

        _minusOne = UIFactory.Text(heart, "MinusOne", "−1", FontFace.FredokaBold, size: 22f, ColorUtil.Hex("#FF3B4F"));
        _minusOne.OutlineWidth = 0.45f;
        _minusOne.OutlineColor = Color.White;

        // The hearts sit just under the level number and beside the coin counter, so the "−1" rises from the heart's lower half
        // and stops short of the room above the heart, clear of both.
        float risenTop = size / 2f + Headroom;

        // The swelling heart drifts up and to the side, but its grown top, and the crack that reaches as high with its
        // width, stay in the same room, clear of the level number.
        float grownTop = (1f + Swell) * (size / 2f + CrackWidth / 2f);
        _swellShift = new(4f, MathF.Max(0f, risenTop - grownTop));
        _minusStart = new(size / 2f + 4f + _minusOne.Rect.Size.X / 2f, risenTop - _minusOne.Rect.Size.Y / 2f - Rise);
    }

    public void Play(HeartView owner)
    {
        Pose(0f);
        Tween.To(0f, 1f, Seconds, Pose, EaseType.Linear).SetTarget(owner)
            .OnComplete(_effect.Node.Destroy).OnComplete(_minusOne.Node.Destroy);
    }

    private UIRect BuildHalf(string name, float innerEdge, float size)
    {
        UIRect half = UIFactory.Box(_effect.Rect, name, new(0.52f * size, 1.4f * size), radius: 0f, BoxFill.Solid(Color.White)).Rect;
        half.Pivot = new(innerEdge, 0.5f);
        half.Node.Add<GraphicMask>();

        UIRect heart = UIFactory.LayeredIcon(half, "Heart", Icons.Heart, size, HeartView.Face, HeartView.Rim(size)).Rect;
        heart.AnchorMin = heart.AnchorMax = half.Pivot;
        return half;
    }

    private void Pose(float k)
    {
        float eased = Ease.Evaluate(EaseType.OutQuad, k);
        float swollen = Maths.Clamp01(eased / 0.55f), split = Maths.Clamp01((eased - 0.55f) / 0.45f);

        _effect.Rect.LocalScale = new(1f + Swell * swollen);
        Place(_effect.Rect, _swellShift * swollen, degrees: 14f * swollen);
        _effect.Alpha = (1f - split * split) * 0.9f;
        _crack.Color = Color.White.WithAlpha((1f - Maths.Clamp01((eased - 0.6f) / 0.2f)) * 0.9f * Maths.Clamp01((swollen - 0.4f) / 0.3f));
        Place(_left, new Vector2(-6f, -10f) * split, degrees: 10f * split);
        Place(_right, new Vector2(6f, -10f) * split, degrees: -10f * split);
        _minusOne.Rect.AnchoredPosition = _minusStart + new Vector2(0f, Rise * eased);
        _minusOne.Color = _minusOne.Color.WithAlpha(1f - Maths.Clamp01((k - 0.65f) / 0.35f));
    }

    private static void Place(UIRect rect, Vector2 at, float degrees)
    {
        rect.AnchoredPosition = at;
        rect.LocalRotation = Rotation.AboutZ(degrees);
    }
}
