namespace Runemaze.Game.Content;

// Who is drawn over whom: the painted floor under everything, then what lies on it (a crystal over
// a coin, so a crystal the player must find is never hidden), then the fixtures standing on cells,
// then whatever walks.
public static class SortingOrders
{
    public const int Tiles = -100;
    // Where lava lies while it is out: on the floor, under what lies there.
    public const int LavaMark = 5;
    public const int Coins = 10;
    public const int Crystals = 11;
    // A cell about to burn darkens over whatever lies in it.
    public const int LavaWarning = 12;
    public const int Fixtures = 20;
    public const int FixtureGlow = 21;
    // Burning lava hides the pickups and fixtures in it; whatever walks stays in sight on top.
    public const int Lava = 25;
    public const int Movers = 30;
}
