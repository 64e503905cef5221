using System.Globalization;

namespace Runemaze.Game;

// The HUD's number texts: plain digits, a leading minus for negatives, no grouping, whatever the
// player's locale.
public static class HudText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The wallet with the coins picked up so far in the level: "120+(3)".
    public static string CoinsWithLevel(int wallet, int levelCoins) =>
        string.Format(CultureInfo.InvariantCulture, "{0}+({1})", wallet, levelCoins);

    // Collected over needed; the target is the bar's float maximum in its shortest form, so 5 reads "5".
    public static string Progress(int value, float maximum) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, maximum);

    public static string Lives(int count) => string.Format(CultureInfo.InvariantCulture, "x{0}", count);
}
