namespace Runemaze.Game;

/// <summary>Counted into the level's coins, which reach the wallet only when the level is won.</summary>
public sealed class Coin : Collectable<CoinCounter>
{
    private protected override void Count(CoinCounter counter) => counter.TakeCoin();
}
