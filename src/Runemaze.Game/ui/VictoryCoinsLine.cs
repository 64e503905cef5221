using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The victory panel's message: each time the panel shows, it says how many coins the level brought, so the choice between its buttons is a real one.</summary>
public sealed class VictoryCoinsLine : Component
{
    public const string Format = "The runes accept your crystals. Coins found: {0}.";

    public required Text text;
    public required VictoryManager victoryManager;

    protected override void OnEnable()
    {
        int coins = victoryManager.gameManager?.CurrentPlayerController?.CoinCounter?.CoinCurrentCount ?? 0;
        text.text = string.Format(CultureInfo.InvariantCulture, Format, coins);
    }
}
