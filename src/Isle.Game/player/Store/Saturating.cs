namespace Isle.Game.Player;

/// <summary>Counts and totals stop at their type's limits instead of wrapping round.</summary>
internal static class Saturating
{
    public static long Add(long total, long change)
    {
        var sum = unchecked(total + change);
        // Overflow only when both have the same sign and the sum has the other one.
        if (((total ^ sum) & (change ^ sum)) < 0) return total < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    public static int Increment(int count) => count == int.MaxValue ? count : count + 1;
}
