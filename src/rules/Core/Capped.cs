namespace ZaroLin.Core;

public static class Capped
{
    /// <summary>A sum that stops at the largest 32-bit value. A balance that wrapped negative would be wiped by the next load.</summary>
    public static int Sum(long a, long b) => int.CreateSaturating(a + b);
}
