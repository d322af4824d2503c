using ZaroLin.Feel;
using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>Acts out on the board what the taps of one attempt did in the rules.</summary>
/// <param name="struck">Hears a blocked arrow strike, and where in the world.</param>
/// <param name="left">Hears an arrow finish its flight.</param>
internal sealed class TapReplay(ArrowBoardView board, ArrowBoard state, Action<ArrowTap, Vector3> struck, Action left)
{
    private const float ImpactBeyondTip = 1f / 7f;

    /// <summary>An arrow is flying, bouncing or turning. Cracks and wiggles hold nothing up.</summary>
    public bool IsMoving { get; private set; }

    public void Play(ArrowTap tap, ArrowView view)
    {
        IsMoving = tap.Outcome is TapOutcome.Exited or TapOutcome.Rotated or TapOutcome.Blocked;
        switch (tap.Outcome)
        {
            case TapOutcome.Cracked:
                view.PlayCrack(state.IceLeft(view.Id));
                break;
            case TapOutcome.Locked:
                view.PlayLockedWiggle();
                break;
            case TapOutcome.Exited:
                Unlock(key: view.Id);
                view.PlayExit(() => Settle(left));
                break;
            case TapOutcome.Rotated:
                Quaternion? turn = board.SpinnerTurn(view.Id, state);
                view.PlayRotate(() => Settle(() => board.RefreshSpinner(view.Id, state, ThemeManager.IsDark)), turn);
                break;
            case TapOutcome.Blocked:
                float advance = ArrowBoardView.AdvanceFor(state.Level.Arrows[view.Id], tap.Ray);
                view.PlayBlocked(advance, impact: () => struck(tap, view.TipWorld(ImpactBeyondTip)), done: () => Settle());
                break;
        }
    }

    private void Unlock(int key)
    {
        foreach (ArrowSpec locked in state.Level.Arrows.Where(arrow => arrow.LockedBy == key && state.IsOnBoard(arrow.Id)))
        {
            board.View(locked.Id)?.PlayUnlock();
            AudioManager.Instance.Play(Sfx.Unlock);
        }
    }

    private void Settle(Action? then = null)
    {
        IsMoving = false;
        then?.Invoke();
    }
}
