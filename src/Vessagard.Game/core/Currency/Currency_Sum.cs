namespace Vessagard.Game;

/// <summary>Sums of amounts that stop at the ends of a 32-bit count instead of wrapping round to the other end.</summary>
public static class Currency_Sum
{
    public static int Add(int amount, int more) => Within((long)amount + more);

    public static int Subtract(int amount, int less) => Within((long)amount - less);

    static int Within(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
