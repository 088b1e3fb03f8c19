namespace Roadtown.Game.Core;

/// <summary>Coin sums that stop at the ends of the balance instead of wrapping round to a negative balance that would be saved.</summary>
public static class CoinArithmetic
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/> (which may be negative), held within 0 .. int.MaxValue.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
}
