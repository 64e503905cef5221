/*
 * Compares the level entities built for each shipped level file with the map they come from: walk
 * markers, painted tiles, fixtures and enemies. Each test calls Clone, which builds a template
 * from the map and clones it into a fresh world, then gathers components below the level's root
 * and sets them against the map's cells and objects. No frame is run, so the checks see the level
 * as it is straight after cloning. Lists without a dependable order are sorted by position on both
 * sides first.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class LevelTemplateTests
{
    /// <summary>
    /// The map comes from the shared shipped content, while the world is new for each call, so
    /// tests do not see each other's entities.
    /// </summary>
    private static (LevelMap Map, Level Level) Clone(string file)
    {
        LevelMap map = ShippedGame.Content.Levels[file];
        var world = new World(1, WorldServices.InMemory());
        Level level = world.Clone(new LevelTemplateFactory(ShippedGame.Assets.Sprites, LevelData.From(ShippedGame.Content)).Build(map));
        return (map, level);
    }

    /// <summary>
    /// Results come in the order GetComponentsInChildren finds them, which the crystal and coin
    /// checks rely on.
    /// </summary>
    private static List<T> All<T>(Entity root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>
    /// Goes row by row from y 0, with x running fastest, and includes cells that have no tile.
    /// </summary>
    private static IEnumerable<LevelCell> Cells(LevelMap map) =>
        from y in Enumerable.Range(0, map.Height) from x in Enumerable.Range(0, map.Width) select new LevelCell(x, y);

    [Theory]
    [MemberData(nameof(ShippedGame.LevelFiles), MemberType = typeof(ShippedGame))]
    public void Every_walkable_cell_has_one_marker_on_its_centre_and_ledges_are_the_players_alone(string file)
    {
        (LevelMap map, Level level) = Clone(file);

        List<MovableTile> markers = All<MovableTile>(level.Entity);
        var walkable = Cells(map).Where(c => map.TileAt(c) is { Walkable: true }).ToList();
        // Comparing whole sorted lists catches a doubled marker as well as a missing or misplaced
        // one.
        Assert.Equal(walkable.Select(c => c.Centre).Order(Comparer<Vec2>.Create(ByPosition)), markers.Select(m => m.Entity.Position2D).Order(Comparer<Vec2>.Create(ByPosition)));
        foreach (MovableTile marker in markers)
        {
            // Markers stand on cell centres, so cutting off the fraction gives the cell: 3.5
            // becomes 3. The tile is known to exist because the positions were matched above.
            var cell = new LevelCell((int)marker.Entity.Position.X, (int)marker.Entity.Position.Y);
            bool ledge = map.TileAt(cell)!.Ledge;
            Assert.Equal(ledge, marker.GetComponent<Ledge>() is not null);
            Assert.Equal(ledge ? MovableType.Player : MovableType.All, marker.MovableType);
        }
        // This looks at tiles that cannot be walked on too. If a map's only ledge were one of
        // those, it would have no marker and fail here.
        Assert.Equal(Cells(map).Any(c => map.TileAt(c) is { Ledge: true }), markers.Any(m => m.MovableType == MovableType.Player));
    }

    /// <summary>
    /// Orders by y and then x, so that two lists of the same points sort alike whatever order they
    /// were found in.
    /// </summary>
    private static int ByPosition(Vec2 a, Vec2 b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);

    [Theory]
    [MemberData(nameof(ShippedGame.LevelFiles), MemberType = typeof(ShippedGame))]
    public void The_root_carries_the_level_and_its_painted_layer_with_walls_joined_to_their_neighbours(string file)
    {
        (LevelMap map, Level level) = Clone(file);

        Assert.Equal((map.LevelIndex, map.LevelType, map.TimeForLevelInSeconds), (level.levelIndex, level.levelType, level.timeForLevelInSeconds));
        TileLayer layer = Assert.IsType<TileLayer>(level.GetComponent<TileLayer>());
        SpriteAtlas atlas = ShippedGame.Assets.Sprites;
        // A cell without a tile counts as no wall, which matters for neighbours of walls at the
        // edge of the map.
        bool IsWall(LevelCell c) => map.TileAt(c)?.RuleTile == LevelTileAssets.WallFamily;
        foreach (LevelCell cell in Cells(map))
        {
            var at = new CellPos(cell.X, cell.Y, 0);
            LevelTile? tile = map.TileAt(cell);
            TileAsset? painted = layer.GetTile(at);
            Assert.Equal(tile is null, painted is null);
            if (tile is null)
                continue;
            // Tiles that are neither wall nor hedge must carry no collision layer at all, hence
            // the null.
            int? layerOf = tile.Collision switch { TileCollision.Wall => Layers.Wall, TileCollision.Hedge => Layers.Hedge, _ => null };
            Assert.Equal(layerOf, painted!.collisionLayer);
            // One bit for each neighbouring wall: 1 above, 2 to the right, 4 below, 8 to the left.
            // A wall joined above and to the right has mask 3 and so uses tile 8 + 3 = 11 of its
            // tileset. Other tiles keep their own id.
            int mask = (IsWall(cell with { Y = cell.Y + 1 }) ? 1 : 0) | (IsWall(cell with { X = cell.X + 1 }) ? 2 : 0)
                | (IsWall(cell with { Y = cell.Y - 1 }) ? 4 : 0) | (IsWall(cell with { X = cell.X - 1 }) ? 8 : 0);
            Sprite expected = IsWall(cell) ? atlas.Tile(tile.Tileset, 8 + mask) : atlas.Tile(tile.Tileset, tile.LocalId);
            Assert.Equal(expected, painted.GetSprite(layer, at));
        }
        // Relies on each shipped level having a wall at cell (0, 0).
        Assert.IsType<WallTile>(layer.GetTile(new CellPos(0, 0, 0)));
    }

    [Theory]
    [MemberData(nameof(ShippedGame.LevelFiles), MemberType = typeof(ShippedGame))]
    public void Fixtures_stand_where_authored_with_the_start_trigger_two_below_the_root_and_its_door_inside(string file)
    {
        (LevelMap map, Level level) = Clone(file);

        SpawnPlayerPoint spawn = Assert.Single(All<SpawnPlayerPoint>(level.Entity));
        Assert.Equal(map.Of(LevelObjectClasses.Spawn)[0].Centre, spawn.Entity.Position2D);

        StartTrigger trigger = Assert.Single(All<StartTrigger>(level.Entity));
        // Two parents up must be the level itself, so an extra level of nesting, or one fewer,
        // fails.
        Assert.Same(level, trigger.Entity.Parent!.Parent!.GetComponent<Level>());
        Assert.Equal(Layers.Trigger, trigger.Entity.Layer);
        Assert.True(Assert.IsType<BoxCollider>(trigger.GetComponent<BoxCollider>()).isTrigger);
        SpawnDoor door = Assert.IsType<SpawnDoor>(trigger.GetComponentInChildren<SpawnDoor>());
        Assert.Equal(map.Of(LevelObjectClasses.SpawnDoor)[0].Centre, door.Entity.Position2D);
        Assert.Equal(ShippedGame.Assets.Sprites["door.open"], door.GetComponent<SpriteRenderer>()!.sprite);

        Altar altar = Assert.Single(All<Altar>(level.Entity));
        Assert.Equal(map.Of(LevelObjectClasses.Altar)[0].Centre, altar.Entity.Position2D);
        Assert.True(altar.GetComponent<BoxCollider>()!.isTrigger);
        // The rune sprite starts fully transparent.
        Assert.Equal(0f, altar.shineRunesSprite.color.A);
        Assert.True(altar.shineRunesSprite.Entity.IsDescendantOf(altar.Entity));

        // A tomb is optional, but a second one, in the map or among the built entities, makes
        // SingleOrDefault throw.
        LevelObject? tombObject = map.Of(LevelObjectClasses.Tomb).SingleOrDefault();
        TombController? tomb = All<TombController>(level.Entity).SingleOrDefault();
        Assert.Equal(tombObject is null, tomb is null);
        if (tomb is not null)
        {
            Assert.Equal(tombObject!.Centre, tomb.GetCenterOfTomb());
            // The tomb has one sprite on the centre of each cell it covers, with none left over.
            Assert.Equal(tombObject.Cells.Select(c => c.Centre).Order(Comparer<Vec2>.Create(ByPosition)),
                All<SpriteRenderer>(tomb.Entity).Select(r => r.Entity.Position2D).Order(Comparer<Vec2>.Create(ByPosition)));
        }

        // Crystals and coins are compared unsorted, so they must also be found in the order in
        // which the map lists them.
        Assert.Equal(map.Of(LevelObjectClasses.Crystal).Select(o => o.Centre), All<Cristall>(level.Entity).Select(c => c.Entity.Position2D));
        Assert.Equal(map.Of(LevelObjectClasses.Coin).Select(o => o.Centre), All<Coin>(level.Entity).Select(c => c.Entity.Position2D));
        Assert.All(All<Cristall>(level.Entity), c => Assert.Equal(Layers.Collectable, c.Entity.Layer));
    }

    [Theory]
    [MemberData(nameof(ShippedGame.LevelFiles), MemberType = typeof(ShippedGame))]
    public void Every_enemy_stands_where_authored_as_its_kind_on_the_enemy_layer_with_its_brain(string file)
    {
        (LevelMap map, Level level) = Clone(file);
        // The map groups enemies by class while the built ones come in tree order, so both sides
        // are sorted by x and then y.
        var expected = (from cls in new[] { LevelObjectClasses.Animal, LevelObjectClasses.Ghost, LevelObjectClasses.Zombie }
                        from item in map.Of(cls)
                        select (cls, item.Centre)).OrderBy(e => (e.Centre.X, e.Centre.Y)).ToList();

        // An enemy that is neither animal nor ghost is taken for a zombie, so a further kind would
        // need its own case here and in the list above.
        var built = (from enemy in All<EnemyBase>(level.Entity)
                     select (enemy switch { AnimalEnemy => LevelObjectClasses.Animal, GhostEnemy => LevelObjectClasses.Ghost, _ => LevelObjectClasses.Zombie },
                             enemy.Entity.Position2D)).OrderBy(e => (e.Item2.X, e.Item2.Y)).ToList();

        Assert.Equal(expected, built);
        Assert.All(All<EnemyBase>(level.Entity), enemy =>
        {
            Assert.Equal(Layers.Enemy, enemy.Entity.Layer);
            Assert.Equal(MovableType.All, enemy.GetComponent<MovementController>()!.movableType);
            // The state machine must already be in its first state after cloning, before any frame
            // has run.
            Assert.Equal("wander", enemy.GetComponent<BaseStateMachine>()!.CurrentState.name);
            Assert.True(enemy.GetComponent<CircleCollider>()!.isTrigger);
            Assert.NotNull(enemy.chaseMark);
        });
    }
}
