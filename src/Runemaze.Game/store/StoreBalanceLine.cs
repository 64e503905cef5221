/*
 * Subscribes to the wallet on creation and writes the balance once straight away, so the line is
 * filled before any change arrives; text and coinManager must be set before the component is
 * added.
 */
using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The store's line with the wallet's balance, rewritten whenever the balance changes.</summary>
public sealed class StoreBalanceLine : Component
{
    public Text text = null!;
    public CoinManager coinManager = null!;

    protected override void OnCreate()
    {
        coinManager.OnCoinUpdate += Show;
        Show();
    }

    protected override void OnDestroy() => coinManager.OnCoinUpdate -= Show;

    private void Show() => text.text = Line(coinManager.CoinAllCount);

    public static string Line(int coins) => "Your coins: " + coins.ToString(CultureInfo.InvariantCulture);
}
