/*
 * Plays the magnet booster over rules that have already changed. Play asks the attempt for the
 * boxes, locks the controller's activity and starts the lift; after PullDelay, Pull swaps each box
 * for a flight to the magnet, and the last arrival runs Collect. Collect opens the locks the match
 * freed, refreshes the board and releases the activity. The activity lock thus spans the whole
 * sequence, and done is called only if Play returned true.
 */
using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Drops the magnet, lifts three boxes of one colour and pulls them into it.</summary>
internal sealed class MagnetPlay(BoxMatchController controller, MatchSequence match)
{
    private const float LiftDelay = 0.2f;
    private const float LiftSeconds = 0.2f;
    private const float MagnetLiftDp = 14f;
    private const float LiftedScale = 1.08f;
    /// <summary>
    /// Counted from the start of Play. The lift ends at 0.4 s, so the boxes hang still for 0.25 s
    /// before they fly.
    /// </summary>
    private const float PullDelay = 0.65f;
    private const float MagnetFlySeconds = 0.35f;
    private const float ArrivalShrink = 0.4f;

    public bool Play(Action? done)
    {
        List<int> pulled = [], unlocked = [];
        // CanUseBoard is asked first because a successful Magnet changes the attempt at once.
        if (!controller.CanUseBoard || !controller.Attempt.Magnet(pulled, out int color, unlocked))
        {
            return false;
        }

        controller.Activity.Lock();
        // The rules have these locks open already; showing them closed until Collect lets them
        // spring open when the boxes arrive.
        controller.Board.KeepLocks(unlocked);
        controller.MagnetFx.Show();
        controller.RaiseMagnetDropped();

        List<BoxView> boxes = [.. pulled.Select(id => controller.Board.Views[id])];
        boxes.ForEach(Catch);
        GameTween.Delay(controller, PullDelay, () => Pull(boxes, centre => Collect(centre, (BoxColor)color, unlocked, done)));
        return true;
    }

    private void Catch(BoxView box)
    {
        box.SetGlow(true);
        box.SetCovered(false, animate: true);
        box.SetHidden(false);

        // Turns a lift in dp into cells: where a cell measures 28 dp, 14 dp is half a cell. The
        // floor of 1 avoids dividing by zero.
        float cells = MagnetLiftDp / MathF.Max(controller.CellDp(box.Id), 1f);
        // Camera up makes the lift run straight up the screen, and the body needs it in the space
        // of its box.
        Vector3 lifted = box.Transform.VectorToLocal(controller.Camera.Transform.Up * cells);
        GameTween.Play(controller, LiftSeconds, EaseType.OutCubic, k =>
        {
            box.Body.LocalPosition = lifted * k;
            box.Body.LocalScale = new(float.Lerp(1f, LiftedScale, k));
        }).SetDelay(LiftDelay);
    }

    private void Pull(List<BoxView> boxes, Action<Vector2> allArrived)
    {
        Vector2 centre = controller.MagnetFx.Center.ScreenCenter;
        int flying = boxes.Count;
        foreach (BoxView box in boxes)
        {
            // Position and size must be read before ResetBody drops the body back and its node is
            // switched off. LiftedScale makes the flight begin at the size the box had in the air.
            Vector2 start = controller.Camera.WorldToScreen(box.Body.Position);
            float size = controller.BoardBoxDp(box.Id) * LiftedScale;
            box.SetGlow(false);
            box.ResetBody();
            box.Node.Active = false;
            var flight = new Flight(start, () => centre, size, size * ArrivalShrink, MagnetFlySeconds, EaseType.InCubic);
            controller.Flights.Fly(box.ColorKind, flight, () =>
            {
                // Flights share this counter, so three boxes take it from 3 to 0 and only the last
                // landing calls allArrived.
                if (--flying == 0)
                {
                    allArrived(centre);
                }
            });
        }
    }

    private void Collect(Vector2 centre, BoxColor color, List<int> unlocked, Action? done)
    {
        match.Burst(centre, color, seed: 29);
        controller.RaiseMagnetCollected();
        controller.MagnetFx.Hide();
        controller.Board.OpenLocks(controller.Attempt, unlocked);
        controller.RefreshBoard();
        controller.Activity.Unlock();
        done?.Invoke();
        // Comes last, so the booster has finished and the activity is free before a win is
        // announced.
        controller.RaiseWonIfClear();
    }
}
