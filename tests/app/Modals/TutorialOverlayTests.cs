/*
 * Lays a tutorial overlay over a click target that covers the screen beneath it and checks which
 * of them gets each tap. Two steps are shown in quick succession, and the second must end up fully
 * shown and in its own place.
 */
using ZaroLin.UI;

namespace ZaroLin.App.Tests;

public sealed class TutorialOverlayTests : ModalScene
{
    [Theory]
    [InlineData(false, "beneath skip skip")]
    [InlineData(true, "anywhere skip skip")]
    public void Taps_pass_through_unless_the_step_takes_them_and_the_card_keeps_its_own(bool tapAnywhere, string asked)
    {
        TapTarget.Add(UIFactory.Cover(Root.ScreenLayer, "Beneath").Node).Clicked += Note("beneath");
        TutorialOverlay overlay = TutorialOverlay.Create(Root.TutorialLayer);
        overlay.SkipRequested += Note("skip");
        overlay.TappedAnywhere += Note("anywhere");

        // The second step interrupts the first one's entrance.
        Root.Manager.Open(overlay);
        ShowStep(cardTop: 620f);
        // Three frames are too few for the entrance to finish, so the next step really does cut
        // into it.
        Game.Step(3);
        ShowStep(cardTop: 640f);
        Game.Wait(0.4f);
        // The card's top is given from the upper edge, while screen coordinates rise from the
        // lower one: 844 - 640 = 204.
        Assert.Equal(844f - 640f, TestHost.Rect("Card").ScreenBounds.Max.Y, tolerance: 0.01f);
        Assert.Equal(1f, overlay.Rect.Child("Dim")!.Node.Get<UIGroup>()!.Alpha);

        // The tap on the hand goes beneath or counts as anywhere, the one on the card's line asks
        // for nothing, and Skip and back each ask to skip.
        ClickEachThenBack("Hand", "Line", "Skip");
        Assert.Equal(asked, string.Join(' ', Asked));
        Assert.False(Root.Manager.IsPaused);

        void ShowStep(float cardTop) => overlay.ShowStep(
            "STEP 1 OF 2", "Tap a box.", Vector2.Zero, new(60f), radius: 16f, Vector2.Zero, cardTop, tapAnywhere, animate: true);
    }
}
