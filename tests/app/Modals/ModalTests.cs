/*
 * Opens each modal by itself in an empty scene and checks its texts, sizes, colours and the
 * requests it raises. The tests subscribe notes to a modal's events, open it, click its buttons
 * twice each and finish with the back key. The list of requests then shows that a double click
 * counts once and what back stands for, since its request comes last. Several tests change a
 * setting between creating and opening a modal, so what it shows must be brought up to date on
 * opening.
 */
using ZaroLin.Arrows;
using ZaroLin.Economy;
using ZaroLin.SaveRuntime;
using ZaroLin.Settings;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.App.Tests;

public sealed class ModalTests : ModalScene
{
    [Fact]
    public void Pause_shows_the_settings_in_force_changes_them_at_once_and_resumes_on_back()
    {
        PauseModal modal = PauseModal.Create(Root.ModalLayer);
        modal.ResumeRequested += Note("resume");
        modal.RestartRequested += Note("restart");
        modal.HomeRequested += Note("home");
        // Set after the modal was created, so the label is right only if opening reads the setting
        // again.
        SettingsManager.Music = false;
        Open(modal);
        Assert.Equal("Music off", Text("Toggle_Music/Label").Text);

        ClickEachThenBack("Toggle_Music", "Toggle_Vibration", "Btn_Resume", "Btn_Restart", "Btn_Home");
        // Each toggle is clicked twice but flips once: music goes from off to on and vibration
        // from on to off, while sound is left alone.
        Assert.Equal((true, true, false), (SettingsManager.Sound, SettingsManager.Music, SettingsManager.Vibration));
        Assert.Equal(["resume", "restart", "home", "resume"], Asked);
    }

    [Fact]
    public void Quit_stays_on_back()
    {
        QuitConfirmModal modal = QuitConfirmModal.Create(Root.ModalLayer);
        modal.StayRequested += Note("stay");
        modal.QuitRequested += Note("quit");
        Open(modal);
        ClickEachThenBack("Btn_Stay", "Btn_Quit");
        Assert.Equal(["stay", "quit", "stay"], Asked);
    }

    /// <summary>
    /// With exactly the price of 1250 a continue can be paid. With 20 coins 1250 - 20 = 1,230 are
    /// missing, so clicking continue asks for nothing and the card is 76 units taller. The last
    /// home in both rows is the back key's.
    /// </summary>
    [Theory]
    [InlineData(1250, "You have 1,250 coins", 443.4f, "continue retry home home")]
    [InlineData(20, "You need 1,230 more coins", 519.4f, "retry home home")]
    public void A_continue_is_offered_only_when_it_can_be_paid(int coins, string balance, float cardHeight, string asked)
    {
        OutOfHeartsModal modal = OutOfHeartsModal.Create(Root.ModalLayer);
        modal.ContinueRequested += Note("continue");
        modal.RetryRequested += Note("retry");
        modal.HomeRequested += Note("home");
        modal.SetState(price: 1250, coins);
        Open(modal);
        Assert.Equal(balance, Text("Balance/Text").Text);
        Assert.Equal(cardHeight, TestHost.Rect("Card").Bounds.Height, tolerance: 0.01f);

        ClickEachThenBack("Btn_Continue", "Btn_Retry", "Btn_Home");
        Assert.Equal(asked, string.Join(' ', Asked));
    }

    [Theory]
    [InlineData(PlayState.OutOfMoves, "Out of moves", "5 extra moves")]
    [InlineData(PlayState.OutOfTime, "Time's up", "20 extra seconds")]
    [InlineData(PlayState.OutOfHearts, "Out of hearts", "3 full hearts")]
    public void A_loss_names_its_reason_and_what_a_continue_gives(PlayState reason, string title, string gives)
    {
        OutOfHeartsModal modal = OutOfHeartsModal.Create(Root.ModalLayer);
        modal.SetReason(reason);
        Open(modal);
        Assert.Equal(title, Text("RibbonLabel/Text").Text);
        Assert.Contains(gives, Text("Copy/Text").Text);
        // The two checks together demand exactly one picture: the broken heart when the hearts ran
        // out, the reason icon for the other losses.
        Assert.Equal(reason == PlayState.OutOfHearts, TestHost.Find("BrokenHeart") is not null);
        Assert.Equal(reason == PlayState.OutOfHearts, TestHost.Find("ReasonIcon") is null);
    }

    [Fact]
    public void A_modal_built_in_the_light_theme_opens_readable_in_the_dark()
    {
        OutOfHeartsModal modal = OutOfHeartsModal.Create(Root.ModalLayer);
        // The modal already has its light colours here, so opening must apply the dark palette to
        // text, disabled price and button edge alike.
        SettingsManager.DarkMode = true;
        Open(modal);
        Assert.Equal(Palette.Dark.InkMuted, Text("Copy/Text").Color);
        Assert.Equal(Palette.Dark.DisabledText, Text("Cost/Amount").Color);
        Assert.Equal(Palette.Dark.NeutralEdge, TestHost.Rect("Btn_Home/Face").Node.Get<Box>()!.Shadows.Single().Color);
    }

    [Fact]
    public void Every_intro_fits_its_card_and_back_dismisses_it()
    {
        PuzzleIntroModal modal = PuzzleIntroModal.Create(Root.ModalLayer);
        modal.Done += Note("done");
        Open(modal);
        // The modal stays open while its content is swapped, so a new kind is checked without
        // further code as soon as it joins the enum.
        Assert.All(Enum.GetValues<PuzzleIntros.Kind>(), kind =>
        {
            modal.Set(kind);
            AssertDescriptionFits();
        });
        ClickEachThenBack("Btn_GotIt");
        Assert.Equal(["done", "done"], Asked);
    }

    [Fact]
    public void Every_booster_fits_its_card_and_back_means_later()
    {
        BoosterUnlockModal modal = BoosterUnlockModal.Create(Root.ModalLayer);
        // The event carries its booster, and the note writes it down, so a modal that kept the
        // booster of an earlier call would be noticed.
        modal.UseNowRequested += booster => Asked.Add($"use {booster}");
        modal.LaterRequested += booster => Asked.Add($"later {booster}");
        Open(modal);
        Assert.All(Enum.GetValues<BoosterType>(), booster =>
        {
            modal.SetBooster(booster, Profile.Values.Cost(booster));
            AssertDescriptionFits();
        });

        // Sets one more booster after the loop has been through them all, so the clicks below must
        // report Undo.
        modal.SetBooster(BoosterType.Undo, cost: 1200);
        ClickEachThenBack("Btn_UseNow", "Later");
        Assert.Equal(["use Undo", "later Undo", "later Undo"], Asked);
        // After so many changes of booster only the current icon may be left in the holder.
        Assert.Single(TestHost.Rect("IconHolder").Children);
        Assert.Equal(0, Game.BytesAllocated(frames: 60));
    }

    private static void AssertDescriptionFits()
    {
        UIText text = Text("Description/Text");
        // Measures the height the text needs when wrapped at its box's own width. The lower bound
        // of 1 rejects an empty description, and the 0.1 allows for rounding.
        Assert.InRange(text.PreferredHeight(text.Rect.Bounds.Width), 1f, text.Rect.Bounds.Height + 0.1f);
    }
}
