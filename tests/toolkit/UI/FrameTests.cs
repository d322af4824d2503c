/*
 * Checks modals, sheets, the blurred backdrop and the cross-fade as a player meets them. A frame
 * is created closed, passed through Opened, touched through Game, and then judged by its position,
 * IsOpen and the recorded Feedback. Distances from the top are 844, the screen height in dp, minus
 * the panel's upper edge converted from pixels. Settle is called where the end of a movement
 * matters, and left out where the state in between does.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class FrameTests : KitFixture
{
    /// <summary>
    /// In pixels from the bottom: on the 780 by 1688 screen this is 44 dp below the top, above the
    /// modal at 220 and the sheet at 400.
    /// </summary>
    private static readonly Vector2 OnScrim = new(390f, 1600f);

    [Fact]
    public void A_modal_fits_its_rows_ignores_its_scrim_and_is_deaf_while_it_closes()
    {
        SampleModal modal = Opened(SampleModal.Create(Root));
        Rect card = modal.Panel.Rect.ScreenBounds;
        Assert.Equal(220f, 844f - card.Max.Y / PixelsPerDp, 0.01f);
        // The height is the sum of the rows, gaps and padding: 186.
        Assert.Equal(new Vector2(342f, 58f + 30f + 16f + 58f + 24f), modal.Panel.Rect.Bounds.Size);

        Game.Tap(OnScrim);
        Assert.True(modal.IsOpen);

        modal.Close();
        // The tap comes while the modal is still closing, so no tap may appear between the two
        // sounds below.
        Game.Tap(modal.Button.Rect);
        Assert.Equal([UIFeedbackKind.ModalOpen, UIFeedbackKind.ModalClose], Feedback);
    }

    /// <summary>
    /// An upward drag must not lift the sheet. The limit for closing lies between 119 and 121 dp.
    /// </summary>
    [Theory]
    [InlineData(-60f, true)]
    [InlineData(119f, true)]
    [InlineData(121f, false)]
    public void A_sheet_follows_a_drag_down_and_closes_when_pulled_far(float dp, bool staysOpen)
    {
        SampleSheet sheet = Opened(SampleSheet.Create(Root));
        float Top() => 844f - sheet.Panel.Rect.ScreenBounds.Max.Y / PixelsPerDp;
        // The drag starts on the sheet's button, which must neither swallow the movement nor
        // sound.
        Vector2 from = sheet.Button.Rect.ScreenCenter;
        Vector2 to = from - new Vector2(0f, dp * PixelsPerDp);

        Game.Press(from);
        Game.Move(to);
        Assert.Equal(400f + MathF.Max(0f, dp), Top(), 0.01f);

        Game.Release(to);
        Assert.Equal(staysOpen, sheet.IsOpen);
        Assert.True(staysOpen || Top() >= 400f + dp, "It slides on from where it was let go.");

        Settle();
        // A closed sheet rests 40 dp below the screen's bottom edge: 844 + 40 = 884.
        Assert.Equal(staysOpen ? 400f : 884f, Top(), 0.01f);
        Assert.Empty(Feedback);
    }

    [Fact]
    public void A_tap_beside_a_sheet_closes_it_silently_and_a_tap_on_it_does_not()
    {
        SampleSheet sheet = Opened(SampleSheet.Create(Root));

        Game.Tap(sheet.Panel.Rect);
        Assert.True(sheet.IsOpen);

        Game.Tap(OnScrim);
        Assert.False(sheet.IsOpen);
        Assert.Empty(Feedback);
    }

    [Fact]
    public void Frames_open_in_a_theme_that_came_while_they_were_closed_and_then_rest_without_allocating()
    {
        SampleModal modal = SampleModal.Create(Root);
        SampleSheet sheet = SampleSheet.Create(Root);

        // Both frames already exist but are closed, so opening them has to bring their colours up
        // to date.
        ThemeManager.SetPreference(DarkModePreference.On);
        Opened(modal);
        Opened(sheet);

        Assert.Equal(Palette.Dark.Surface, modal.Panel.Fill.A);
        Assert.Equal(Palette.Dark.SurfaceEdge, modal.Panel.Shadows[0].Color);
        Assert.Equal(Palette.Dark.NeutralEdge, modal.Button.Face.Shadows[0].Color);
        Assert.Equal(Palette.Dark.Surface, sheet.Panel.Fill.A);
        Assert.Equal(0, Game.BytesAllocated(frames: 30));
    }

    [Fact]
    public void The_backdrop_shows_a_quarter_size_still_only_while_its_modal_is_up()
    {
        SampleModal modal = Opened(SampleModal.Create(Root));
        UIImage image = TestHost.Rect("Modal/Blur").Node.Get<UIImage>()!;
        // A quarter of 780 by 1688 pixels is 195 by 422.
        Assert.Equal((true, 195, 422), (image.Enabled, image.Picture!.Width, image.Picture.Height));

        modal.Close();
        Settle();
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_cross_fade_applies_its_change_after_the_frame_and_blocks_taps_until_it_is_gone()
    {
        PressableButton button = UIFactory.IconButton(Root.ScreenLayer, "Btn", Icons.Home);
        int applied = 0;

        CrossFade.Run(Root.ToastLayer, () => applied++, seconds: 0.3f);
        // Run must leave the change for later. The frames that pass during the tap below apply it,
        // while the overlay keeps the tap from the button.
        Assert.Equal(0, applied);
        Game.Tap(button.Rect);
        Assert.Equal(1, applied);
        Assert.Empty(Feedback);

        Settle();
        Assert.Null(TestHost.Find("CrossFade"));
    }
}
