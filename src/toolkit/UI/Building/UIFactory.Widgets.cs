/*
 * Builds small ready-made widgets on top of the rectangle and box helpers of the same partial
 * class. The toggle, coin and heart are made by adding a component to a fresh node and then
 * calling its Init, so callers receive a view that is already initialised. The placing shorthands
 * pass on the rectangle's current size, so that size must be set before they are called.
 */
using ZaroLin.Theme;

namespace ZaroLin.UI;

public static partial class UIFactory
{
    public static ToggleSwitch Toggle(Transform parent, string name, bool on)
    {
        Box track = Box(parent, name, new(56f, 34f), radius: 17f, BoxFill.Solid(Color.White));
        track.SetInset(3f, Color.Black.WithAlpha(0.12f));
        // Box leaves the pointer passing through, so the track has to opt in to be tapped.
        track.TakesPointer = true;

        // The 28 dp knob and a 3 dp margin above and below it add up to the track's 34 dp height.
        Box knob = Circle(track.Rect, "Knob", diameter: 28f, BoxFill.Solid(Color.White));
        knob.SetShadows(BoxShadow.Edge(3f, Color.Black.WithAlpha(0.15f)));
        PlaceTopLeft(knob.Rect, left: 3f, top: 3f);

        ToggleSwitch toggle = track.Node.Add<ToggleSwitch>();
        toggle.Init(track, knob, on);
        return toggle;
    }

    public static CoinView Coin(Transform parent, string name, float size)
    {
        CoinView coin = Child(parent, name).Node.Add<CoinView>();
        coin.Init(size);
        return coin;
    }

    public static HeartView Heart(Transform parent, string name, float size, HeartState state)
    {
        HeartView heart = Child(parent, name).Node.Add<HeartView>();
        heart.Init(size, state);
        return heart;
    }

    /// <summary>
    /// A corner radius of half the side turns the square box into a disc.
    /// </summary>
    public static Box Circle(Transform parent, string name, float diameter, BoxFill fill) =>
        Box(parent, name, new(diameter), diameter / 2f, fill);

    /// <summary>An icon over copies of itself; see <see cref="ExtrudedText.SetLayers"/>.</summary>
    public static ExtrudedText LayeredIcon(
        Transform parent, string name, string glyph, float size, Color color, params ExtrudedText.Layer[] layers)
    {
        // The built-in shadow is clear and unshifted, which leaves the copies under the icon to
        // SetLayers.
        ExtrudedText icon = ShadowText(parent, name, glyph, FontFace.Icons, size, color, Color.Clear, shadowY: 0f);
        icon.Rect.Size = new(size);
        icon.SetLayers(layers);
        return icon;
    }

    /// <summary>Places a rectangle by its top-left corner and keeps its size.</summary>
    public static UIRect PlaceTopLeft(UIRect rect, float left, float top) => TopLeft(rect, left, top, rect.Size.X, rect.Size.Y);

    /// <summary>Centres a rectangle across its parent by its top edge and keeps its size.</summary>
    public static UIRect PlaceTopCenter(UIRect rect, float top) => TopCenter(rect, top, rect.Size.X, rect.Size.Y);

    public static void SetWidth(this UIRect rect, float width) => rect.Size = rect.Size with { X = width };
}
