using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Where things may walk, rebuilt for each level: the register of movable tiles (exact position →
/// marker) that every step asks, and the node grid the enemies' path search runs over. The two are
/// built together by <see cref="Starter"/> and not kept in step afterwards.
/// </summary>
public sealed partial class GridMap : Component
{
    public TileLayer? tilemap;
    private readonly Dictionary<Vec2, MovableTile> hashtableMap = new(ExactPositionComparer.Instance);
    public Vec3 gridWorldSize;
    public float nodeRadius;
    public Node2D[,]? Grid;
    private Vec3 worldBottomLeft;
    private float nodeDiameter;
    public int gridSizeX;
    public int gridSizeY;

    /// <summary>The live grid map of the world whose code is running; the first one its scene creates wins.</summary>
    public static GridMap? self => World.Running?.Singletons.Get<GridMap>();

    private readonly List<MovableTile> _markerBuffer = [];

    public IReadOnlyDictionary<Vec2, MovableTile> HashtableMap => hashtableMap;

    protected override void OnCreate()
    {
        GridMap? held = World.Singletons.Get<GridMap>();
        if (held is not null && held != this)
        {
            Entity.Destroy();
            return;
        }
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>A <see cref="MovableType.Player"/> mover may stand on every registered tile, an <see cref="MovableType.All"/> mover only on tiles of its own type.</summary>
    public bool TileIsMovable(Vec2 position, MovableType movableType) =>
        hashtableMap.TryGetValue(position, out MovableTile? tile)
        && (movableType == tile.MovableType || movableType == MovableType.Player);

    /// <summary>Closes a position to every mover (doors, the tomb); the node grid keeps its flags.</summary>
    public void RemoveMovableTile(Vec2 position) => hashtableMap.Remove(position);

    public TileAsset? GetTile(CellPos position) => tilemap!.GetTile<TileAsset>(position);

    public List<MovableTile> GetOnlyMovableTile()
    {
        var result = new List<MovableTile>();
        foreach (MovableTile tile in hashtableMap.Values)
        {
            if (tile.MovableType == MovableType.All)
                result.Add(tile);
        }
        return result;
    }
}
