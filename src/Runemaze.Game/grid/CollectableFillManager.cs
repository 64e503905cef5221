using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Scatters one coin or crystal on every tile of a level that everybody may walk on, drawn afresh
/// at every level start; ledges, kept for the player, get nothing, and neither does a cell where
/// the level's author already placed a collectable (a coin laid over it would hide an authored crystal).
/// </summary>
public sealed class CollectableFillManager : Component
{
    public Template<Cristall> cristallPref = null!;
    public Template<Coin> coinPref = null!;
    // The chance that a filled tile gets a coin rather than a crystal.
    public float coinFillPercent;

    private readonly List<MovableTile> _tiles = [];
    private readonly List<Coin> _coins = [];
    private readonly List<Cristall> _cristalls = [];
    private readonly HashSet<(int X, int Y)> _authored = [];

    public void Fill(Level level)
    {
        CollectAuthoredCells(level.Entity);
        _tiles.Clear();
        level.Entity.GetComponentsInChildren(_tiles);
        // One draw per filled tile, in hierarchy order, so a seeded run repeats its fill.
        foreach (MovableTile tile in _tiles)
        {
            if (tile.MovableType == MovableType.All && !_authored.Contains(CellOf(tile.Entity.Position2D)))
                InstantiateByPercent(level.Entity, tile.Entity.Position2D);
        }
        _tiles.Clear();
        _authored.Clear();
    }

    private void CollectAuthoredCells(Entity level)
    {
        _authored.Clear();
        level.GetComponentsInChildren(_coins);
        level.GetComponentsInChildren(_cristalls);
        foreach (Coin coin in _coins)
            _authored.Add(CellOf(coin.Entity.Position2D));
        foreach (Cristall cristall in _cristalls)
            _authored.Add(CellOf(cristall.Entity.Position2D));
        _coins.Clear();
        _cristalls.Clear();
    }

    private static (int X, int Y) CellOf(Vec2 position) => ((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y));

    // The draw covers [0, 1] with both ends; a draw equal to the percent gives a crystal.
    internal static bool PicksCoin(float draw, float percent) => draw < percent;

    private void InstantiateByPercent(Entity parent, Vec2 position)
    {
        float r = World.Random.Range(0f, 1f);
        Vec3 at = position.WithZ(0f);
        if (PicksCoin(r, coinFillPercent))
            World.Clone(coinPref, parent, at);
        else
            World.Clone(cristallPref, parent, at);
    }
}
