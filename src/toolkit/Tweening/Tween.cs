namespace ZaroLin.Tweening;

/// <summary>Runs every animation and timed delay of the game. A new tween runs on unscaled time, so it goes on during a pause.</summary>
public static class Tween
{
    private const int InitialCapacity = 128;

    private static readonly List<TweenRecord> Running = new(InitialCapacity);
    private static readonly Stack<TweenRecord> Pool = new(InitialCapacity);
    private static TweenRunner? _runner;

    /// <summary>Moves a value and hands it to <paramref name="setter"/> on every step, starting with the next one.</summary>
    public static TweenHandle To(float from, float to, float duration, Action<float>? setter, EaseType ease = EaseType.OutCubic)
    {
        EnsureRunner();
        TweenRecord record = Pool.TryPop(out TweenRecord? pooled) ? pooled : new TweenRecord();
        record.Begin(from, to, duration, setter, ease);
        Running.Add(record);
        return new TweenHandle(record);
    }

    /// <summary>Runs an action later; never during this call, even after 0 seconds.</summary>
    public static TweenHandle Delay(float seconds, Action? action) =>
        To(0f, 1f, duration: 0f, setter: null).SetDelay(seconds).OnComplete(action);

    /// <summary>Stops every tween bound to the target, without running their completions.</summary>
    public static void Kill(SceneItem? target)
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (TweenRecord record in Running)
        {
            if (record.Target == target)
            {
                record.Active = false;
            }
        }
    }

    /// <summary>Advances the tweens in the order they were started. Those that a callback starts wait for the next step.</summary>
    public static void Step(float scaledDelta, float unscaledDelta)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            TweenRecord record = Running[i];
            record.Advance(record.Unscaled ? unscaledDelta : scaledDelta);
        }

        RetireEnded();
    }

    private static void RetireEnded()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            TweenRecord record = Running[i];
            if (record.Active)
            {
                Running[kept++] = record;
            }
            else
            {
                record.Retire();
                Pool.Push(record);
            }
        }

        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static void EnsureRunner()
    {
        if (!_runner.IsAlive())
        {
            _runner = new Node("[Tweens]") { IsHidden = true, SurvivesScenes = true }.Add<TweenRunner>();
        }
    }
}

internal sealed class TweenRunner : Component, IFrameStep
{
    public void Step() => Tween.Step(Clock.Delta, Clock.UnscaledDelta);
}
