using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class AutoPilotTests
{
    // The crystal in the spawn room's far corner is farther than the one just past the trigger, so
    // taking the nearest first would shut it in. One coin lies on the way to the altar.
    private static readonly Template<Level> Maze = TestLevels.Level(41, LevelType.Basic,
        "############",
        "#*...#*....#",
        "#...SDs###.#",
        "######.#*..#",
        "#A.c*......#",
        "############");

    private static readonly Template<Level> Next = TestLevels.Level(42, LevelType.Boss, "#####", "#S.*#", "###A#");

    private static readonly Vec2 RoomCristall = TestLevels.Centre(1, 4);

    private static (TestScene Scene, AutoPilot Pilot) Piloted(params Template<Level>[] levels)
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, levels.Length > 0 ? levels : [Maze, Next]));
        AutoPilot pilot = scene.World.CreateEntity("pilot").AddComponent<AutoPilot>();
        pilot.gameManager = scene.Manager;
        pilot.rewardButton = scene.RewardButton;
        pilot.extraLifeButton = scene.LifeButton;
        return (scene, pilot);
    }

    private static Cristall CristallAt(Level level, Vec2 at)
    {
        var all = new List<Cristall>();
        level.Entity.GetComponentsInChildren(all, includeInactive: true);
        return all.Single(c => c.Entity.Position2D == at);
    }

    // The golem floods the whole room; the ledge at the far left and the altar's corner stay dry.
    private static readonly Template<Level> Flooded = TestLevels.Level(43, LevelType.Boss,
        "############",
        "#SDs.......#",
        "##.........#",
        "#L......G..#",
        "#..........#",
        "#*........A#",
        "############");

    [Fact]
    public void Shelters_on_a_ledge_through_a_flood_then_wins()
    {
        (TestScene scene, _) = Piloted(Flooded, Next);
        scene.Step();
        GolemBoss golem = scene.Level.GetComponentInChildren<GolemBoss>()!;
        scene.StepUntil(() => golem.lavaList.Values.All(l => l.IsLit), 20f);

        Vec2 at = scene.PlayerCell;
        Assert.True(scene.Grid.TileIsMovable(at, MovableType.Player));
        Assert.False(scene.Grid.TileIsMovable(at, MovableType.All));

        scene.StepUntil(() => scene.Events.Contains("Level_BossFight_Win LevelIndex=43"), 40f);
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("Level_Death", StringComparison.Ordinal));
    }

    [Fact]
    public void Plays_a_level_through_the_victory_panel_into_the_next()
    {
        (TestScene scene, _) = Piloted();
        scene.Step();
        SpawnDoor door = scene.Level.GetComponentInChildren<SpawnDoor>()!;
        Vec2 doorCell = door.Entity.Position2D;

        scene.StepUntil(() => !scene.Grid.TileIsMovable(doorCell, MovableType.Player), 10f);
        Assert.Equal(1, scene.Player.CristallCounter.CristallCount);
        Assert.False(CristallAt(scene.Level, RoomCristall).Entity.ActiveSelf);

        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 20f);
        Assert.Equal((4, 1), (scene.Player.CristallCounter.CristallCount, scene.Player.CoinCounter.CoinCurrentCount));
        // The altar halts the player the moment it touches, short of the centre.
        Assert.InRange(Vec2.Distance(TestLevels.Centre(1, 1), scene.PlayerCell), 0f, 0.75f);

        // The panel stays up for the pause, then the reward is taken.
        scene.StepSeconds(1.4f);
        Assert.True(scene.Victory.Entity.ActiveSelf);
        scene.StepUntil(() => !scene.Victory.Entity.ActiveSelf, 0.2f);
        Assert.Equal((42, 2), (scene.Level.levelIndex, scene.Wallet.CoinAllCount));
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=41", "Level_Win LevelIndex=41",
             "Ads_DuplicateReward", "Level_BossFight_Start LevelIndex=42"],
            scene.Events);

        scene.StepUntil(() => scene.Events.Count > 7, 10f);
        Assert.Equal(["Level_BossFight_Win LevelIndex=42", "Ads_DuplicateReward", "Level_Start LevelIndex=41"], scene.Events.Skip(5));
    }

    [Fact]
    public void A_reward_button_that_cannot_be_pressed_is_passed_over_for_the_one_that_can()
    {
        (TestScene scene, _) = Piloted();
        scene.RewardButton.interactable = false;
        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 30f);

        scene.StepUntil(() => !scene.Victory.Entity.ActiveSelf, 2f);

        Assert.Equal(42, scene.Level.levelIndex);
        Assert.Equal(["Level_Win LevelIndex=41", "Level_BossFight_Start LevelIndex=42"], scene.Events.Skip(2));
    }

    [Fact]
    public void On_the_game_over_panel_it_takes_the_extra_life()
    {
        (TestScene scene, _) = Piloted();
        scene.StepSeconds(2f);
        scene.Player.LifeCounter.lifeCount = 0;
        scene.GameOver.OpenGameOverPanel();
        scene.Analytics.Clear();

        scene.StepSeconds(1.4f);
        Assert.Empty(scene.Events);
        scene.StepUntil(() => !scene.GameOver.Entity.ActiveSelf, 0.2f);
        Assert.Equal(["Ads_GetALife", "Level_Death LevelIndex=41", "Level_Start LevelIndex=41"], scene.Events);
        Assert.Equal("x1", scene.LifeText);

        // The fresh clone is played again from the spawn.
        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 20f);
    }

    [Fact]
    public void Steers_only_through_the_move_action()
    {
        (TestScene scene, _) = Piloted();
        scene.Step();
        scene.Player.inputControl!.Enabled = false;
        Vec2 spawn = scene.PlayerCell;
        scene.StepSeconds(3f);
        Assert.Equal(spawn, scene.PlayerCell);

        scene.Player.inputControl.Enabled = true;
        scene.StepSeconds(1f);
        Assert.NotEqual(spawn, scene.PlayerCell);
    }

    [Fact]
    public void A_person_pressing_a_key_takes_over_until_the_pilot_turns()
    {
        // A straight corridor: the pilot holds right all the way, so a held key keeps the lead.
        (TestScene scene, _) = Piloted(TestLevels.Level(43, LevelType.Basic, "#.S.....*A#"));
        scene.StepSeconds(1.2f);
        scene.World.Input.Devices.keysHeld.Add(Key.Left);
        scene.StepSeconds(1.5f);
        Assert.Equal(TestLevels.Centre(1, 0), scene.PlayerCell);
    }

    [Fact]
    public void Walking_and_turning_allocates_nothing_per_frame()
    {
        // Nine cells with a turn to the crystal and nothing to pick up on the way: a pickup
        // rewrites the counter texts, which is the display's business, not the walk's.
        (TestScene scene, _) = Piloted(TestLevels.Level(44, LevelType.Basic,
            "##########",
            "#S.......#",
            "########.#",
            "#A......*#",
            "##########"));
        scene.StepSeconds(1.2f);
        long before = ThreadBytes.Start();
        scene.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(TestLevels.Centre(8, 2), scene.Player.GetComponent<MovementController>()!.TargetPosition);
    }
}
