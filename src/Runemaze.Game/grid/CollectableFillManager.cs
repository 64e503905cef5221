using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Scatters one coin or crystal on every tile of a level that everybody may walk on, drawn afresh
/// at every level start; ledges, kept for the player, get nothing.
/// </summary>
public sealed class CollectableFillManager : Component
{
    public Template<Cristall> cristallPref = null!;
    public Template<Coin> coinPref = null!;
    // The chance that a filled tile gets a coin rather than a crystal.
    public float coinFillPercent;

    private readonly List<MovableTile> _tiles = [];

    public void Fill(Level level)
    {
        _tiles.Clear();
        level.Entity.GetComponentsInChildren(_tiles);
        // One draw per tile, in hierarchy order, so a seeded run repeats its fill.
        foreach (MovableTile tile in _tiles)
        {
            if (tile.MovableType == MovableType.All)
                InstantiateByPercent(level.Entity, tile.Entity.Position2D);
        }
        _tiles.Clear();
    }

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
