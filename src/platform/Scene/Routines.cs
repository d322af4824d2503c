/*
 * Advances routines one wait at a time. Start runs an iterator to its first yield, and Advance
 * parks it with the current frame number until Resume is called with the moment it yielded.
 * Runtime.Frame resumes NextFrame between the steps and the late steps, and EndOfFrame after
 * drawing.
 */
namespace ZaroLin.Platform;

/// <summary>What a routine waits for before it goes on.</summary>
public enum Wait
{
    NextFrame,

    /// <summary>The moment when this frame has been drawn and can be captured.</summary>
    EndOfFrame,
}

internal sealed class Routines
{
    private readonly List<Routine> _waiting = [];

    public void Start(Component owner, IEnumerable<Wait> steps) => Advance(owner, steps.GetEnumerator());

    public void Resume(Wait moment)
    {
        // Advance puts a routine that waits again at the end, beyond this count, so none runs
        // twice in one call.
        int count = _waiting.Count;
        for (int i = 0; i < count;)
        {
            Routine routine = _waiting[i];
            // A routine parked during frame 7 with NextFrame is passed over in frame 7 and goes on
            // in frame 8.
            if (routine.Steps.Current != moment || (moment == Wait.NextFrame && routine.Frame == Clock.Frame))
            {
                i++;
                continue;
            }

            _waiting.RemoveAt(i);
            count--;
            Advance(routine.Owner, routine.Steps);
        }
    }

    private void Advance(Component owner, IEnumerator<Wait> steps)
    {
        if (owner.IsRunning && steps.MoveNext())
        {
            _waiting.Add(new(owner, steps, Clock.Frame));
        }
        else
        {
            steps.Dispose();
        }
    }

    private readonly record struct Routine(Component Owner, IEnumerator<Wait> Steps, int Frame);
}
