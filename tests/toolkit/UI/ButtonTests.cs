/*
 * Checks how buttons and tap targets answer touches, and how a button's look follows style and
 * theme. The Button and Target helpers wire the events to _events, so a test can compare the order
 * and number of what was reported. Feedback, from the fixture, records the sounds separately,
 * because a touch may report something and still stay silent. Touches are simulated through Game,
 * either as whole taps or as press, move and release.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class ButtonTests : KitFixture
{
    private readonly List<string> _events = [];

    /// <summary>
    /// A disabled button reports one refusal for the two taps and makes no sound. With input
    /// locked, not even the refusal comes through.
    /// </summary>
    [Theory]
    [InlineData(ButtonStyle.Primary, false, "click", 1)]
    [InlineData(ButtonStyle.Disabled, false, "refused", 0)]
    [InlineData(ButtonStyle.Primary, true, "", 0)]
    public void A_double_click_acts_once_and_only_a_live_button_sounds(ButtonStyle style, bool locked, string expected, int sounds)
    {
        PressableButton button = Button(style);
        if (locked)
        {
            Manager.LockInput();
        }

        Game.Tap(button.Rect);
        Game.Tap(button.Rect);

        Assert.Equal(expected, string.Join(' ', _events));
        Assert.Equal(sounds, Feedback.Count);
    }

    [Fact]
    public void A_held_button_sinks_even_in_a_pause_and_sliding_off_releases_it_without_a_click()
    {
        PressableButton button = Button(ButtonStyle.Primary);
        // The shadows are copied before the press, since the list on the face is read again after
        // the release.
        BoxShadow[] rest = [.. button.Face.Shadows];
        // With scaled time stopped, the sinking can only advance on unscaled time.
        Clock.Scale = 0f;

        Game.Press(button.Rect.ScreenCenter);
        Game.Wait(0.1f);
        Assert.Equal(-6f, button.Face.Rect.AnchoredPosition.Y, 0.01f);
        // The face sinks by 6 while its edge shadow shrinks to 1.
        Assert.Equal(1f, button.Face.Shadows[0].Offset.Y, 0.01f);
        Assert.Equal(8f, button.Face.Shadows[1].Blur, 0.01f);

        // Vector2.One is a point in the screen's corner, off the button. The button must come back
        // up while the finger is still down.
        Game.Move(Vector2.One);
        Settle();
        Assert.Equal(0f, button.Face.Rect.AnchoredPosition.Y, 0.01f);
        Assert.Equal(rest, button.Face.Shadows);

        Game.Release(Vector2.One);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The long press falls due somewhere between 0.4 and 1.2 s. With nobody listening for it, a
    /// long hold still ends as a click.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, "click")]
    [InlineData(1.2f, true, "long")]
    [InlineData(1.2f, false, "click")]
    public void A_tap_target_either_clicks_or_long_presses(float heldSeconds, bool wantsLongPress, string expected)
    {
        TapTarget target = Target(wantsLongPress);

        Game.Press(target.Rect.ScreenCenter);
        Game.Wait(heldSeconds);
        Game.Release(target.Rect.ScreenCenter);

        Assert.Equal([expected], _events);
        Assert.Equal([UIFeedbackKind.Tap], Feedback);
    }

    [Fact]
    public void A_tap_target_ignores_a_double_click_and_a_press_that_slid_off()
    {
        TapTarget target = Target(wantsLongPress: true);
        Game.Tap(target.Rect);
        Game.Tap(target.Rect);
        Settle();

        Game.Press(target.Rect.ScreenCenter);
        Game.Move(Vector2.One);
        Game.Wait(1f);
        Game.Release(Vector2.One);

        Assert.Equal(["click"], _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_shows_the_theme_in_force_and_keeps_its_own_look(bool shownDuringChange)
    {
        PressableButton button = Button(ButtonStyle.Neutral);
        // The callback reads the palette when it runs, not when it is passed in, so running it
        // again after a theme change picks up the dark edge.
        button.View.Restyle(face => face.SetShadows(BoxShadow.Edge(3f, ThemeManager.Palette.SurfaceEdge)));

        // In the false case the button is inactive during the change and has to catch up once it
        // is active again.
        button.Node.Active = shownDuringChange;
        ThemeManager.SetPreference(DarkModePreference.On);
        button.Node.Active = true;
        // A press animates the face and returns it to its rest look, which must by now be the dark
        // one.
        Game.Tap(button.Rect);
        Settle();

        Assert.Equal(Palette.Dark.NeutralFaceTop, button.Face.Fill.A);
        Assert.Equal(Palette.Dark.Ink, button.View.Label!.Main.Color);
        Assert.Equal([BoxShadow.Edge(3f, Palette.Dark.SurfaceEdge)], button.Face.Shadows);
    }

    [Fact]
    public void A_new_style_replaces_the_own_look_and_the_icon_colour_shows_only_on_neutral()
    {
        var red = new Color(1f, 0f, 0f);
        PressableButton button = UIFactory.IconButton(Root.ScreenLayer, "Btn", Icons.Home, iconColor: red);
        button.View.Restyle(face => face.SetShadows());

        button.View.SetStyle(ButtonStyle.Primary);
        Assert.Equal(Color.White, button.View.IconText!.Color);
        // Restyle had removed the shadows. A new style drops that change, so its own two are back.
        Assert.Equal(2, button.Face.Shadows.Count);

        button.View.SetStyle(ButtonStyle.Neutral);
        // The given icon colour is kept while Primary shows white and returns with Neutral.
        Assert.Equal(red, button.View.IconText.Color);
    }

    private PressableButton Button(ButtonStyle style)
    {
        PressableButton button = UIFactory.Button(Root.ScreenLayer, "Btn", style, "Play", new(200f, 64f));
        button.Clicked += () => _events.Add("click");
        button.DisabledClicked += () => _events.Add("refused");
        return button;
    }

    private TapTarget Target(bool wantsLongPress)
    {
        TapTarget target = TapTarget.Add(UIFactory.Child(Root.ScreenLayer, "Card").Node);
        target.Clicked += () => _events.Add("click");
        // Adding null to an event leaves it without a listener, which is how a target that wants
        // no long press is made.
        target.LongPressed += wantsLongPress ? () => _events.Add("long") : null;
        return target;
    }
}
