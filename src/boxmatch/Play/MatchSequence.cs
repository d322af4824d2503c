using ZaroLin.Feel;
using ZaroLin.Theme;

namespace ZaroLin.BoxMatch;

/// <summary>Blasts three cubes out of the tray and opens the locks. It ends the lock that the matching tap took.</summary>
internal sealed class MatchSequence(BoxMatchController controller)
{
    public void ResolveMatch(BoxTap tap, List<TrayView.Entry> doomed, BoxColor color)
    {
        controller.RaiseMatched(tap);
        controller.MatchText.Play();
        TrayView tray = controller.Tray;
        tray.Blast(doomed, popped: slot => Burst(tray.SlotScreen(slot), color, seed: 13 * slot + 3), closed: Finish);
        controller.Board.OpenLocks(controller.Attempt, tap.Unlocked);
    }

    /// <summary>The particles of cubes that clear.</summary>
    public void Burst(Vector2 screen, BoxColor color, int seed)
    {
        PieceColor piece = PieceColors.Box(color);
        Color[] colors = [piece.Face, Color.White, piece.Light];
        Vector2 at = controller.FxLocal(screen);
        BurstFx.Play(controller.Root.FxLayer, at, colors, count: 14, radius: 34f, ringDiameter: 58f, seed: (uint)seed);
    }

    private void Finish()
    {
        controller.Activity.Unlock();
        controller.RaiseTrayCount();
        controller.RaiseWonIfClear();
    }
}
