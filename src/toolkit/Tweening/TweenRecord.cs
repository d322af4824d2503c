namespace ZaroLin.Tweening;

/// <summary>The state of one tween. Records are pooled, so callers only ever hold a <see cref="TweenHandle"/>.</summary>
internal sealed class TweenRecord
{
    private float _from;
    private float _to;
    private float _duration;

    /// <summary>Changes whenever the record is retired or reused, which is how a handle knows that it is stale.</summary>
    public int Version { get; private set; }

    public bool Active { get; set; }

    public float DelayLeft { get; set; }

    public EaseType EaseType { get; set; }

    public float Overshoot { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>Passes still to come after this one; negative means endless.</summary>
    public int LoopsLeft { get; set; }

    public bool Yoyo { get; set; }

    public SceneItem? Target { get; set; }

    public Action? Completed { get; set; }

    private float Elapsed { get; set; }

    private bool Reversed { get; set; }

    private Action<float>? Setter { get; set; }

    public void Begin(float from, float to, float duration, Action<float>? setter, EaseType ease)
    {
        Version++;
        (_from, _to, _duration, Setter) = (from, to, MathF.Max(0f, duration), setter);
        (EaseType, Overshoot) = (ease, Ease.DefaultOvershoot);
        DelayLeft = Elapsed = 0f;
        LoopsLeft = 0;
        Yoyo = Reversed = false;
        Active = Unscaled = true;
    }

    public void Advance(float delta)
    {
        if (Target is { IsDestroyed: true })
        {
            Active = false;
        }

        if (!Active || !WaitOutDelay(ref delta))
        {
            return;
        }

        Elapsed += delta;
        float progress = _duration <= 0f ? 1f : Maths.Clamp01(Elapsed / _duration);
        if (Setter is not null)
        {
            float eased = Ease.Evaluate(EaseType, progress, Overshoot);
            Setter(_from + (_to - _from) * (Reversed ? 1f - eased : eased));
        }

        // The setter may have killed this very tween, and a killed tween never completes.
        if (progress >= 1f && Active)
        {
            EndPass();
        }
    }

    public void Retire()
    {
        Version++;
        (Setter, Completed, Target) = (null, null, null);
    }

    /// <summary>Answers whether the delay is over, and leaves in <paramref name="delta"/> the time that it did not use.</summary>
    private bool WaitOutDelay(ref float delta)
    {
        if (DelayLeft <= 0f)
        {
            return true;
        }

        DelayLeft -= delta;
        if (DelayLeft > 0f)
        {
            return false;
        }

        delta = -DelayLeft;
        DelayLeft = 0f;
        return true;
    }

    private void EndPass()
    {
        if (LoopsLeft == 0)
        {
            Active = false;
            Completed?.Invoke();
            return;
        }

        if (LoopsLeft > 0)
        {
            LoopsLeft--;
        }

        Elapsed = 0f;
        Reversed ^= Yoyo;
    }
}
