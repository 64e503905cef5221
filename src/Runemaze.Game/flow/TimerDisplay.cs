namespace Runemaze.Game;

// The countdown's "mm:ss": whole minutes, then whole seconds of the remainder, each with at least two
// digits and a minus sign when negative ("03:00", "100:00"; -0.5 s reads "-01:-01"), written into a caller's buffer.
public static class TimerDisplay
{
    // A sign and ten digits on each side of the colon.
    public const int MaxLength = 23;

    public static string Format(float timeRemaining)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return new string(buffer[..Write(timeRemaining, buffer)]);
    }

    public static int Write(float timeRemaining, Span<char> buffer)
    {
        int minutes = ToInt32(MathF.Floor(timeRemaining / 60f));
        // The remainder keeps the sign of the time: -0.5 s leaves -0.5, so seconds read -1.
        int seconds = ToInt32(MathF.Floor(timeRemaining % 60f));
        int at = WritePadded(minutes, buffer, 0);
        buffer[at++] = ':';
        return WritePadded(seconds, buffer, at);
    }

    // Total: not a number gives 0, positive infinity the lowest value, anything else beyond the range
    // the nearest bound.
    public static int ToInt32(float value)
    {
        if (float.IsNaN(value))
            return 0;
        if (float.IsPositiveInfinity(value))
            return int.MinValue;
        if (value >= 2147483648f)
            return int.MaxValue;
        if (value <= -2147483648f)
            return int.MinValue;
        return (int)value;
    }

    // The whole number goes back through a float, as the display shows it, so very large values
    // read as their nearest float.
    private static int WritePadded(int value, Span<char> buffer, int at)
    {
        long shown = (long)(float)value;
        if (shown < 0)
        {
            buffer[at++] = '-';
            shown = -shown;
        }
        int digits = 1;
        for (long rest = shown / 10; rest > 0; rest /= 10)
            digits++;
        digits = Math.Max(digits, 2);
        for (int i = digits - 1; i >= 0; i--)
        {
            buffer[at + i] = (char)('0' + (shown % 10));
            shown /= 10;
        }
        return at + digits;
    }
}
