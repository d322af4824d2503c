/*
 * Turns a tap that the rules have already decided into motion. Play opens a gap in the tray, works
 * out which entries will leave again, hides the box on the board and launches a cube at the gap.
 * Land then gives the entry its cube and, by outcome, reports the tray count or hands over to the
 * match or full-tray sequence, which releases the lock that Play took.
 */
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Replays a tap: the box leaves the board and its cube flies into the tray, where a sequence may take over.</summary>
internal sealed class TapPlay(BoxMatchController controller, MatchSequence match, FullTraySequence fullTray)
{
    private const float LiftDp = 12f;
    private const float LiftSeconds = 0.06f;
    private const float FlightSeconds = 0.34f;

    private TrayView Tray => controller.Tray;

    public void Play(BoxTap tap)
    {
        var color = (BoxColor)controller.Attempt.ColorOf(tap.BoxId);
        TrayView.Entry entry = Tray.OpenGap(tap.Slot, tap.BoxId, color);
        // Picked after the gap opens, as the matched slots and the returned count are applied to a
        // row that includes the new entry.
        List<TrayView.Entry> doomed = Doomed(tap);
        if (tap.Outcome != BoxTapOutcome.ToTray)
        {
            controller.Activity.Lock();
        }

        LeaveBoard(tap);
        controller.RaiseTapped(tap);
        controller.Activity.StartFlight();
        controller.Flights.Fly(color, IntoTray(entry), () => Land(tap, entry, doomed));
    }

    /// <summary>The entries that this tap takes out of the tray again.</summary>
    private List<TrayView.Entry> Doomed(BoxTap tap)
    {
        if (tap.Outcome != BoxTapOutcome.Matched)
        {
            // Taken from the right end: with seven entries and three returned, indexes 6, 5 and 4,
            // in that order. Nothing returned gives an empty list.
            return [.. Tray.Entries.Reverse().Take(tap.Returned.Count)];
        }

        List<TrayView.Entry> matched = [.. tap.MatchedSlots.Select(slot => Tray.Entries[slot])];
        // Set before this tap's cube lands, so StayingCount leaves these entries out from the
        // moment of the tap.
        matched.ForEach(static entry => entry.Clearing = true);
        return matched;
    }

    private void LeaveBoard(BoxTap tap)
    {
        BoxBoardView board = controller.Board;
        board.Views[tap.BoxId].Node.Active = false;

        // After a full tray the rules already have boxes back on the board that the player has yet to see return.
        if (tap.Outcome != BoxTapOutcome.TrayFull)
        {
            controller.RefreshBoard();
            board.KeepLocks(tap.Unlocked);
            tap.Revealed.ForEach(id => board.Views[id].PlayReveal());
        }
    }

    private Flight IntoTray(TrayView.Entry entry) => new(
        controller.BoardScreen(entry.BoxId),
        () => Tray.EntryScreen(entry),
        controller.BoardBoxDp(entry.BoxId),
        TrayView.CubeDp,
        FlightSeconds,
        EaseType.InOutCubic)
    {
        SpinDeg = 180f,
        ApexDp = Flight.ArcDp,
        LiftDp = LiftDp,
        LiftSeconds = LiftSeconds,
        HasTrail = true,
    };

    private void Land(BoxTap tap, TrayView.Entry entry, List<TrayView.Entry> doomed)
    {
        Tray.Land(entry);
        controller.Activity.EndFlight();
        controller.RaiseLanded(tap);
        switch (tap.Outcome)
        {
            case BoxTapOutcome.Matched:
                // Cubes of earlier taps may still be in the air, so the match waits until each
                // doomed entry has its cube or has left the tray.
                controller.Activity.WaitFor(() => Tray.AllLanded(doomed), () => match.ResolveMatch(tap, doomed, entry.Color));
                break;
            case BoxTapOutcome.TrayFull:
                controller.Activity.WaitFor(() => Tray.AllLanded(doomed), () => fullTray.ResolveFull(tap, doomed));
                break;
            default:
                controller.RaiseTrayCount();
                break;
        }
    }
}
