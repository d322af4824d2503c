namespace ZaroLin.Core;

/// <summary>The hearts of one attempt.</summary>
public sealed class HeartCounter
{
    public const int Max = 3;

    /// <summary>Raised with the old and the new count after every real change.</summary>
    public event Action<int, int>? Changed;

    public int Current { get; private set; } = Max;

    /// <summary>No heart can be lost, as in a tutorial.</summary>
    public bool Invulnerable { get; set; }

    public bool IsOut => Current <= 0;

    public bool IsFull => Current >= Max;

    public bool Lose() => !Invulnerable && !IsOut && Set(Current - 1);

    public bool Add() => !IsFull && Set(Current + 1);

    public void Refill() => Set(Max);

    private bool Set(int hearts)
    {
        int old = Current;
        if (hearts == old)
        {
            return false;
        }

        Current = hearts;
        Changed?.Invoke(old, hearts);
        return true;
    }
}
