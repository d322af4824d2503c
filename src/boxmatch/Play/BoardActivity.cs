namespace ZaroLin.BoxMatch;

/// <summary>What is going on over the board: cubes on their way to the tray, sequences that hold it, and steps that wait.</summary>
internal sealed class BoardActivity(Action changed)
{
    private readonly List<(Func<bool> Ready, Action Run)> _waits = [];
    private int _flights;
    private int _locks;

    public bool HasFlights => _flights > 0;

    public bool IsLocked => _locks > 0;

    public void StartFlight() => Set(ref _flights, _flights + 1);

    public void EndFlight() => Set(ref _flights, _flights - 1);

    public void Lock() => Set(ref _locks, _locks + 1);

    public void Unlock() => Set(ref _locks, Math.Max(0, _locks - 1));

    /// <summary>Runs an action now if it is ready, or else in the first frame that finds it so.</summary>
    public void WaitFor(Func<bool> ready, Action run)
    {
        if (ready())
        {
            run();
        }
        else
        {
            _waits.Add((ready, run));
        }
    }

    public void RunWaits()
    {
        for (int i = _waits.Count - 1; i >= 0; i--)
        {
            (Func<bool> ready, Action run) = _waits[i];
            if (ready())
            {
                _waits.RemoveAt(i);
                run();
            }
        }
    }

    /// <summary>Forgets everything without a word.</summary>
    public void Reset()
    {
        _waits.Clear();
        _flights = _locks = 0;
    }

    private void Set(ref int counter, int value)
    {
        counter = value;
        changed();
    }
}
