/*
 * Checks the two scene queries, OverlapCircle and Raycast, against small scenes whose answers can
 * be worked out by hand. Tests place boxes, circles and tile layers through the shared
 * PhysicsScene, then query its Physics2D with a set of layers. Many of them query without running
 * a step after a change, because moves, layer changes and switching entities on or off must show
 * at once. Cases with a crowd repeat the same expectations with many more colliders in the scene.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class QueryTests
{
    private readonly PhysicsScene _scene = new();
    /// <summary>
    /// Reused as the output list. A query replaces what it held: the second query of the first test
    /// expects four names, not seven.
    /// </summary>
    private readonly List<Collider> _found = [];

    private Physics2D Physics => _scene.Physics;

    [Fact]
    public void Overlap_circle_reports_active_colliders_on_the_mask_in_creation_order()
    {
        _scene.Circle("c", new Vec2(-1f, 0f), 0.4f, trigger: true, layer: TestLayers.Player);
        _scene.Box("a", new Vec2(1f, 0f), Vec2.One, layer: TestLayers.Player);
        _scene.Box("wall", new Vec2(0f, 1f), Vec2.One, layer: TestLayers.Wall);
        _scene.Box("far", new Vec2(9f, 0f), Vec2.One, layer: TestLayers.Player);
        // This box lies right under the query circle, so only its being inactive keeps it out of
        // the result.
        _scene.Box("hidden", Vec2.Zero, Vec2.One, layer: TestLayers.Player).Entity.SetActive(false);
        _scene.Box("b", Vec2.Zero, Vec2.One, layer: TestLayers.Player);
        _scene.Step();

        int count = Physics.OverlapCircle(Vec2.Zero, 1.2f, LayerSet.Of(TestLayers.Player), _found);
        Assert.Equal(3, count);
        Assert.Equal(["c", "a", "b"], _found.Select(c => c.Name));

        Physics.OverlapCircle(Vec2.Zero, 1.2f, LayerSet.Of(TestLayers.Player, TestLayers.Wall), _found);
        Assert.Equal(["c", "a", "wall", "b"], _found.Select(c => c.Name));
    }

    // A wide circle over a field of other colliders looks only at the mask's layers; a collider
    // whose entity changes layer is found on its new one, near or far, and not on its old one.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(30f)]
    public void Overlap_circle_follows_a_collider_that_changes_layer_whatever_its_reach(float radius)
    {
        for (int i = 0; i < 100; i++)
            _scene.Box("coin", new Vec2(i % 10, i / 10), new Vec2(0.5f, 0.5f), trigger: true, layer: TestLayers.Hedge);
        CircleCollider player = _scene.Circle("player", new Vec2(1f, 1f), 0.4f, trigger: true, layer: TestLayers.Player);
        _scene.Step();
        Assert.Equal(["player"], Found(radius, TestLayers.Player));

        // No step runs between these changes and the queries, so the new layer and the switch-off
        // have to be seen without one.
        player.Entity.Layer = TestLayers.Enemy;
        Assert.Empty(Found(radius, TestLayers.Player));
        Assert.Equal(["player"], Found(radius, TestLayers.Enemy));
        player.Entity.SetActive(false);
        Assert.Empty(Found(radius, TestLayers.Enemy));
    }

    /// <summary>
    /// Searches round the player's position at (1, 1) and copies the names out, so a later query
    /// that refills the shared list leaves the result alone.
    /// </summary>
    private List<string> Found(float radius, int layer)
    {
        Physics.OverlapCircle(new Vec2(1f, 1f), radius, LayerSet.Of(layer), _found);
        return [.. _found.Select(c => c.Name)];
    }

    [Fact]
    public void Overlap_circle_sees_moves_made_since_the_last_step()
    {
        CircleCollider player = _scene.Circle("player", new Vec2(20f, 0f), 0.4f);
        _scene.Step();
        // The circle's near edge is now at x = 1.1, just inside the radius of 1.2, and nothing may
        // be left behind at x = 20.
        player.Entity.Position = new Vec3(1.5f, 0f, 0f);
        Assert.Equal(1, Physics.OverlapCircle(Vec2.Zero, 1.2f, LayerSet.All, _found));
        Assert.Equal(0, Physics.OverlapCircle(new Vec2(20f, 0f), 1f, LayerSet.All, _found));
    }

    [Fact]
    public void Overlap_circle_wider_than_the_scene_still_finds_everything()
    {
        // The query follows with no step in between, so colliders just created must already be
        // found.
        _scene.Box("a", new Vec2(-300f, 0f), Vec2.One);
        _scene.Box("b", new Vec2(300f, 0f), Vec2.One);
        Assert.Equal(2, Physics.OverlapCircle(Vec2.Zero, 1000f, LayerSet.All, _found));
    }

    // A little maze: wall cells (#) on the Wall layer, a hedge (h) on the Hedge layer; cell (i, j)
    // covers [i, i + 1) x [j, j + 1) with (0, 0) at the bottom left.
    private TileLayer Maze() => _scene.Tiles(Vec2.Zero, new CellPos(0, 0),
        "#######",
        "#.....#",
        "#..h..#",
        "#.....#",
        "#######");

    /// <summary>
    /// The mask without hedges lets a ray cross the maze's middle row to its far wall, while the
    /// other one stops it at the hedge.
    /// </summary>
    private static readonly LayerSet Walls = LayerSet.Of(TestLayers.Wall);
    private static readonly LayerSet WallsAndHedges = LayerSet.Of(TestLayers.Wall, TestLayers.Hedge);

    /// <summary>
    /// Distances run from (1.5, 2.5) to the near face of the wall cell: 6 - 1.5 = 4.5 to the right.
    /// The direction (0, -3) still gives 1.5, so distance is in world units and not in multiples of
    /// the direction's length.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 4.5f, 6, 2)]
    [InlineData(-1f, 0f, 0.5f, 0, 2)]
    [InlineData(0f, 1f, 1.5f, 1, 4)]
    [InlineData(0f, -3f, 1.5f, 1, 0)]
    public void Ray_stops_at_the_first_wall_cell(float dx, float dy, float expectedDistance, int cellX, int cellY)
    {
        TileLayer maze = Maze();
        Assert.True(Physics.Raycast(new Vec2(1.5f, 2.5f), new Vec2(dx, dy), 20f, Walls, out RaycastHit hit));
        Assert.Equal(expectedDistance, hit.Distance, 1e-5f);
        Assert.Equal(new CellPos(cellX, cellY), hit.Cell);
        Assert.Same(maze, hit.TileLayer);
        // A tile hit fills TileLayer and Cell and leaves Collider null; a collider hit leaves
        // TileLayer null instead.
        Assert.Null(hit.Collider);
        Assert.Equal(TestLayers.Wall, hit.Layer);
        Assert.Equal(new Vec2(1.5f, 2.5f) + Vector2Normal(dx, dy) * expectedDistance, hit.Point);
    }

    private static Vec2 Vector2Normal(float x, float y) => Vec2.Normalize(new Vec2(x, y));

    [Fact]
    public void Ray_passes_a_hedge_that_is_not_on_the_mask()
    {
        Maze();
        Vec2 from = new(1.5f, 2.5f);
        Assert.True(Physics.Raycast(from, Vec2.UnitX, 20f, WallsAndHedges, out RaycastHit hedge));
        Assert.Equal(new CellPos(3, 2), hedge.Cell);
        Assert.Equal(TestLayers.Hedge, hedge.Layer);
        Assert.Equal(1.5f, hedge.Distance, 1e-5f);

        Assert.True(Physics.Raycast(from, Vec2.UnitX, 20f, Walls, out RaycastHit wall));
        Assert.Equal(new CellPos(6, 2), wall.Cell);
    }

    [Fact]
    public void Ray_shorter_than_the_way_to_the_wall_sees_nothing()
    {
        Maze();
        // The wall is 4.5 away, so 4.4 falls just short. A zero direction hits nothing rather than
        // throwing, and the last ray asks for a layer that has nothing on it.
        Assert.False(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 4.4f, Walls, out _));
        Assert.False(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.Zero, 10f, Walls, out _));
        Assert.False(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 10f, LayerSet.Of(TestLayers.Player), out _));
    }

    [Fact]
    public void Ray_through_the_corner_between_two_walls_passes_between_them()
    {
        _scene.Tiles(Vec2.Zero, new CellPos(0, 0),
            ".#.",
            "#..",
            "...");
        // The ray runs through the open cells (0, 0), (1, 1) and (2, 2), ending near (2.48, 2.48).
        // It meets wall cells only at the grid corners (1, 1) and (2, 2), and touching a corner
        // does not block it.
        Assert.False(Physics.Raycast(new Vec2(0.5f, 0.5f), new Vec2(1f, 1f), 2.8f, Walls, out _));
    }

    [Fact]
    public void Ray_from_inside_a_wall_hits_at_once_and_an_inactive_layer_blocks_nothing()
    {
        TileLayer maze = Maze();
        // The start lies in the wall cell (0, 0), so the hit comes at distance zero and not at the
        // next face along the ray.
        Assert.True(Physics.Raycast(new Vec2(0.5f, 0.5f), Vec2.UnitX, 5f, Walls, out RaycastHit hit));
        Assert.Equal(0f, hit.Distance);

        maze.Entity.SetActive(false);
        Assert.False(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 20f, Walls, out _));
    }

    [Fact]
    public void Ray_follows_a_moved_layer_and_repainted_cells()
    {
        TileLayer maze = Maze();
        maze.Entity.Position = new Vec3(10f, 0f, 0f);
        Assert.True(Physics.Raycast(new Vec2(11.5f, 2.5f), Vec2.UnitX, 20f, WallsAndHedges, out RaycastHit hit));
        // The hedge now stands at x = 13 in the world, but the cell reported is still counted
        // within the layer, so it stays (3, 2).
        Assert.Equal(new CellPos(3, 2), hit.Cell);

        // Setting null empties the cell, and the next ray goes on to the wall behind it.
        maze.SetTile(new CellPos(3, 2), null);
        Assert.True(Physics.Raycast(new Vec2(11.5f, 2.5f), Vec2.UnitX, 20f, WallsAndHedges, out hit));
        Assert.Equal(new CellPos(6, 2), hit.Cell);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void Ray_hits_the_nearest_solid_collider_before_a_farther_wall(int crowd)
    {
        // With a crowd of colliders far off the ray walks the spatial hash instead of testing each.
        for (int i = 0; i < crowd; i++)
            _scene.Box($"crowd{i}", new Vec2(i, -30f), Vec2.One, layer: TestLayers.Wall);
        Maze();
        // Near faces on the ray are the coin at 1.95, the ghost at 2, the statue at 2.75 and the
        // pillar at 3.75. The pillar is made before the statue, so taking the first made instead
        // of the nearest would fail.
        _scene.Box("pillar", new Vec2(4f, 2.5f), new Vec2(0.5f, 0.5f), layer: TestLayers.Wall);
        _scene.Circle("statue", new Vec2(3f, 2.5f), 0.25f, layer: TestLayers.Wall);
        _scene.Circle("coin", new Vec2(2.2f, 2.5f), 0.25f, trigger: true, layer: TestLayers.Wall);
        _scene.Box("ghost", new Vec2(2.5f, 2.5f), Vec2.One, layer: TestLayers.Enemy);
        _scene.Step();

        // The coin is skipped as a trigger and the ghost as off the mask, leaving the statue at
        // 2.75 - 1.5 = 1.25. The direction's length of 2 does not scale that.
        Assert.True(Physics.Raycast(new Vec2(1.5f, 2.5f), new Vec2(2f, 0f), 20f, Walls, out RaycastHit hit));
        Assert.Equal("statue", hit.Collider!.Name);
        Assert.Equal(1.25f, hit.Distance, 1e-5f);
        Assert.Null(hit.TileLayer);

        Assert.True(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 20f, Walls, hitTriggers: true, out hit));
        Assert.Equal("coin", hit.Collider!.Name);

        // With its layer added, the ghost is hit at 0.5, ahead of the statue; the coin is nearer
        // still but triggers are not asked for here.
        Assert.True(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 20f, Walls | LayerSet.Of(TestLayers.Enemy), out hit));
        Assert.Equal("ghost", hit.Collider!.Name);
    }

    [Fact]
    public void Ray_between_two_centres_with_nothing_between_sees_through()
    {
        Maze();
        _scene.Circle("player", new Vec2(4.5f, 3.5f), 0.4f, trigger: true, layer: TestLayers.Player);
        Vec2 from = new(1.5f, 1.5f);
        Vec2 to = new(4.5f, 3.5f);
        // The player stands at the end of the ray and is on the mask, but is a trigger, so the
        // sight line stays clear. The way does cross the hedge cell (3, 2), entering at (3, 2.5),
        // as the second ray shows.
        Assert.False(Physics.Raycast(from, to - from, Vec2.Distance(from, to), LayerSet.Of(TestLayers.Wall, TestLayers.Player), out _));
        Assert.True(Physics.Raycast(from, to - from, Vec2.Distance(from, to), WallsAndHedges, out RaycastHit hedge));
        Assert.Equal(new CellPos(3, 2), hedge.Cell);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void Two_colliders_hit_at_the_same_distance_give_the_one_made_first(int crowd)
    {
        // The later one sits on a lower layer, so it is looked at first; a crowd makes the ray walk the hash.
        for (int i = 0; i < crowd; i++)
            _scene.Box($"crowd{i}", new Vec2(i, -30f), Vec2.One, layer: TestLayers.Wall);
        // Both boxes cover the same square with the near face at x = 3.5, so the distances tie and
        // only creation order can decide.
        _scene.Box("older", new Vec2(4f, 0f), Vec2.One, layer: TestLayers.Wall);
        _scene.Box("newer", new Vec2(4f, 0f), Vec2.One, layer: TestLayers.Player);
        _scene.Step();

        Assert.True(Physics.Raycast(Vec2.Zero, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Wall, TestLayers.Player), out RaycastHit hit));
        Assert.Equal("older", hit.Collider!.Name);
        Assert.Equal(3.5f, hit.Distance, 1e-5f);
    }

    [Fact]
    public void Each_tile_layer_blocks_rays_while_it_is_active_and_not_after()
    {
        TileLayer first = Maze();
        // The layers stand ten units apart in height, so a level ray can meet just one of them and
        // the hit tells which layer answered.
        TileLayer second = _scene.Tiles(new Vec2(0f, 10f), new CellPos(0, 0), "..#..");
        TileLayer third = _scene.Tiles(new Vec2(0f, 20f), new CellPos(0, 0), "...#.");
        Assert.True(Physics.Raycast(new Vec2(0.5f, 10.5f), Vec2.UnitX, 10f, Walls, out RaycastHit hit));
        Assert.Same(second, hit.TileLayer);
        Assert.True(Physics.Raycast(new Vec2(0.5f, 20.5f), Vec2.UnitX, 10f, Walls, out hit));
        Assert.Same(third, hit.TileLayer);

        second.Entity.SetActive(false);
        third.Entity.SetActive(false);
        Assert.False(Physics.Raycast(new Vec2(0.5f, 10.5f), Vec2.UnitX, 10f, Walls, out _));
        Assert.False(Physics.Raycast(new Vec2(0.5f, 20.5f), Vec2.UnitX, 10f, Walls, out _));
        // Switching the two later layers off must leave the first one blocking.
        Assert.True(Physics.Raycast(new Vec2(1.5f, 2.5f), Vec2.UnitX, 20f, Walls, out hit));
        Assert.Same(first, hit.TileLayer);

        // Only the third comes back while the second stays off, so a layer's return must not
        // depend on the order in which they were made or switched off.
        third.Entity.SetActive(true);
        Assert.True(Physics.Raycast(new Vec2(0.5f, 20.5f), Vec2.UnitX, 10f, Walls, out hit));
        Assert.Same(third, hit.TileLayer);
    }
}
