using System.Numerics;

namespace ZaroLin.Core;

/// <summary>PCG32 (XSH-RR), the rules' only source of chance. Any change to its stream changes every level.</summary>
public sealed class Rng
{
    public const ulong Increment = 1442695040888963407;

    private const ulong Multiplier = 6364136223846793005;

    private ulong _state;

    public Rng(ulong seed) => _state = (Increment + seed) * Multiplier + Increment;

    /// <summary>The generator of one purpose (the salt) for one level.</summary>
    public static Rng For(uint salt, int level, int variant = 0) =>
        new(SplitMix(((ulong)salt << 40 | (ulong)(uint)level << 8) ^ (uint)variant));

    public static ulong SplitMix(ulong x)
    {
        ulong z = x + 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        ulong old = _state;
        _state = old * Multiplier + Increment;
        return BitOperations.RotateRight((uint)(((old >> 18) ^ old) >> 27), (int)(old >> 59));
    }

    /// <summary>An unbiased whole number. An empty range gives its minimum and draws nothing.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (min >= maxExclusive)
        {
            return min;
        }

        uint count = (uint)(maxExclusive - min), biasedBelow = (0u - count) % count, value;
        do
        {
            value = NextUInt();
        }
        while (value < biasedBelow);
        return min + (int)(value % count);
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "It is named for what it draws.")]
    public float Float() => (NextUInt() >> 8) * (1f / (1 << 24));

    public bool Chance(float p) => Float() < p;

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
