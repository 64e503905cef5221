using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

// A price the wallet cannot cover is told in words as well as in colour.
public static class StorePrice
{
    public const string TooDear = "Not enough coins";
    public static readonly Rgba Affordable = new(1f, 0.86f, 0.45f);
    public static readonly Rgba Warning = new(1f, 0.35f, 0.3f);

    public static string Text(int cost) => cost.ToString(CultureInfo.InvariantCulture);

    public static Rgba Colour(bool canBuy) => canBuy ? Affordable : Warning;
}
