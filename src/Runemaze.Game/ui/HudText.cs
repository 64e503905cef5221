using System.Globalization;

namespace Runemaze.Game;

// The HUD's number texts: plain digits, a leading minus for negatives, no grouping, whatever the
// player's locale. Each is written into a span, so a count changing in play allocates nothing.
public static class HudText
{
    // Room for the longest: two whole numbers (11 characters each) and "+()", or a number, "/" and a float.
    public const int MaxLength = 32;

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static int WriteNumber(Span<char> into, int value) => Put(into, 0, value);

    // The wallet with the coins picked up so far in the level: "120+(3)".
    public static string CoinsWithLevel(int wallet, int levelCoins)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteCoinsWithLevel(text, wallet, levelCoins)]);
    }

    public static int WriteCoinsWithLevel(Span<char> into, int wallet, int levelCoins)
    {
        int n = Put(into, 0, wallet);
        n = Put(into, n, "+(");
        n = Put(into, n, levelCoins);
        return Put(into, n, ")");
    }

    // Collected over needed; the target is the bar's float maximum in its shortest form, so 5 reads "5".
    public static string Progress(int value, float maximum)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteProgress(text, value, maximum)]);
    }

    public static int WriteProgress(Span<char> into, int value, float maximum)
    {
        int n = Put(into, 0, value);
        n = Put(into, n, "/");
        return maximum.TryFormat(into[n..], out int written, default, CultureInfo.InvariantCulture)
            ? n + written
            : throw new ArgumentException("the span is too short for the text", nameof(into));
    }

    public static string Lives(int count)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteLives(text, count)]);
    }

    public static int WriteLives(Span<char> into, int count) => Put(into, Put(into, 0, "x"), count);

    private static int Put(Span<char> into, int at, int value) =>
        value.TryFormat(into[at..], out int written, default, CultureInfo.InvariantCulture)
            ? at + written
            : throw new ArgumentException("the span is too short for the text", nameof(into));

    private static int Put(Span<char> into, int at, string text)
    {
        text.CopyTo(into[at..]);
        return at + text.Length;
    }
}
