using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Scatters one coin or crystal on every tile of a level that everybody may walk on, drawn afresh
/// at every level start; ledges, kept for the player, get nothing, and neither does a cell where
/// the level's author already placed a collectable (a coin laid over it would hide an authored crystal).
/// What it placed in a level that goes is taken back onto shelves and laid again by the next fill,
/// so a level start builds no pickups once the dungeon has had a level as large.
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
    private readonly List<Coin> _placedCoins = [];
    private readonly List<Cristall> _placedCristalls = [];
    private TemplateShelf<Coin>? _coinShelf;
    private TemplateShelf<Cristall>? _cristallShelf;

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

    /// <summary>Takes back what the fill placed in <paramref name="level"/>, which is about to go, for the next fill to lay again.</summary>
    public void TakeBack(Level level)
    {
        TakeBack(level.Entity, _placedCoins, _coinShelf);
        TakeBack(level.Entity, _placedCristalls, _cristallShelf);
    }

    private static void TakeBack<T>(Entity level, List<T> placed, TemplateShelf<T>? shelf) where T : Component
    {
        // Placed in another level (one the fill no longer saw go) or destroyed since: let go.
        foreach (T item in placed)
        {
            if (item.Entity.Parent == level)
                shelf!.Give(item);
        }
        placed.Clear();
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
        {
            _coinShelf ??= new TemplateShelf<Coin>(coinPref, Entity);
            _placedCoins.Add(_coinShelf.Take(parent, at));
        }
        else
        {
            _cristallShelf ??= new TemplateShelf<Cristall>(cristallPref, Entity);
            _placedCristalls.Add(_cristallShelf.Take(parent, at));
        }
    }
}
