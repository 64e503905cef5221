/*
 * Covers how coins and crystals get into a level and how they are picked up. The fill tests clone
 * a dungeon straight into a world, call NextLevel and count what was placed, without running a
 * frame. The pickup tests play a full scene and walk the player, or a walker without counters,
 * across a collectable. The last test calls a crystal generator directly.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class CollectableTests
{
    private static readonly Vec2 Right = new(1f, 0f);

    /// <summary>
    /// The comparison is strict: a draw equal to the percent gives a crystal. So percent 0 never
    /// gives a coin, and percent 1 gives one for every draw below 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.0001f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.49f, 0.5f, true)]
    [InlineData(0.999f, 1f, true)]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 1.5f, true)]
    [InlineData(0f, -1f, false)]
    public void A_draw_below_the_percent_gives_a_coin(float draw, float percent, bool coin) =>
        Assert.Equal(coin, CollectableFillManager.PicksCoin(draw, percent));

    // Cells everybody may use at x 2 to 4 (the spawn at x 1 stands on a ledge), ledges at x 5 and 6.
    private static (int Coins, int Cristalls, bool LedgesBare) Fill(float percent, string row = "#S...LL#")
    {
        // The fixed seed makes the draws the same on each run.
        var world = new World(seed: 9, WorldServices.InMemory());
        Dungeon dungeon = world.Clone(TestLevels.Dungeon(1, percent, TestLevels.Level(1, LevelType.Basic, row)), world.CreateEntity("grid"));
        // The dungeon holds only level templates until NextLevel creates the level and runs the
        // fill, so counting has to come after it.
        dungeon.NextLevel();
        Entity level = dungeon.CurrentLevel!.Entity;
        var coins = new List<Coin>();
        var cristalls = new List<Cristall>();
        level.GetComponentsInChildren(coins);
        level.GetComponentsInChildren(cristalls);
        // The limit of 5 fits the default row only, where the ledges begin at x 5. With nothing
        // placed the check is true, and the long row below ignores it.
        bool ledgesBare = coins.Select(c => c.Entity).Concat(cristalls.Select(c => c.Entity)).All(e => e.Position.X < 5f && e.Parent == level);
        return (coins.Count, cristalls.Count, ledgesBare);
    }

    /// <summary>
    /// Percents outside 0 to 1 act like the nearer end: -2 fills with crystals only, 3 with coins
    /// only.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 3)]
    [InlineData(-2f, 0, 3)]
    [InlineData(1f, 3, 0)]
    [InlineData(3f, 3, 0)]
    public void Every_cell_everybody_may_use_gets_one_collectable_and_ledges_none(float percent, int coins, int cristalls) =>
        Assert.Equal((coins, cristalls, true), Fill(percent));

    // Crystal authored at x 3, coin at x 4: only x 2 is left to the fill, whatever it draws.
    [Theory]
    [InlineData(0f, 1, 2)]
    [InlineData(1f, 2, 1)]
    public void A_cell_holding_an_authored_collectable_gets_nothing_from_the_fill(float percent, int coins, int cristalls)
    {
        var world = new World(seed: 9, WorldServices.InMemory());
        Dungeon dungeon = world.Clone(TestLevels.Dungeon(1, percent, TestLevels.Level(1, LevelType.Basic, "#S.*cLL#")), world.CreateEntity("grid"));
        dungeon.NextLevel();
        var coinsFound = new List<Coin>();
        var cristallsFound = new List<Cristall>();
        dungeon.CurrentLevel!.Entity.GetComponentsInChildren(coinsFound);
        dungeon.CurrentLevel.Entity.GetComponentsInChildren(cristallsFound);

        Assert.Equal((coins, cristalls), (coinsFound.Count, cristallsFound.Count));
        IEnumerable<Entity> all = coinsFound.Select(c => c.Entity).Concat(cristallsFound.Select(c => c.Entity));
        // Positions are rounded down to cells, and as many distinct cells as collectables means
        // that no cell holds two.
        Assert.Equal(coins + cristalls, all.Select(e => (MathF.Floor(e.Position.X), MathF.Floor(e.Position.Y))).Distinct().Count());
    }

    [Fact]
    public void A_level_of_ledges_only_gets_nothing() => Assert.Equal((0, 0, true), Fill(0.5f, "#LLLA#"));

    [Fact]
    public void Half_the_fill_is_coins_over_many_cells()
    {
        (int coins, int cristalls, _) = Fill(0.5f, "#S" + new string('.', 200) + "#");
        Assert.Equal(200, coins + cristalls);
        // Over 200 even draws the expected count is 100 with a standard deviation of about 7, so
        // this range allows more than four deviations each way.
        Assert.InRange(coins, 70, 130);
    }

    [Fact]
    public void Only_the_player_takes_a_crystal_and_only_once()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(1, LevelType.Basic, "#S.*.....A#")));
        scene.Step();
        Cristall cristall = scene.Level.GetComponentInChildren<Cristall>()!;

        // The walker starts right of the crystal at x 3 and has to end left of x 3, so it has
        // certainly crossed it; the crystal must still be there for the player.
        MovementController walker = TestActors.Walker(scene.World, TestLevels.Centre(6, 0));
        walker.SetDirection(-Right);
        scene.StepSeconds(1.5f);
        Assert.True(walker.Entity.Position.X < 3f);
        Assert.True(cristall.Entity.ActiveSelf);

        scene.Steer(Right);
        scene.StepUntil(() => scene.PlayerCell.X >= 6.5f, 3f);
        Assert.False(cristall.Entity.ActiveSelf);
        Assert.Equal(1, scene.Player.CristallCounter.CristallCount);
        Assert.Equal("1/1", scene.CrystalText);
        // The level's quantity is the total to collect and does not go down when a crystal is
        // taken.
        Assert.Equal(1, scene.Level.CristallQuantity);

        // Back over the crystal's cell: it is hidden, so nothing more is counted.
        scene.Steer(-Right);
        scene.StepUntil(() => scene.PlayerCell.X <= 1.5f, 3f);
        Assert.Equal(1, scene.Player.CristallCounter.CristallCount);
    }

    [Fact]
    public void A_coin_is_taken_once_per_attempt_and_comes_back_with_a_restart()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(1, LevelType.Basic, "#S.c...A#")));
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        // The player turns back at 5.5, short of the altar at x 7, which would end a level without
        // crystals. The way back crosses the coin's cell a second time.
        scene.StepUntil(() => scene.PlayerCell.X >= 5.5f, 3f);
        scene.Steer(-Right);
        scene.StepUntil(() => scene.PlayerCell.X <= 1.5f, 3f);
        Assert.Equal(1, scene.Player.CoinCounter.CoinCurrentCount);
        // The HUD shows the wallet first and the level's unbanked coins in brackets; a restart
        // drops the latter to 0.
        Assert.Equal("0+(1)", scene.CoinText);

        scene.Manager.RestartLevel();
        scene.Step();
        Assert.True(scene.Level.GetComponentInChildren<Coin>()!.Entity.ActiveSelf);
        Assert.Equal(0, scene.Player.CoinCounter.CoinCurrentCount);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void The_generator_clones_its_count_of_crystals_on_one_spot(int count, int expected)
    {
        var world = new World(seed: 1, WorldServices.InMemory());
        var cristall = new Template<Cristall>("c", root =>
        {
            root.LocalPosition = new Vec3(0.25f, 0f, 0f);
            return root.AddComponent<Cristall>();
        });
        Level level = world.Clone(new Template<Level>("level", root => root.AddComponent<Level>()));
        // The generator sits under the level's entity and the test never sets its level field, so
        // the assertion below shows that the generator finds the level itself.
        Entity spot = world.CreateEntity("generator", level.Entity);
        spot.Position = new Vec3(2f, 3f, 0f);
        CristallGenerator generator = spot.AddComponent<CristallGenerator>();
        generator.cristall = cristall;
        generator.countOfCristalls = count;

        generator.GenerateCristall();
        Assert.Same(level, generator.level);
        Assert.Equal(expected, spot.Children.Count);
        // The template's local offset is kept under the spot: 2 + 0.25 = 2.25. The clones all
        // share that position, and a negative count makes none.
        Assert.All(spot.Children, c => Assert.Equal(new Vec3(2.25f, 3f, 0f), c.Position));
    }
}
