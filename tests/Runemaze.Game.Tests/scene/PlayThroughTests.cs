using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The shipped first level played headless through the arrow keys, at 60 frames a second.
public sealed class PlayThroughTests
{
    private sealed class Game
    {
        public Game(int seed = 7)
        {
            Scene = TestScene.Shipped(tutorialDone: true, seed);
            World = Scene.World;
            Driver = new MazeDriver(World, () => Scene.Manager.CurrentPlayerController!);
            Driver.Step();
        }

        public World World { get; }

        public TestScene Scene { get; }

        public MazeDriver Driver { get; }

        public Level Level => Scene.Manager.CurrentLevel;

        public LevelMap Map => ShippedGame.Content.Levels["level-1.tmj"];

        public Vec2 Spawn => Map.Of(LevelObjectClasses.Spawn)[0].Centre;

        public HashSet<Vec2> TriggerCells => [.. Map.Of(LevelObjectClasses.StartTrigger).SelectMany(o => o.Cells).Select(c => c.Centre)];

        public Vec2 Altar => Map.Of(LevelObjectClasses.Altar)[0].Centre;

        public List<Cristall> CrystalsLeft()
        {
            var all = new List<Cristall>();
            Level.Entity.GetComponentsInChildren(all);
            return all;
        }
    }

    [Fact]
    public void Held_arrows_walk_the_player_from_centre_to_centre_through_the_door_and_the_start_trigger()
    {
        var game = new Game();
        MazeDriver driver = game.Driver;
        Assert.Equal(game.Spawn, driver.Position);
        Vec2 beyond = game.TriggerCells.Single() + new Vec2(1f, -2f);
        List<Vec2> route = driver.Route(game.Spawn, c => c == beyond)!;
        SpawnDoor door = game.Level.Entity.GetComponentInChildren<SpawnDoor>()!;
        Vec2 doorCell = door.Entity.Position2D;
        Assert.Contains(doorCell, route);

        // The player is held for a second after being placed; keys pressed meanwhile do nothing.
        driver.Hold(Key.Right);
        driver.Step(50);
        Assert.Equal(game.Spawn, driver.Position);

        int start = driver.Frames;
        driver.Walk(route);

        Assert.Equal(route, driver.CentresReached);
        // Five cells a second, plus the second's hold the start trigger puts on the player.
        float seconds = (driver.Frames - start) / 60f;
        Assert.InRange(seconds, (route.Count - 1) * 0.2f + 1f - 0.3f, (route.Count - 1) * 0.2f + 1f + 0.5f);
        Assert.False(game.Scene.Grid.TileIsMovable(doorCell, MovableType.Player));
        Assert.Equal(ShippedGame.Assets.Sprites["door.closed"], door.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Releasing_the_keys_lets_the_player_walk_on_to_the_next_dead_end()
    {
        var game = new Game();
        MazeDriver driver = game.Driver;
        driver.Step(61);

        driver.Hold(Key.Down);
        driver.Step(2);
        driver.Hold(Key.None);
        driver.Step(90);

        // The spawn stands in the middle of a room three cells high: one step down ends at its bottom
        // row, and the player stands there without walking on the spot.
        Assert.Equal(game.Spawn + new Vec2(0f, -1f), driver.Position);
        Assert.False(game.Scene.Manager.CurrentPlayerController!.GetComponent<Animator>()!.GetBool("move"));
    }

    [Fact]
    public void Collecting_every_crystal_and_reaching_the_altar_wins_and_the_doubled_reward_moves_on()
    {
        var game = new Game();
        MazeDriver driver = game.Driver;
        PlayerController player = game.Scene.Manager.CurrentPlayerController!;
        // A route planned ahead cannot step round the level's enemies: they pass through it here.
        player.invincable = true;
        int needed = game.Level.CristallQuantity;
        Assert.True(needed > 0);

        // One route through every crystal, nearest first, then onto the altar; the player keeps
        // walking between legs, so they are planned ahead. Crystals on the spawn side of the start
        // trigger come first: once it closes the door they may be out of reach.
        HashSet<Vec2> trigger = game.TriggerCells;
        var left = game.CrystalsLeft().Select(c => c.Entity.Position2D).ToHashSet();
        var plan = new List<Vec2> { driver.Position };
        foreach (bool spawnSide in new[] { true, false })
        {
            while (driver.Route(plan[^1], left.Contains, spawnSide ? trigger.Contains : null) is { } leg)
            {
                plan.AddRange(leg.Skip(1));
                left.ExceptWith(leg);
            }
        }
        Assert.Empty(left);
        plan.AddRange(driver.Route(plan[^1], c => c == game.Altar)!.Skip(1));

        driver.Walk(plan, until: () => game.Scene.VictoryPanel.Entity.ActiveSelf, maxFrames: 20000);

        Assert.Empty(game.CrystalsLeft());
        Assert.Equal(needed, player.CristallCounter.CristallCount);
        int coins = player.CoinCounter.CoinCurrentCount;
        Assert.True(game.Scene.VictoryPanel.Entity.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal(1f, game.Level.altar!.shineRunesSprite.color.A);

        game.Scene.VictoryPanel.First.Press();
        driver.Step();

        Assert.False(game.Scene.VictoryPanel.Entity.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(2 * coins, game.Scene.Wallet.CoinAllCount);
        Assert.Equal("level-2", game.Scene.Manager.CurrentLevel.Entity.Name);
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1", "Level_Win LevelIndex=1", "Ads_DuplicateReward", "Level_Start LevelIndex=2"],
            ((RecordingAnalyticsReporter)game.World.Analytics).Descriptions);
    }
}
