/*
 * Checks GridMap, which keeps two views of a level: a node grid for path searches and a register
 * of movable tiles keyed by cell centre. Starter builds both from the tile layer, register first,
 * and must run again for a new level. Most tests get their maze from TinyMaze.Build, which clones
 * a drawn level under the map and calls Starter unless told not to; they then query nodes,
 * neighbours or tiles. The two views can disagree on purpose, as with ledges and removed doors, so
 * a change to one should be checked against the other.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Game.Tests;

public class GridMapTests
{
    // x 0..4, y 0..3: a floor run with a ledge, a hedge (painted, no marker) and a gap.
    private static readonly string[] Level =
    [
        "#####",
        "#.L #",
        "#.h.#",
        "#####",
    ];

    /// <summary>
    /// A node is twice the radius wide, so 6.25 / 0.5 = 12.5 columns become 12 and 6.75 / 0.5 =
    /// 13.5 rows become 14. Rounding halves upwards would give 13 columns instead.
    /// </summary>
    [Theory]
    [InlineData(30f, 20f, 0.5f, 30, 20)]
    [InlineData(12.5f, 13.5f, 0.5f, 12, 14)]
    [InlineData(6.25f, 6.75f, 0.25f, 12, 14)]
    public void Starter_sizes_the_grid_rounding_halves_to_even(float worldX, float worldY, float radius, int columns, int rows)
    {
        var world = new World(seed: 1);
        Entity e = world.CreateEntity("grid");
        GridMap map = e.AddComponent(new GridMap { gridWorldSize = new Vec3(worldX, worldY, 0f), nodeRadius = radius });
        // The map's tilemap is left unset here, so Starter has to find this cloned level's layer
        // itself.
        world.Clone(TinyMaze.LevelTemplate("."), e, Vec3.Zero);

        map.Starter();

        Assert.Equal((columns, rows), (map.gridSizeX, map.gridSizeY));
        Assert.Equal(columns, map.Grid!.GetLength(0));
        Assert.Equal(rows, map.Grid.GetLength(1));
    }

    [Fact]
    public void Nodes_are_laid_from_the_lower_left_corner_and_found_from_world_points()
    {
        TinyMaze maze = TinyMaze.Build(new Vec3(30f, 20f, 0f), starter: true, Level);
        GridMap map = maze.Map;

        // The grid is centred on the origin: 30 by 20 units start at (-15, -10), and half a node
        // further in lies the first centre, (-14.5, -9.5).
        Node2D first = map.Grid![0, 0];
        Assert.Equal(new Vec3(-14.5f, -9.5f, 0f), first.worldPosition);
        Assert.Equal((0, 0, 0, 0, null), (first.GridX, first.GridY, first.gCost, first.hCost, first.parent));
        Assert.Equal(new Vec3(0.5f, 0.5f, 0f), map.Grid[15, 10].worldPosition);
        Assert.Same(map.Grid[15, 10], map.NodeFromWorldPoint(new Vec3(0.5f, 0.5f, 0f)));
        // A point maps to its nearest node: 1.9 + 14.5 = 16.4 gives column 16 and 1.1 + 9.5 = 10.6
        // gives row 11. The z of 7 plays no part.
        Assert.Same(map.Grid[16, 11], map.NodeFromWorldPoint(new Vec3(1.9f, 1.1f, 7f)));
        Assert.Same(map.Grid[29, 19], map.NodeFromWorldPoint(new Vec3(14.5f, 9.5f, 0f)));
        Assert.Same(map.Grid[14, 10], map.NodeFromWorldPoint(Vec3.Zero)); // 14.5 and 9.5 round to even
        // Points beyond the edge are not clamped: x 15.5 would be column 30 where the last is 29,
        // and y -10.5 would be row -1.
        Assert.Throws<IndexOutOfRangeException>(() => map.NodeFromWorldPoint(new Vec3(15.5f, 0.5f, 0f)));
        Assert.Throws<IndexOutOfRangeException>(() => map.NodeFromWorldPoint(new Vec3(0.5f, -10.5f, 0f)));
    }

    // A level start after the first lays the same nodes over the new level: nothing is allocated,
    // and a search remembered from the level before is run again over the new walls.
    [Fact]
    public void Starting_a_new_level_reuses_the_nodes_without_allocating_and_searches_see_its_walls()
    {
        // Rows are drawn top first, so the second string is y = 2. The walled level blocks (3, 2),
        // right on the straight way from (1, 2) to (5, 2), and leaves y = 1 open for a detour.
        string[] open = ["#######", "#.....#", "#.....#", "#######"];
        string[] walled = ["#######", "#..#..#", "#.....#", "#######"];
        TinyMaze maze = TinyMaze.Build(open);
        GridMap map = maze.Map;
        Node2D[,] nodes = map.Grid!;
        // The same search object is used before and after the change of level, so a result it
        // remembers could wrongly survive.
        var search = new Pathfinding2D();
        using (maze.World.Enter())
            search.FindPath(new Vec3(TinyMaze.Centre(1, 2), 0f), new Vec3(TinyMaze.Centre(5, 2), 0f));
        (int, int)[] straight = Cells(search.mainPath);
        // The clone is made and assigned before the measurement starts, so the byte count covers
        // Starter alone.
        TileLayer next = maze.World.Clone(TinyMaze.LevelTemplate(walled), map.Entity, Vec3.Zero).GetComponent<TileLayer>()!;
        map.tilemap = next;

        long before = ThreadBytes.Start();
        map.Starter();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        using (maze.World.Enter())
            search.FindPath(new Vec3(TinyMaze.Centre(1, 2), 0f), new Vec3(TinyMaze.Centre(5, 2), 0f));

        // A maze built directly from the walled level serves as the reference; after the same
        // search, the reused nodes must match it in walls, positions, costs and back links, with
        // nothing left over from the first search.
        TinyMaze fresh = TinyMaze.Build(walled);
        var freshSearch = new Pathfinding2D();
        using (fresh.World.Enter())
            freshSearch.FindPath(new Vec3(TinyMaze.Centre(1, 2), 0f), new Vec3(TinyMaze.Centre(5, 2), 0f));
        Assert.Equal(0, allocated);
        Assert.Same(nodes, map.Grid);
        Assert.Equal([(2, 2), (3, 2), (4, 2), (5, 2)], straight);
        Assert.Equal(Cells(freshSearch.mainPath), Cells(search.mainPath));
        // Matching the fresh path is not enough by itself; this shows that the new wall really
        // changed the route.
        Assert.NotEqual(straight, Cells(search.mainPath));
        Assert.Equal(
            fresh.Map.Grid!.Cast<Node2D>().Select(static n => (n.obstacle, n.worldPosition, n.gCost, n.parent)),
            map.Grid!.Cast<Node2D>().Select(static n => (n.obstacle, n.worldPosition, n.gCost, n.parent)));
    }

    /// <summary>
    /// Turns node indexes into level cells. On TinyMaze's default 20 by 20 grid, ten nodes lie left
    /// of and below the origin, so node (12, 12) is cell (2, 2); another grid size would need
    /// another offset.
    /// </summary>
    private static (int, int)[] Cells(List<Node2D> path) => [.. path.Select(static n => (n.GridX - 10, n.GridY - 10))];

    /// <summary>
    /// Expected values are flattened x, y pairs: node (3, 4) gives (3, 5), (3, 3), (4, 4), (2, 4).
    /// At a corner the missing sides are left out and the others keep their order.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 1, 0 })]
    [InlineData(3, 4, new[] { 3, 5, 3, 3, 4, 4, 2, 4 })]
    [InlineData(19, 19, new[] { 19, 18, 18, 19 })]
    [InlineData(19, 0, new[] { 19, 1, 18, 0 })]
    public void Neighbours_come_up_down_right_left_only_inside_the_grid(int x, int y, int[] expected)
    {
        TinyMaze maze = TinyMaze.Build(Level);
        List<Node2D> neighbours = maze.Map.GetNeighbors(maze.Map.Grid![x, y]);
        Assert.Equal(expected, neighbours.SelectMany(n => new[] { n.GridX, n.GridY }));
    }

    /// <summary>
    /// The last case lies outside the drawn level but inside the 20 by 20 grid, so it has a node,
    /// and with nothing painted there it counts as free.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)] // floor everybody may use
    [InlineData(2, 2, true)]  // ledge: the player's only
    [InlineData(2, 1, true)]  // floor painted without a movable tile
    [InlineData(0, 0, true)]  // wall
    [InlineData(3, 2, false)] // gap without any tile
    [InlineData(-5, -5, false)] // outside the tile layer
    public void Obstacles_are_painted_cells_without_an_all_tile(int x, int y, bool obstacle)
    {
        TinyMaze maze = TinyMaze.Build(Level);
        Assert.Equal(obstacle, maze.Map.NodeFromWorldPoint(new Vec3(x + 0.5f, y + 0.5f, 0f)).obstacle);
    }

    /// <summary>
    /// The register is looked up by the exact centre, so being off by 0.0001 already misses. The
    /// ledge at (2.5, 2.5) is open to the player here although its node is an obstacle.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, MovableType.Player, true)]
    [InlineData(1.5f, 1.5f, MovableType.All, true)]
    [InlineData(2.5f, 2.5f, MovableType.Player, true)]
    [InlineData(2.5f, 2.5f, MovableType.All, false)]
    [InlineData(0.5f, 0.5f, MovableType.Player, false)]
    [InlineData(2.5f, 1.5f, MovableType.Player, false)]
    [InlineData(1.5001f, 1.5f, MovableType.Player, false)]
    [InlineData(1.5f, 1.4999f, MovableType.All, false)]
    public void Tile_is_movable_by_the_movers_type_at_exact_positions_only(float x, float y, MovableType mover, bool expected)
    {
        TinyMaze maze = TinyMaze.Build(Level);
        Assert.Equal(expected, maze.Map.TileIsMovable(new Vec2(x, y), mover));
    }

    [Fact]
    public void Register_holds_every_active_marker_and_picks_out_the_ones_for_everybody()
    {
        TinyMaze maze = TinyMaze.Build(Level);

        // Both results are sorted before comparing, so the test does not depend on the order of
        // the register; the ledge at (2, 2) is the one marker missing from the second list.
        Assert.Equal([TinyMaze.Centre(1, 1), TinyMaze.Centre(3, 1), TinyMaze.Centre(1, 2), TinyMaze.Centre(2, 2)],
            maze.Map.HashtableMap.Keys.OrderBy(k => k.Y).ThenBy(k => k.X));
        Assert.Equal([TinyMaze.Centre(1, 1), TinyMaze.Centre(1, 2), TinyMaze.Centre(3, 1)],
            maze.Map.GetOnlyMovableTile().Select(t => t.Entity.Position2D).OrderBy(p => p.X).ThenBy(p => p.Y));
    }

    [Fact]
    public void Removing_a_door_closes_it_for_every_mover_but_leaves_its_node()
    {
        TinyMaze maze = TinyMaze.Build(Level);
        Vec2 door = TinyMaze.Centre(1, 2);
        Node2D node = maze.Map.NodeFromWorldPoint(new Vec3(door, 0f));

        maze.Map.RemoveMovableTile(door);
        // No tile exists at (40, 40): the call must pass quietly, and the final count of three out
        // of four shows that it removed nothing.
        maze.Map.RemoveMovableTile(new Vec2(40f, 40f));

        Assert.False(maze.Map.TileIsMovable(door, MovableType.Player));
        Assert.False(maze.Map.TileIsMovable(door, MovableType.All));
        Assert.Same(node, maze.Map.NodeFromWorldPoint(new Vec3(door, 0f)));
        // A closed door still looks free to a path search, as only the register changed.
        Assert.False(node.obstacle);
        Assert.Equal(3, maze.Map.HashtableMap.Count);
    }

    [Fact]
    public void Starter_skips_inactive_markers_and_finds_the_tile_layer_when_none_is_set()
    {
        // Starter is held back so that the layer can be unset and a marker switched off first; the
        // marker is found through the entity tree because the register is not filled yet.
        TinyMaze maze = TinyMaze.Build(new Vec3(20f, 20f, 0f), starter: false, Level);
        maze.Map.tilemap = null;
        maze.MarkerAtEntity(3, 1).SetActive(false);

        maze.Map.Starter();

        Assert.Same(maze.Layer, maze.Map.tilemap);
        Assert.False(maze.Map.TileIsMovable(TinyMaze.Centre(3, 1), MovableType.Player));
        Assert.True(maze.Map.TileIsMovable(TinyMaze.Centre(1, 1), MovableType.All));
    }

    [Fact]
    public void Starter_replaces_both_views_for_the_next_level()
    {
        TinyMaze maze = TinyMaze.Build(Level);
        // Fakes the traces of a search on node (15, 15), which lies outside both levels, so
        // nothing but a full reset clears it.
        Node2D oldNode = maze.Map.Grid![15, 15];
        (oldNode.gCost, oldNode.hCost, oldNode.parent) = (30, 40, maze.Map.Grid[14, 15]);
        maze.Map.RemoveMovableTile(TinyMaze.Centre(1, 1));
        maze.Layer.Entity.Destroy();
        TileLayer next = maze.World.Clone(TinyMaze.LevelTemplate("..", "##"), maze.Map.Entity, Vec3.Zero).GetComponent<TileLayer>()!;
        maze.Map.tilemap = next;

        maze.Map.Starter();

        // The node is laid over for the new level: no costs or back link are left from a search before.
        Assert.Equal((0, 0, null), (maze.Map.Grid![15, 15].gCost, maze.Map.Grid[15, 15].hCost, maze.Map.Grid[15, 15].parent));
        // Cell (1, 1) was removed from the old register, so its return shows that the register was
        // rebuilt from the new level.
        Assert.Equal([TinyMaze.Centre(0, 1), TinyMaze.Centre(1, 1)], maze.Map.HashtableMap.Keys.OrderBy(k => k.X));
        Assert.True(maze.Map.NodeFromWorldPoint(new Vec3(0.5f, 0.5f, 0f)).obstacle);
    }

    [Fact]
    public void Two_markers_on_one_cell_stop_the_rebuild_before_the_grid()
    {
        TinyMaze maze = TinyMaze.Build(new Vec3(20f, 20f, 0f), starter: false, Level);
        // The level already has a marker at (1, 1); the twin under the same layer gives that cell
        // a second one. The grid staying null shows that the register is built first.
        Entity twin = maze.World.CreateEntity("twin", maze.Layer.Entity);
        twin.Position = new Vec3(TinyMaze.Centre(1, 1), 0f);
        twin.AddComponent<MovableTile>();

        var error = Assert.Throws<InvalidOperationException>(maze.Map.Starter);

        Assert.Contains("(1.5, 1.5)", error.Message);
        Assert.Null(maze.Map.Grid);
    }

    [Fact]
    public void A_second_grid_map_destroys_its_own_entity_and_the_first_stays_self()
    {
        TinyMaze maze = TinyMaze.Build(Level);
        Entity second = maze.World.CreateEntity("second grid");
        second.AddComponent<GridMap>();

        maze.Runner.Step();

        Assert.True(second.IsGone());
        using (maze.World.Enter())
            Assert.Same(maze.Map, GridMap.self);
    }

    [Fact]
    public void A_grid_map_created_after_the_first_is_gone_takes_over()
    {
        TinyMaze maze = TinyMaze.Build(Level);
        maze.Map.Entity.Destroy();
        // The first map must be gone before the next is added, or the newcomer would count as a
        // second one and destroy itself.
        maze.Runner.Step();

        GridMap next = maze.World.CreateEntity("next grid").AddComponent<GridMap>();

        // No frame has run since the component was added, so taking over as self happens while it
        // is being added.
        using (maze.World.Enter())
            Assert.Same(next, GridMap.self);
        Assert.True(next.Entity.Exists());
    }
}
