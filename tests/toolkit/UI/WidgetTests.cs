/*
 * Drives the kit's widgets through taps, waits and theme changes, then reads the resulting nodes,
 * colours and events. Most tests build a widget under the root's screen layer, or under FxSafe for
 * toasts and the match word, and find its parts by node path. Waits are chosen to land inside or
 * just past an animation, so changing a duration in the kit can move a check to the wrong side of
 * it.
 */
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class WidgetTests : KitFixture
{
    private readonly List<bool> _changes = [];

    /// <summary>
    /// Walks the tree anew at each read. Nodes without a text give null, which OfType drops, so
    /// only texts on active nodes remain.
    /// </summary>
    private string[] Toasts =>
        [.. Root.FxSafe.Node.Tree().Where(node => node.ActiveInScene).Select(node => node.Get<UIText>()?.Text).OfType<string>()];

    [Fact]
    public void A_round_toggle_flips_once_for_a_double_click_and_reports_only_clicks()
    {
        RoundToggle toggle = Tile();
        toggle.Changed += _changes.Add;

        Game.Tap(toggle.Rect);
        // No time passes between the taps, so the second falls within the double-click time and
        // must not flip the toggle back.
        Game.Tap(toggle.Rect);
        Assert.Equal("Sound off", Text("Toggle_Sound/Label").Text);
        Assert.NotNull(TestHost.Find("Slash"));

        // Setting the value from code updates the label but raises neither the event nor feedback,
        // so both lists below still hold one entry.
        toggle.Set(true);
        Assert.Equal("Sound", Text("Toggle_Sound/Label").Text);
        Assert.Equal([false], _changes);
        Assert.Equal([UIFeedbackKind.ToggleOff], Feedback);
    }

    [Fact]
    public void A_switch_slides_once_for_a_double_click_even_in_a_pause_but_not_while_input_is_locked()
    {
        ToggleSwitch toggle = UIFactory.Toggle(Root.ScreenLayer, "Switch", on: false);
        toggle.Changed += _changes.Add;
        // With the clock stopped, the knob reaches its place only if its slide ignores the clock
        // scale.
        Clock.Scale = 0f;

        Game.Tap("Knob");
        Game.Tap("Knob");
        Settle();
        // Settle has already let the double-click time run out, so only the lock can stop the next
        // tap.
        Manager.LockInput();
        Game.Tap("Knob");
        Settle();

        Assert.Equal(25f, TestHost.Rect("Knob").AnchoredPosition.X, 0.01f);
        Assert.Equal([true], _changes);
        Assert.Equal([UIFeedbackKind.ToggleOn], Feedback);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Widgets_show_the_theme_in_force_whether_or_not_they_saw_it_change(bool shownDuringChange)
    {
        Tile();
        UIFactory.Toggle(Root.ScreenLayer, "Switch", on: false);
        UIFactory.Heart(Root.ScreenLayer, "Heart", size: 34f, HeartState.Empty);
        BoosterBar.Create(Root.ScreenLayer).Add("Btn_Undo", Icons.Undo, Color.White, "Undo", cost: 50);

        // When false, the widgets are inactive as the theme changes and have to catch up on being
        // shown again. When true, they must follow the change itself.
        Root.ScreenLayer.Node.Active = shownDuringChange;
        ThemeManager.SetPreference(DarkModePreference.On);
        Root.ScreenLayer.Node.Active = true;

        Assert.Equal(Palette.Dark.SurfaceSunken, Fill("Toggle_Sound"));
        Assert.Equal(Palette.Dark.ToggleOff, Fill("Switch"));
        Assert.Equal(Palette.Dark.HeartEmpty, Text("Heart/Empty").Color);
        Assert.Equal(Palette.Dark.NeutralFaceTop, Fill("Btn_Undo/Body"));
        Assert.Equal(0.07f, Fill("BoosterBar").A);

        static Color Fill(string path) => TestHost.Rect(path).Node.Get<Box>()!.Fill.A;
    }

    [Fact]
    public void A_heart_pulses_only_while_it_is_shown()
    {
        HeartView heart = UIFactory.Heart(Root.ScreenLayer, "Heart", size: 34f, HeartState.Pulse);
        heart.Node.Active = false;
        Game.Wait(0.7f);
        Assert.Equal(1f, heart.Body.LocalScale.X);

        // The same 0.7 seconds that left the hidden heart at scale 1 now bring it to 1.18.
        heart.Node.Active = true;
        Game.Wait(0.7f);
        Assert.Equal(1.18f, heart.Body.LocalScale.X, 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.1f)] // The first one is fading out.
    public void A_toast_shows_the_text_last_asked_for_and_stays_its_full_time(float gap)
    {
        Toast("Level 5", seconds: 1f);
        Game.Wait(gap);
        Toast("Level 12", seconds: 1f);
        Assert.Equal(["Level 12"], Toasts);

        // With a gap of 0.5 this is 1.45 seconds after the first toast, whose own second ended at
        // 1. A timer left over from it would have hidden the new text by now.
        Game.Wait(0.95f);
        Assert.Equal(["Level 12"], Toasts);
        Assert.Equal(1f, TestHost.Find("Pill_locked")!.Get<UIGroup>()!.Alpha);
        Settle();
        // Looks at the children, not the visible texts, because a finished toast must be removed
        // and not merely hidden.
        Assert.Empty(Root.FxSafe.Children);
    }

    [Fact]
    public void A_toast_without_a_time_stays_until_it_is_hidden_however_often_that_is_asked()
    {
        Toast("Timed", seconds: 1f);
        // Zero seconds means no time limit. The wait of 3 seconds also shows that the timer of the
        // replaced toast no longer acts.
        Toast("Lasting", seconds: 0f);
        Game.Wait(3f);
        Assert.Equal(["Lasting"], Toasts);

        for (int i = 0; i < 3; i++)
        {
            // The calls come at 0, 0.1 and 0.2 seconds and the check at 0.3, so a repeated call
            // must not start the fade over.
            ToastPill.HideIfShown(Root.FxSafe, "locked");
            Game.Wait(0.1f);
        }

        Assert.Empty(Toasts);
    }

    [Fact]
    public void The_match_word_starts_over_when_it_is_played_again()
    {
        MatchText word = MatchText.Create(Root.FxSafe);
        word.Play();
        // Still within the first run, which lasts no more than a second. If its animation went on
        // after the replay, it would switch the word off before the check at 0.7.
        Game.Wait(0.85f);
        word.Play();
        Assert.Equal(0f, word.Rect.LocalScale.X);

        Game.Wait(0.7f);
        Assert.Equal(1f, word.Rect.LocalScale.X, 0.001f);
        Assert.Equal(1f, word.Node.Get<UIGroup>()!.Alpha);
        Game.Wait(0.3f);
        Assert.False(word.Node.Active);
    }

    [Fact]
    public void A_coin_pill_widens_as_it_counts_and_a_newer_amount_wins()
    {
        CoinPill pill = CoinPill.Create(
            Root.ScreenLayer, "Coins", height: 44f, padL: 8f, padR: 14f, fontSize: 20f, Color.White, Color.Black);
        float narrow = pill.Rect.Size.X;
        pill.CountTo(1250);
        Game.Wait(0.5f);
        Assert.True(pill.Rect.Size.X > narrow + 10f);

        pill.SetAmount(0);
        // Gives a count that was still running time to overwrite the new amount. The width must
        // also return to exactly that of the fresh pill.
        Game.Wait(2f);
        Assert.Equal(("0", narrow), (pill.Amount.Text, pill.Rect.Size.X));
    }

    [Fact]
    public void A_shape_tile_holds_all_its_cubes_and_a_locked_one_has_no_colour()
    {
        foreach (ShapeKind shape in Enum.GetValues<ShapeKind>())
        {
            UIRect tile = Cube2D.ShapeTile(Root.ScreenLayer, "Tile", shape, s: 10f, locked: true);
            Assert.Equal(DesignMasks.Get(shape).Cells.Count(), tile.Children.Count);
            Assert.All(tile.Children.Cast<UIRect>(), cube =>
            {
                Color face = cube.Node.Get<Box>()!.Fill.B;
                Assert.True(face.R == face.G && face.G == face.B);
                Assert.InRange(cube.AnchoredPosition.X + cube.Size.X, 0f, tile.Size.X);
                // Vertical offsets grow more negative downward, so the offset is subtracted to get
                // the lower edge: a cube 10 high at -20 reaches down to 30.
                Assert.InRange(cube.Size.Y - cube.AnchoredPosition.Y, 0f, tile.Size.Y);
            });
        }
    }

    [Fact]
    public void Magnets_of_one_size_share_a_texture_that_stands_with_its_tips_up()
    {
        // A magnet of size 34 uses a texture three times as wide, 102 pixels. Same compares
        // references, so an equal copy would fail.
        PixelTexture texture = MagnetIcon.Texture(102);
        Assert.Same(texture, MagnetIcon.Create(Root.ScreenLayer, "Magnet", size: 34f).Picture);

        Assert.Equal(0f, Picture.Difference(ColorUtil.Hex("#E8EBF5"), At(0.2f, 0.15f)), 0.01f);
        Assert.Equal(0f, Picture.Difference(ColorUtil.Hex("#C42437"), At(0.5f, 0.92f)), 0.01f);
        Assert.Equal(0f, At(0.5f, 0.3f).A);

        // Here v runs from the tips to the bend, while the first stored row has v at 1. For 0.2
        // and 0.15 the column is 20 and the row 86, giving index 8792. A v of 0 would give row
        // 102, past the end.
        Color At(float u, float v) => texture.Pixels[(int)((1f - v) * 102) * 102 + (int)(u * 102)].Unpack();
    }

    /// <summary>
    /// The name "Sound" becomes the node "Toggle_Sound", the path the tests look up. The toggle
    /// starts on.
    /// </summary>
    private RoundToggle Tile() => RoundToggle.Create(Root.ScreenLayer, "Sound", Icons.Sound, Color.White, Color.White, Color.Black);

    /// <summary>
    /// The fixed key "locked" makes a second call replace the toast that is showing, and names its
    /// node "Pill_locked".
    /// </summary>
    private void Toast(string text, float seconds) =>
        ToastPill.Show(Root.FxSafe, "locked", text, icon: null, Color.Black, Color.White, frameTop: 170f, seconds);
}
