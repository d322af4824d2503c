/*
 * Runs one attempt at a level as a state machine over the board, the hearts and the two limits.
 * Tap tests the arrow's path, lets Move change the board, then has Settle count the move and look
 * for a win or a loss; Tick runs the clock down. State changes go through SetState, so
 * StateChanged fires inside these calls, before Tap has returned its result. Once the state is no
 * longer Playing, taps are ignored and the clock stands still until Continue revives a failed
 * attempt.
 */
using ZaroLin.Core;

namespace ZaroLin.Arrows;

/// <summary>One attempt at an Arrows level.</summary>
public sealed class ArrowsGame(ArrowLevel level, bool tutorial = false)
{
    public const int ContinueMoves = 5;
    public const int ContinueSeconds = 20;

    public event Action<PlayState>? StateChanged;

    public ArrowLevel Level { get; } = level;

    public ArrowBoard Board { get; } = new(level);

    public HeartCounter Hearts { get; } = new() { Invulnerable = tutorial };

    public PlayState State { get; private set; }

    public int Moves { get; private set; }

    public int Mistakes { get; private set; }

    /// <summary>-1 without a move limit.</summary>
    public int MovesLeft { get; private set; } = level.MoveLimit > 0 ? level.MoveLimit : -1;

    /// <summary>In seconds; -1 without a timer.</summary>
    public float TimeLeft { get; private set; } = level.TimeLimit > 0 ? level.TimeLimit : -1;

    /// <summary>The arrows cleared since the last mistake.</summary>
    public int Streak { get; private set; }

    public bool HasMoveLimit => MovesLeft >= 0;

    public bool HasTimer => Level.TimeLimit > 0;

    public ArrowTap Tap(int arrowId)
    {
        if (State != PlayState.Playing || !Board.IsOnBoard(arrowId))
        {
            return new(TapOutcome.Ignored, arrowId, default, HeartLost: false);
        }

        // Taken before the move, so the result shows the path as it was when tapped, even if the
        // arrow is gone afterwards.
        RayCheck ray = Board.Check(arrowId);
        // A tap on a locked arrow costs no move, heart or ice, so this test comes before Moves is
        // raised.
        if (Board.IsLocked(arrowId))
        {
            return new(TapOutcome.Locked, arrowId, ray, HeartLost: false);
        }

        Moves++;
        TapOutcome outcome = Move(arrowId, ray);
        bool heartLost = outcome == TapOutcome.Blocked && Hearts.Lose();
        Settle(blocked: outcome == TapOutcome.Blocked);
        return new(outcome, arrowId, ray, heartLost);
    }

    public void Tick(float dt)
    {
        if (HasTimer && dt > 0f && State == PlayState.Playing)
        {
            TimeLeft = MathF.Max(0f, TimeLeft - dt);
            // While time is left this passes the state it already has, which SetState ignores.
            SetState(TimeLeft > 0f ? PlayState.Playing : PlayState.OutOfTime);
        }
    }

    /// <summary>Gives a failed attempt more of what it ran out of. Paying for it is the caller's business.</summary>
    public bool Continue()
    {
        if (!State.IsFailed())
        {
            return false;
        }

        if (State == PlayState.OutOfHearts || Hearts.IsOut)
        {
            Hearts.Refill();
        }

        // The clock stands at 0 when time runs out, so this leaves 20 seconds. Both lines read the
        // failed state, so it is reset only after them.
        TimeLeft += State == PlayState.OutOfTime ? ContinueSeconds : 0;
        MovesLeft += State == PlayState.OutOfMoves ? ContinueMoves : 0;
        SetState(PlayState.Playing);
        return true;
    }

    /// <summary>The arrow that can leave and frees the most others; failing that, a spinner worth turning; else -1.</summary>
    public int FindHint(int preferNot = -1)
    {
        List<int> candidates = [];
        Board.ExitableArrows(candidates);
        if (candidates.Count == 0)
        {
            return Level.Arrows
                .FirstOrDefault(arrow => arrow.IsSpinner && Board.IsFree(arrow.Id) && Board.TurnsToClear(arrow.Id) > 0)?.Id ?? -1;
        }

        return candidates.Where(id => id != preferNot || candidates.Count == 1).MaxBy(Usefulness);
    }

    /// <summary>
    /// Scores 2 for each arrow that this one locks and 1 for each other arrow it is the first to
    /// block: a key to one that blocks two more scores 4.
    /// </summary>
    private int Usefulness(int id) => Level.Arrows
        .Where(other => other.Id != id && Board.IsOnBoard(other.Id))
        .Sum(other => other.LockedBy == id ? 2 : Board.Check(other.Id).BlockerId == id ? 1 : 0);

    private TapOutcome Move(int id, RayCheck ray)
    {
        // Ice goes first: a frozen arrow only cracks, whether its path is clear or not, and a
        // blocked one makes no mistake. A spinner with a clear path leaves instead of turning.
        if (Board.IceLeft(id) > 0)
        {
            Board.Crack(id);
            return TapOutcome.Cracked;
        }

        if (ray.Clear)
        {
            Board.Remove(id);
            Streak++;
            return TapOutcome.Exited;
        }

        if (Level.Arrows[id].IsSpinner)
        {
            Board.Rotate(id);
            return TapOutcome.Rotated;
        }

        Streak = 0;
        Mistakes++;
        return TapOutcome.Blocked;
    }

    // The winning move is free, so a limit can never take a win away.
    private void Settle(bool blocked)
    {
        if (Board.IsCleared)
        {
            SetState(PlayState.Won);
            return;
        }

        // Without a limit the value stays at -1 and so never meets the test for 0 below.
        MovesLeft -= MovesLeft > 0 ? 1 : 0;
        // If the last heart and the last move go in one tap, the attempt ends as OutOfHearts.
        if (blocked && Hearts.IsOut)
        {
            SetState(PlayState.OutOfHearts);
        }
        else if (MovesLeft == 0 && State == PlayState.Playing)
        {
            SetState(PlayState.OutOfMoves);
        }
    }

    private void SetState(PlayState state)
    {
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
