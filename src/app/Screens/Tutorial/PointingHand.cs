/*
 * Builds a hand icon inside an outer rectangle and moves only the inner one on each frame step.
 * The overlay can therefore place the outer rectangle without disturbing the press.
 */
namespace ZaroLin.App;

/// <summary>The tutorial's hand, which presses again and again. It is placed by its top-left corner.</summary>
internal sealed class PointingHand(UIRect inner) : Component, IFrameStep
{
    private const float Size = 64f;
    private const float Period = 1.1f;

    private float _handT;

    public static PointingHand Create(Transform parent)
    {
        UIRect hand = UIFactory.Child(parent, "Hand");
        (hand.Pivot, hand.Size) = (new(0f, 1f), new(Size));
        ExtrudedText inner = UIFactory.LayeredIcon(
            hand, "Inner", Icons.Hand, Size, Color.White,
            new(new(0f, 9f), Color.Black.WithAlpha(0.35f), Softness: 0.35f), new(new(0f, 3f), Hex("#D8CDE8")));
        return hand.Node.Add(new PointingHand(inner.Rect));
    }

    void IFrameStep.Step()
    {
        // Unscaled time keeps the hand moving when the game's time is slowed or stopped. The
        // remainder carries over, so 1.15 becomes 0.05 and no time is lost between presses.
        _handT = (_handT + Clock.UnscaledDelta) % Period;
        float press = Curves.Breath(_handT, Period);
        inner.AnchoredPosition = new Vector2(-5f, 7f) * press;
        inner.LocalScale = new(1f - 0.12f * press);
    }
}
