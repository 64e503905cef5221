/*
 * Drives the level flow from start-up through next, restart, game over and change of dungeon, and
 * checks what each one keeps and resets. The first Step runs the start hook, which launches a
 * dungeon and level, so the level and player are read only after it. Later calls go straight to
 * the manager and take effect within the call, so most results are asserted without another step.
 * Events gather from the start of the scene, so expected lists begin with the dungeon start unless
 * a test clears them first.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class GameManagerTests
{
    // Crystals at x 2 and 3, coins at x 4 and 5; no fill, so every start holds the same.
    private static Template<Level> Plain(int levelIndex, LevelType type = LevelType.Basic) =>
        TestLevels.Level(levelIndex, type, "#S**cc.A#");

    /// <summary>
    /// Dungeon indices 20 and 21 differ from the list positions 0 and 1, so a mix-up shows:
    /// DungeonLaunch(1) below must give dungeonIndex 21.
    /// </summary>
    private static readonly Template<Dungeon> Tutorial = TestLevels.Dungeon(20, null, Plain(200, LevelType.Tutorial));
    private static readonly Template<Dungeon> Regular = TestLevels.Dungeon(21, null, Plain(210), Plain(211), Plain(212));

    [Theory]
    [InlineData(false, 20, "Level_Tutorial_Start LevelIndex=200")]
    [InlineData(true, 21, "Level_Start LevelIndex=210")]
    public void The_start_hook_plays_the_tutorial_until_its_key_exists(bool keyPresent, int dungeonIndex, string levelStart)
    {
        var scene = new TestScene(Tutorial, Regular, keyPresent);
        scene.Step();

        // The whole list is compared in order, so the dungeon must report before its level and
        // nothing else may be reported.
        Assert.Equal([$"Dungeon_Start DungeonIndex={dungeonIndex}", levelStart], scene.Events);
        // Dungeon and level are siblings under the grid; the level is not a child of its dungeon.
        Assert.Same(scene.Grid.Entity, scene.Dungeon.Entity.Parent);
        Assert.Same(scene.Grid.Entity, scene.Level.Entity.Parent);
    }

    [Fact]
    public void Any_value_under_the_tutorial_key_counts_as_present()
    {
        var scene = new TestScene(Tutorial, Regular);
        // Written before the first Step, because the start hook looks for the key there. A check
        // for a non-zero value would still send the player to dungeon 20.
        scene.World.Prefs.SetInt(GameManager.TutorialKey, 0);
        scene.Step();
        Assert.Equal(21, scene.Dungeon.dungeonIndex);
    }

    [Fact]
    public void A_level_start_places_stops_and_wires_the_player()
    {
        var scene = new TestScene(Tutorial, Regular, tutorialDone: true, balance: 40);
        scene.Step();
        PlayerController player = scene.Player;

        // S stands in column 1 of row 0 and a cell's centre lies half a unit in, hence (1.5, 0.5).
        Assert.Equal(new Vec3(1.5f, 0.5f, 0f), player.Entity.Position);
        Assert.Same(scene.Manager, player.gameManager);
        Assert.Same(player.Entity, scene.Camera.target);
        Assert.False(player.IsMovable);
        // The need of 2 comes from the two '*' cells. With no coins taken, the coin text is the
        // bare balance, without a "+(n)" part.
        Assert.Equal((2, 0, 0), (player.CristallCounter.NeedQuantities, player.CristallCounter.CristallCount, player.CoinCounter.CoinCurrentCount));
        Assert.Equal(("0/2", "x3", "40"), (scene.CrystalText, scene.LifeText, scene.CoinText));
        Assert.Same(scene.Level.tileMap, scene.Grid.tilemap);
        // Column 6 is the '.' before the altar, so the shared grid must already answer from the
        // new level's map.
        Assert.True(scene.Grid.TileIsMovable(TestLevels.Centre(6, 0), MovableType.All));

        // The hold after placing: one second of game time, then input counts.
        scene.StepSeconds(0.95f);
        // The readings at 0.95 and 1.05 seconds bracket the hold and leave room for frame
        // rounding.
        Assert.False(player.IsMovable);
        scene.StepSeconds(0.1f);
        Assert.True(player.IsMovable);
    }

    [Fact]
    public void Wiring_the_same_player_twice_leaves_one_listener_per_counter()
    {
        var scene = TestScene.Regular(Regular);
        scene.Step();
        // The first Step wired this player once; the restart keeps the player and wires it again.
        scene.Manager.RestartLevel();
        PlayerController player = scene.Player;

        // A delegate's invocation list has one entry per subscription, so adding a handler again
        // without removing the old one would show two here.
        Assert.Single(player.CristallCounter.progressUpdate!.GetInvocationList());
        Assert.Single(player.CoinCounter.progressUpdate!.GetInvocationList());
        Assert.Single(player.LifeCounter.lifeSpendAction!.GetInvocationList());
        player.CoinCounter.TakeCoin();
        Assert.Equal("0+(1)", scene.CoinText);
    }

    [Fact]
    public void Next_restart_and_game_over_keep_and_reset_what_the_game_promises()
    {
        var scene = TestScene.Regular(Regular, balance: 30);
        scene.Step();
        PlayerController first = scene.Player;

        // Next level: same player and lives, counters back to 0.
        first.LifeCounter.lifeCount = 2;
        first.CoinCounter.TakeCoin();
        first.CristallCounter.TakeCristall();
        scene.Manager.NextLevelLaunch();
        Assert.Same(first, scene.Player);
        // The 2 lives set above differ from the template's 3, so a kept count and a reset one
        // cannot be confused here or after the game over.
        Assert.Equal((211, 2, 0, 0), (scene.Level.levelIndex, first.LifeCounter.lifeCount, first.CoinCounter.CoinCurrentCount, first.CristallCounter.CristallCount));

        // Restart: same position, fresh clone, coins of the failed attempt never banked.
        Level before = scene.Level;
        first.CoinCounter.TakeCoin();
        scene.Manager.RestartLevel();
        Assert.NotSame(before, scene.Level);
        Assert.Equal((211, 2, 0), (scene.Level.levelIndex, first.LifeCounter.lifeCount, first.CoinCounter.CoinCurrentCount));

        // Game over: position 0, a new player with the template's lives.
        scene.Manager.GameOver();
        Assert.NotSame(first, scene.Player);
        Assert.True(first.Entity.IsDestroyed);
        // CurrentLevelIndex is 1 while the level at position 0 is in play: after a launch it
        // stands one past the level being played.
        Assert.Equal((210, 3, 1), (scene.Level.levelIndex, scene.Player.LifeCounter.lifeCount, scene.Dungeon.CurrentLevelIndex));

        Assert.Equal(30, scene.Wallet.CoinAllCount);
        // Only the restart reports a death, and it does so before the new start. The game over
        // adds neither a death nor a second dungeon start.
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=21", "Level_Start LevelIndex=210", "Level_Start LevelIndex=211",
             "Level_Death LevelIndex=211", "Level_Start LevelIndex=211", "Level_Start LevelIndex=210"],
            scene.Events);
    }

    [Fact]
    public void Every_level_start_and_restart_cuts_the_camera_to_the_player_keeping_its_depth()
    {
        // The spawns sit at opposite ends, columns 1 and 7, so the camera's x tells which level it
        // was cut to.
        Template<Dungeon> dungeon = TestLevels.Dungeon(22, null,
            TestLevels.Level(220, LevelType.Basic, "#S......A#"), TestLevels.Level(221, LevelType.Basic, "#......SA#"));
        var scene = TestScene.Regular(dungeon);
        var away = new Vec3(-40f, 30f, -10f);
        // The order matters, since each start works from the level the one before it left: next
        // moves on to level 221, restart stays there and game over goes back to 220.
        var starts = new (string Name, Action Start, float SpawnX)[]
        {
            ("first", () => scene.Step(), 1.5f),
            ("next", scene.Manager.NextLevelLaunch, 7.5f),
            ("restart", scene.Manager.RestartLevel, 7.5f),
            ("game over", scene.Manager.GameOver, 1.5f),
        };
        foreach ((string name, Action start, float spawnX) in starts)
        {
            // Moved far off before each start, so that an eased follow could not pass for a cut.
            // The z of -10 is the depth that must survive.
            scene.Camera.Entity.Position = away;
            start();
            Assert.True(new Vec3(spawnX, 0.5f, -10f) == scene.Camera.Entity.Position, $"{name}: camera at {scene.Camera.Entity.Position}");
        }

        // From there it follows with its easing again.
        scene.Player.Entity.Position = new Vec3(11.5f, 0.5f, 0f);
        scene.Step();
        float x = scene.Camera.Entity.Position.X;
        // The player has jumped from x 1.5 to 11.5; a camera strictly between the two has eased,
        // neither cutting nor standing still.
        Assert.True(x > 1.5f && x < 11.5f, $"camera at x {x} after one frame");
    }

    [Fact]
    public void A_restart_draws_a_fresh_fill_and_the_player_needs_its_crystals()
    {
        // Forty open cells give so many possible fills that two separate draws are very unlikely
        // to match, which is what NotEqual relies on.
        var scene = TestScene.Regular(TestLevels.Dungeon(21, 0.5f, TestLevels.Level(1, LevelType.Basic, "#S" + new string('.', 40) + "A#")));
        scene.Step();
        string first = FillPattern(scene.Level);

        scene.Manager.RestartLevel();
        string again = FillPattern(scene.Level);
        Assert.NotEqual(first, again);
        // Counted from the entities standing on the level, so it checks CristallQuantity and the
        // player's need independently of both.
        int cristalls = again.Count(c => c == 'C');
        Assert.Equal((cristalls, cristalls), (scene.Level.CristallQuantity, scene.Player.CristallCounter.NeedQuantities));
    }

    // What the fill left on each cell, left to right: 'C' a crystal, '$' a coin.
    private static string FillPattern(Level level) =>
        new([.. level.Entity.Children
            .Where(e => e.GetComponent<Cristall>() is not null || e.GetComponent<Coin>() is not null)
            .OrderBy(e => e.Position.X)
            .Select(e => e.GetComponent<Cristall>() is not null ? 'C' : '$')]);

    [Fact]
    public void Launching_another_dungeon_replaces_dungeon_and_level_but_keeps_the_player()
    {
        var scene = new TestScene(Tutorial, Regular);
        scene.Step();
        Dungeon tutorial = scene.Dungeon;
        Level tutorialLevel = scene.Level;
        PlayerController player = scene.Player;
        player.LifeCounter.lifeCount = 1;

        // The argument is a position in the dungeon list, not a dungeonIndex. The single life set
        // above must survive the change, as a new player would have 3.
        scene.Manager.DungeonLaunch(1);
        Assert.True(tutorial.Entity.IsDestroyed);
        Assert.True(tutorialLevel.Entity.IsDestroyed);
        Assert.Same(player, scene.Player);
        Assert.Equal((21, 210, 1), (scene.Dungeon.dungeonIndex, scene.Level.levelIndex, player.LifeCounter.lifeCount));

        // The entities are marked destroyed within the launch itself; a frame passes before the
        // component is asked whether it still exists.
        scene.Step();
        Assert.False(tutorial.Exists());
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=20", "Level_Tutorial_Start LevelIndex=200", "Dungeon_Start DungeonIndex=21", "Level_Start LevelIndex=210"],
            scene.Events);
    }

    [Fact]
    public void After_the_last_level_play_returns_to_the_first_with_a_new_player()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(21, null, Plain(210), Plain(211)));
        scene.Step();
        scene.Manager.NextLevelLaunch();
        PlayerController player = scene.Player;

        scene.Manager.NextLevelLaunch();
        // The dungeon's ending waits over the last level; playing again takes the game-over path.
        Assert.Same(player, scene.Player);
        scene.Parts.Get<DungeonEnding>().PlayAgain();
        Assert.NotSame(player, scene.Player);
        Assert.Equal((210, 1), (scene.Level.levelIndex, scene.Dungeon.CurrentLevelIndex));
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("Dungeon_Start", StringComparison.Ordinal) && e != "Dungeon_Start DungeonIndex=21");
    }

    [Theory]
    [InlineData(LevelType.Basic, "Level_Win LevelIndex=3")]
    [InlineData(LevelType.Boss, "Level_BossFight_Win LevelIndex=3")]
    [InlineData(LevelType.Tutorial, "Level_Tutorial_Win LevelIndex=3")]
    [InlineData((LevelType)7, null)]
    public void The_win_event_follows_the_level_type(LevelType type, string? expected)
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(21, null, Plain(3, type)));
        scene.Step();
        // Drops the start events, so the list holds only what LevelEnd reports. Type 7 expects an
        // empty list: a type without a win event is passed over in silence.
        scene.Analytics.Clear();

        scene.Manager.LevelEnd();
        Assert.Equal(expected is null ? [] : [expected], scene.Events);
    }
}
