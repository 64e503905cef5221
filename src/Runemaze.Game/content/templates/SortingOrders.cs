namespace Runemaze.Game.Content;

// Who is drawn over whom: the painted floor under everything, then what lies on it (a crystal over
// a coin, so a crystal the player must find is never hidden), then the fixtures standing on cells,
// then whatever walks.
public static class SortingOrders
{
    public const int Tiles = -100;
    public const int Coins = 10;
    public const int Crystals = 11;
    public const int Fixtures = 20;
    public const int FixtureGlow = 21;
    public const int Movers = 30;
}
