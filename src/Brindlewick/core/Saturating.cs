namespace Brindlewick.Core;

/// <summary>
/// Sums of balances and running totals that stop at the ends of the int range: a player near the
/// limit keeps the largest balance instead of a wrapped negative one, in the bar and in the save.
/// </summary>
public static class Saturating
{
    public static int add(int value, int amount) => clamp((long)value + amount);

    public static int subtract(int value, int amount) => clamp((long)value - amount);

    private static int clamp(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
