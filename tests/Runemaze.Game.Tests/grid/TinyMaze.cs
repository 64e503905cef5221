using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A small level under a grid map at the origin (nodeRadius 0.5), drawn in the game's text format
/// for levels and built by the game's level factory (see <see cref="TestLevels"/>): '.' floor with a
/// movable tile, 'L' a ledge, '#' wall, 'h' a hedge (painted, no movable tile), ' ' no tile at all.
/// Cell (column, row from the bottom) has its centre at (column + 0.5, row + 0.5).
/// </summary>
internal sealed class TinyMaze
{
    private TinyMaze(World world, GridMap map, TileLayer layer)
    {
        World = world;
        Map = map;
        Layer = layer;
        Runner = new HeadlessRunner(world);
    }

    public World World { get; }

    public GridMap Map { get; }

    public TileLayer Layer { get; }

    public HeadlessRunner Runner { get; }

    public static TinyMaze Build(params string[] rows) => Build(new Vec3(20f, 20f, 0f), starter: true, rows);

    public static TinyMaze Build(Vec3 gridWorldSize, bool starter, params string[] rows)
    {
        var world = new World(seed: 1);
        Entity gridEntity = world.CreateEntity("grid");
        var map = new GridMap { gridWorldSize = gridWorldSize, nodeRadius = 0.5f };
        gridEntity.AddComponent(map);
        TileLayer layer = world.Clone(LevelTemplate(rows), gridEntity, Vec3.Zero).GetComponent<TileLayer>()!;
        map.tilemap = layer;
        if (starter)
            map.Starter();
        return new TinyMaze(world, map, layer);
    }

    public static Template<Level> LevelTemplate(params string[] rows) => TestLevels.Level(0, LevelType.Basic, rows);

    public static Vec2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    public MovableTile MarkerAt(int x, int y) => Map.HashtableMap[Centre(x, y)];

    public Entity MarkerAtEntity(int x, int y) =>
        Layer.Entity.Children.Single(c => c.Name == LevelTemplateFactory.WalkableGroup).Children.Single(c => c.Position2D == Centre(x, y));

    public MovementController AddMover(Vec2 position, MovableType type = MovableType.Player, float speed = 3f)
    {
        Entity e = World.CreateEntity("mover");
        e.Position = new Vec3(position, 0f);
        e.AddComponent<SpriteRenderer>();
        e.AddComponent<Animator>();
        MovementController mover = e.AddComponent<MovementController>();
        mover.movableType = type;
        mover.speed = speed;
        return mover;
    }
}
