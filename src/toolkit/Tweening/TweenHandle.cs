namespace ZaroLin.Tweening;

/// <summary>
/// Shapes or stops one tween; calls chain. Once the tween has been retired the handle does nothing, and neither does the
/// default handle, so one kept in a field is always safe to use.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenRecord? _record;
    private readonly int _version;

    internal TweenHandle(TweenRecord record) => (_record, _version) = (record, record.Version);

    /// <summary>True until the end of the step in which the tween ended or was found killed.</summary>
    public bool Ok => Live is not null;

    private TweenRecord? Live => _record?.Version == _version ? _record : null;

    public TweenHandle SetDelay(float seconds)
    {
        Live?.DelayLeft = seconds;
        return this;
    }

    public TweenHandle SetEase(EaseType ease, float overshoot = Ease.DefaultOvershoot)
    {
        Live?.EaseType = ease;
        Live?.Overshoot = overshoot;
        return this;
    }

    /// <summary>On scaled time (false) the tween stands still while the game is paused.</summary>
    public TweenHandle SetUnscaled(bool unscaled)
    {
        Live?.Unscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> more passes after the first, or for ever when that is negative.</summary>
    public TweenHandle SetLoops(int loops, bool yoyo = false)
    {
        Live?.LoopsLeft = loops;
        Live?.Yoyo = yoyo;
        return this;
    }

    /// <summary>Binds the tween, so that it stops with the target's destruction or with <see cref="Tween.Kill"/> on it.</summary>
    public TweenHandle SetTarget(SceneItem? target)
    {
        Live?.Target = target.IsAlive() ? target : null;
        return this;
    }

    public TweenHandle OnComplete(Action? action)
    {
        Live?.Completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is, without running its completions.</summary>
    public TweenHandle Kill()
    {
        Live?.Active = false;
        return this;
    }
}
