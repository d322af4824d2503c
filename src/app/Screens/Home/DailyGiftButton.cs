/*
 * Builds the gift button of the home screen with its dot and day label, and passes taps to the
 * callback it was given. Show decides whether the dot is visible and which day is written. Pulse
 * keeps no clock of its own: the owner calls it with the running time, and it scales the dot only
 * while that is active.
 */
namespace ZaroLin.App;

/// <summary>The way to the daily reward, with a pulsing dot while today's is waiting.</summary>
internal sealed class DailyGiftButton
{
    private const float Size = 54f;

    private readonly Box _giftDot;
    private readonly ExtrudedText _giftLabel;

    public DailyGiftButton(UIRect safe, Action tapped)
    {
        UIRect block = UIFactory.TopRight(UIFactory.Child(safe, "DailyGift"), right: 16f, top: 76f, Size, height: 73f);
        UIRect button = BuildButton(block);
        TapTarget.Add(button.Node).Clicked += tapped;
        _giftDot = BuildDot(button);
        _giftLabel = BuildLabel(block);
    }

    public void Show(bool ready, int day)
    {
        _giftDot.Node.Active = ready;
        // The number is written as it comes, so the caller passes a day counted from 1.
        _giftLabel.SetText($"Day {day}");
    }

    public void Pulse(float seconds)
    {
        if (_giftDot.Node.Active)
        {
            // Scale is worked out from the time alone and does not build up over calls. A Breath
            // value of 1 gives 1.1 times the size.
            _giftDot.Rect.LocalScale = new(1f + 0.1f * Curves.Breath(seconds, period: 1f));
        }
    }

    private static UIRect BuildButton(UIRect block)
    {
        Box button = UIFactory.Box(block, "Button", new(Size), radius: 18f, BoxFill.Linear(Hex("#FFE36E"), Hex("#FFB13D")));
        button.SetShadows(BoxShadow.Edge(5f, Hex("#C97D00")), BoxShadow.Drop(10f, blur: 16f, Rgba(120, 60, 0, 0.25f)));
        UIFactory.ShadowText(
            button.Rect, "Icon", Icons.Gift, FontFace.Icons, size: 32f, Color.White, Rgba(150, 80, 0, 0.35f), shadowY: 2f);
        return UIFactory.PlaceTopLeft(button.Rect, left: 0f, top: 0f);
    }

    private static Box BuildDot(UIRect button)
    {
        Box dot = UIFactory.Circle(button, "Dot", diameter: 18f, BoxFill.Solid(Hex("#FF3D6B")));
        dot.SetBorder(2.5f, Color.White);
        // Pinned to the button's corner and pushed 5 units along both axes, so the dot overhangs
        // the edge.
        UIFactory.Place(dot.Rect, pin: Vector2.One, offset: new(5f), dot.Rect.Size);
        return dot;
    }

    private static ExtrudedText BuildLabel(UIRect block)
    {
        // Wider than the button, to leave room for longer text, yet centred under it: from -20 to
        // 74 the middle is 27, half of the button's 54.
        UIRect place = UIFactory.TopLeft(UIFactory.Child(block, "Label"), left: -20f, top: 58f, width: 94f, height: 15f);
        ExtrudedText label = UIFactory.ShadowText(
            place, "Text", "Day 1", FontFace.NunitoBlack, size: 11f, Color.White, Color.Clear, shadowY: 0f);
        label.SetLayers(new ExtrudedText.Layer(new(0f, 1f), Color.Black.WithAlpha(0.3f), Softness: 0.3f));
        UIFactory.Stretch(label.Rect);
        return label;
    }
}
