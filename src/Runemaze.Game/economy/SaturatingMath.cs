namespace Runemaze.Game;

// Coin sums stop at the ends of the int range instead of wrapping: a wrapped balance would be
// stored and shown as a huge debt (or fortune) on every later launch.
internal static class SaturatingMath
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Subtract(int a, int b) => Clamp((long)a - b);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
