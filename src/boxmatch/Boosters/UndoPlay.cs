/*
 * Takes the last move back in the rules first and then shows it: the box flies home while a ghost
 * holds its slot, and Finish closes the gap in the tray. The activity is locked from the accepted
 * undo until Finish.
 */
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Flies the box that came into the tray last back to its place.</summary>
internal sealed class UndoPlay(BoxMatchController controller)
{
    private const float UndoSeconds = 0.3f;
    private const float CloseUpSeconds = 0.15f;

    public bool Play(Action? done)
    {
        if (!controller.CanUndo || !controller.Attempt.Undo(out _, out int slot))
        {
            return false;
        }

        controller.Activity.Lock();
        // The slot counts in the tray as it still looks, so read the entry before anything
        // rearranges the tray.
        TrayView.Entry entry = controller.Tray.Entries[slot];
        controller.Tray.ShowGhost(slot, entry.Color);
        controller.FlyHome(entry, UndoSeconds, EaseType.OutCubic, trail: true, () => Finish(done));
        return true;
    }

    private void Finish(Action? done)
    {
        controller.Tray.HideGhost();
        controller.Tray.Relayout(CloseUpSeconds);
        controller.RefreshBoard();
        controller.Activity.Unlock();
        controller.RaiseTrayCount();
        done?.Invoke();
    }
}
