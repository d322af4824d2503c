/*
 * Plays the part of a tap that filled the tray, from the flash to the board's refresh. ResolveFull
 * reports the tap, lifts each doomed entry under an arrow and sets a timer that sends it home. The
 * done callback of the last entry's flight leads to FinishFull, which closes up the row and
 * releases the activity lock.
 */
using ZaroLin.Arrows;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Flashes the full tray, takes a heart and flies the last boxes home. It ends the lock that the filling tap took.</summary>
internal sealed class FullTraySequence(BoxMatchController controller, ReturnArrows arrows)
{
    private const float ReturnLiftDp = 26f;
    private const float LiftSeconds = 0.15f;
    private const float LiftedFade = 0.75f;
    private const float FlashSeconds = 0.3f;
    private const float ReturnStagger = 0.08f;
    private const float ReturnSeconds = 0.3f;
    private const float CloseUpSeconds = 0.2f;

    private TrayView Tray => controller.Tray;

    public void ResolveFull(BoxTap tap, List<TrayView.Entry> doomed)
    {
        // The flash falls back to the warning look between its beats if the warning is still on,
        // so that goes off first.
        Tray.SetWarn(false);
        Tray.FlashFull();
        controller.RaiseTrayFull(tap);
        if (tap.HeartLost)
        {
            controller.Hud.LoseHeart(controller.Attempt.Hearts.Current);
            controller.RaiseHearts();
        }

        foreach ((int index, TrayView.Entry entry) in doomed.Index())
        {
            Mark(entry);
            Tween.To(0f, ReturnLiftDp, LiftSeconds, lift => entry.OffsetDp = new(0f, lift)).OnGameTime(controller);
            Action? done = entry == doomed[^1] ? FinishFull : null;
            // With three entries the flights start at 0.3, 0.38 and 0.46 s, after the 0.15 s lift
            // has ended.
            GameTween.Delay(controller, FlashSeconds + index * ReturnStagger, () => ReturnToBoard(entry, done));
        }
    }

    /// <summary>Puts an entry in its lifted pose at once.</summary>
    public void ShowLifted(TrayView.Entry entry)
    {
        Mark(entry);
        entry.OffsetDp = new(0f, ReturnLiftDp);
        arrows.Place();
    }

    private void Mark(TrayView.Entry entry)
    {
        entry.Cube?.SetFade(LiftedFade);
        arrows.TakeArrow(entry);
    }

    private void ReturnToBoard(TrayView.Entry entry, Action? done)
    {
        arrows.ReleaseArrow(entry);
        controller.FlyHome(entry, ReturnSeconds, EaseType.InOutCubic, trail: false, done);
        controller.RaiseBoxReturned(entry.BoxId);
    }

    /// <summary>
    /// The board's refresh comes this late because TapPlay skips it for a full tray, whose returned
    /// boxes have yet to fly home.
    /// </summary>
    private void FinishFull()
    {
        Tray.Relayout(CloseUpSeconds);
        controller.RefreshBoard();
        controller.Activity.Unlock();
        controller.RaiseTrayCount();
        if (controller.Attempt.State == PlayState.OutOfHearts)
        {
            GameTween.Delay(controller, BoxMatchController.OutOfHeartsDelay, controller.RaiseOutOfHearts);
        }
    }
}
