using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A small level built in code under a grid map at the origin (nodeRadius 0.5). Rows are given top
/// first; cell (column, row from the bottom) has its centre at (column + 0.5, row + 0.5).
/// '.' floor with a movable tile, 'L' a ledge (floor, movable tile and Ledge), '#' wall,
/// 'o' floor painted without a movable tile, ' ' no tile at all.
/// </summary>
internal sealed class TinyMaze
{
    public static readonly TileAsset Floor = new() { name = "floor" };
    public static readonly TileAsset Wall = new() { name = "wall" };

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
        TileLayer layer = world.Clone(LevelTemplate(world, rows), gridEntity, Vec3.Zero);
        map.tilemap = layer;
        if (starter)
            map.Starter();
        return new TinyMaze(world, map, layer);
    }

    public static Template<TileLayer> LevelTemplate(World world, string[] rows) => new("level", root =>
    {
        var layer = root.AddComponent<TileLayer>();
        int height = rows.Length;
        int width = rows.Max(r => r.Length);
        layer.Resize(new CellPos(0, 0), width, height);
        for (int r = 0; r < height; r++)
        {
            int y = height - 1 - r;
            for (int x = 0; x < rows[r].Length; x++)
                Paint(world, root, layer, x, y, rows[r][x]);
        }
        return layer;
    });

    private static void Paint(World world, Entity root, TileLayer layer, int x, int y, char c)
    {
        var cell = new CellPos(x, y);
        switch (c)
        {
            case '#':
                layer.SetTile(cell, Wall);
                return;
            case 'o':
                layer.SetTile(cell, Floor);
                return;
            case '.' or 'L':
                layer.SetTile(cell, Floor);
                Entity marker = world.CreateEntity($"tile {x},{y}", root);
                marker.LocalPosition = new Vec3(x + 0.5f, y + 0.5f, 0f);
                marker.AddComponent<MovableTile>();
                // Added after the marker on purpose: the marker decides when it is enabled, once the tree exists.
                if (c == 'L')
                    marker.AddComponent<Ledge>();
                return;
            default:
                return;
        }
    }

    public static Vec2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    public MovableTile MarkerAt(int x, int y) => Map.HashtableMap[Centre(x, y)];

    public Entity MarkerAtEntity(int x, int y) => Layer.Entity.Children.Single(c => c.Position2D == Centre(x, y));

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
