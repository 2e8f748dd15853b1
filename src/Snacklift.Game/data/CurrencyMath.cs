namespace Snacklift.Game.Data;

/// <summary>Currency arithmetic that stops at the 64-bit limits instead of wrapping around.</summary>
internal static class CurrencyMath
{
    public static long SaturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);

        // Overflow happened when both operands share a sign that the sum lost.
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }

        return sum;
    }

    public static long SaturatingMultiply(long a, long b) =>
        (long)Int128.Clamp((Int128)a * b, long.MinValue, long.MaxValue);
}
