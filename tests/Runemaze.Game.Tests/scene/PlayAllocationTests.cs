using Runemaze.Game.Content;
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class PlayAllocationTests
{
    // A room packed with coins and crystals for the built-in player to pick up, with two animals
    // shut in a corridor below it, in the enemy lists and the physics but out of the player's way.
    private static readonly Template<Level> Room = TestLevels.Level([new StandingAnimalBuilder()], 45, LevelType.Basic,
        "#################",
        "#S.sc*c*c*c*c*c*#",
        "#..sc*c*c*c*c*c*#",
        "#c*c*c*c*c*c*c*c#",
        "#*c*c*c*c*c*c*c*#",
        "#c*c*c*c*c*c*c*c#",
        "#*c*c*c*c*c*c*c*#",
        "#c*c*c*c*c*c*c*A#",
        "#################",
        "#a.............a#",
        "#################");

    [Fact]
    public void Ten_seconds_of_collecting_with_enemies_about_allocate_nothing()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, Room));
        AutoPilot pilot = scene.World.CreateEntity("pilot").AddComponent<AutoPilot>();
        pilot.gameManager = scene.Manager;
        pilot.rewardButton = scene.RewardButton;
        pilot.extraLifeButton = scene.LifeButton;
        // Past the start trigger and a first few pickups of each kind: texts and lists have their size.
        scene.StepSeconds(4f);
        string coinsBefore = scene.CoinText;
        string crystalsBefore = scene.CrystalText;

        long before = ThreadBytes.Start();
        scene.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(coinsBefore, scene.CoinText);
        Assert.NotEqual(crystalsBefore, scene.CrystalText);
        var enemies = new List<EnemyBase>();
        scene.Level.Entity.GetComponentsInChildren(enemies);
        Assert.Equal(2, enemies.Count);
        Assert.Equal(0, allocated);
    }

    // The same room played again beside the ghost of the first run: sampling the path and walking
    // the ghost make nothing new either.
    [Fact]
    public void Playing_beside_the_ghost_allocates_nothing()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, Room));
        scene.Step();
        scene.Step(70);
        scene.Level.ActivateLevel();
        scene.Steer(new Vec2(1f, 0f));
        scene.StepSeconds(3f);
        scene.Manager.LevelEnd();
        scene.Manager.StartPractice(1);
        scene.Step(70);
        scene.Level.ActivateLevel();
        scene.Steer(new Vec2(0f, -1f));
        scene.Step(30);
        Assert.True(scene.Parts.Get<RecordsParts>().Ghost.IsVisible);

        long before = ThreadBytes.Start();
        scene.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Each step of the shipped tutorial that gives nothing comes up, with its texts in the player's
    // words and its dialog's button, and shows for a frame, without making anything new: the texts
    // were filled in for every device when the tutorial began. (The first dialog is let go unmeasured:
    // the level's first frame of play follows it.)
    [Fact]
    public void The_shipped_tutorials_steps_come_up_without_allocating()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false, seed: 3);
        scene.Step(2);
        TutorialManager tutor = scene.Tutor();
        tutor.NextStep();
        scene.Step(2);
        List<TutorialStep> steps = tutor.tutorialSteps;
        var allocating = new List<string>();
        for (int i = tutor.step; i < steps.Count; i++)
        {
            long before = ThreadBytes.Start();
            tutor.NextStep();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated != 0 && steps[i].startEvent.Count == 0)
                allocating.Add($"step {i + 1} \"{steps[i].stepTask}{steps[i].stepDescription}\": {allocated} B");
        }

        Assert.Empty(allocating);
        Assert.Contains(steps, static s => s.stepTask.Contains('{') || s.stepDescription.Contains('{'));
    }

    // A shipped level alone in its dungeon under the built-in player, as a level trial plays it, with
    // the player made unable to die or to win (a lost life rebuilds the level, which is a level start;
    // the altar ends it): once the start trigger is crossed and the lists have their size (five seconds
    // in), the next ten seconds of walking, picking up, being chased and the golem's flood allocate
    // nothing. The level is played through once unmeasured first: the runtime allocates a little the
    // first time the process runs a path of code (the built-in player cornered for the first time).
    // A tutorial's trigger areas start a routine as they fire; its steps are measured on their own above.
    [Theory]
    [InlineData("level-1.tmj")]
    [InlineData("level-2.tmj")]
    [InlineData("level-6.tmj")]
    [InlineData("level-9.tmj")]
    [InlineData("level-7.tmj")]
    [InlineData("level-11.tmj")]
    [InlineData("level-13.tmj")]
    public void Ten_seconds_of_a_shipped_level_with_its_enemies_awake_allocate_nothing(string level)
    {
        Play(level, out _, out _);
        long allocated = Play(level, out Vec2[] starts, out TestScene scene);

        Assert.NotEqual(starts, scene.Level.enemiesList.Select(static e => e.Entity.Position2D));
        Assert.Equal(0, allocated);
    }

    // A golem's level through a whole flood cycle and into the next: the disc grows over every lava
    // cell, every cell goes out on a timer of its own, the golem rests, and the next cycle's disc
    // starts to grow. The first pass, unmeasured, warms the runtime's paths as above.
    [Theory]
    [InlineData("level-8.tmj")]
    [InlineData("level-13.tmj")]
    public void A_golem_level_through_a_full_flood_cycle_allocates_nothing(string level)
    {
        FloodCycle(level);
        (long allocated, bool sawAllLit, bool sawAllOut, bool sawNextCycle) = FloodCycle(level);

        Assert.True(sawAllLit && sawAllOut && sawNextCycle, $"lit {sawAllLit}, out {sawAllOut}, next cycle {sawNextCycle}");
        Assert.Equal(0, allocated);
    }

    // The countdown cut short, so that it runs out a few seconds into the measured frames: the alarm
    // rises and every enemy rages, without a byte.
    [Theory]
    [InlineData("level-2.tmj")]
    [InlineData("level-13.tmj")]
    public void The_enemies_rage_as_the_countdown_runs_out_without_allocating(string level)
    {
        Rage(level);
        (long allocated, float remaining) = Rage(level);

        Assert.Equal(0f, remaining);
        Assert.Equal(0, allocated);
    }

    // A level start after the first lays the pickups, the walkable cells' markers and a golem's lava
    // that the level before handed back as it went, on a grid kept from a level of the same size: a
    // lost life starts the level again, and a won level the next one. Measured from the start to the
    // frame after it, where a golem lays its lava, at the third start of the scene (the second start
    // grows the world's lists, which then hold two levels for a frame); the first pass, unmeasured,
    // warms the runtime's paths as above. What a start still builds is the level's tile layer, its
    // enemies and fixtures, and the golem's table of its lava: 64 KB holds the small levels, not yet
    // the largest (level 13: about 150 KB, where building everything came to 1.2 MB).
    [Theory]
    [InlineData("level-1.tmj", null, 64)]
    [InlineData("level-8.tmj", null, 64)]
    [InlineData("level-13.tmj", null, 192)]
    [InlineData("level-13.tmj", "level-8.tmj", 128)]
    public void A_level_start_after_the_first_lays_what_the_level_before_handed_back(string level, string? next, int kilobytes)
    {
        StartAgain(level, next);
        (long allocated, int lava) = StartAgain(level, next);

        Assert.True(lava > 0 == (next ?? level) is "level-8.tmj" or "level-13.tmj", $"{lava} lava cells");
        Assert.InRange(allocated, 0, kilobytes * 1024);
    }

    private static (long Allocated, int Lava) StartAgain(string level, string? next)
    {
        GameContent content = ShippedGame.Content;
        // Played as level, next, level, next: the third start measured is the next level once more.
        string[] levels = next is null ? [level] : [level, next, level, next];
        var dungeons = content.Dungeons.dungeons.Select(d => d.dungeonIndex == 1 ? d with { levels = levels } : d).ToList();
        var scene = new TestScene(new SceneInputs(content with { Dungeons = new DungeonsFile { dungeons = dungeons } }, ShippedGame.Assets), tutorialDone: true);
        long allocated = 0;
        for (int start = 0; start < 3; start++)
        {
            scene.Step(60);
            long before = ThreadBytes.Start();
            using (scene.World.Enter())
            {
                if (next is null)
                    scene.Manager.RestartLevel();
                else
                    scene.Manager.NextLevelLaunch();
            }
            scene.Step(2);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        GolemBoss? golem = scene.Level.Entity.GetComponentInChildren<GolemBoss>();
        return (allocated, golem?.lavaList.Count ?? 0);
    }

    private static (long Allocated, float Remaining) Rage(string level)
    {
        Play(level, out _, out TestScene scene, measuredFrames: 0);
        Timer timer = scene.Manager.timer;
        timer.AddTime(3f - timer.TimeRemaining);
        long before = ThreadBytes.Start();
        scene.Step(600);
        return (GC.GetAllocatedBytesForCurrentThread() - before, timer.TimeRemaining);
    }

    private static (long Allocated, bool AllLit, bool AllOut, bool NextCycle) FloodCycle(string level)
    {
        Play(level, out _, out TestScene scene, measuredFrames: 0);
        GolemBoss golem = scene.Level.Entity.GetComponentInChildren<GolemBoss>()!;
        bool allLit = false, allOut = false, nextCycle = false;
        long before = ThreadBytes.Start();
        // Longer than a cycle, its put-outs and the golem's rest together.
        for (int frame = 0; frame < 90 * 60 && !nextCycle; frame++)
        {
            scene.Step();
            int lit = 0;
            foreach (Lava lava in golem.lavaList.Values)
                lit += lava.IsLit ? 1 : 0;
            allLit |= lit == golem.lavaList.Count;
            allOut |= allLit && lit == 0;
            nextCycle |= allOut && golem.circleRadius > 0f;
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before, allLit, allOut, nextCycle);
    }

    private static long Play(string level, out Vec2[] enemiesAtStart, out TestScene scene, int measuredFrames = 600)
    {
        GameContent content = ShippedGame.Content;
        var dungeons = content.Dungeons.dungeons.Select(d => d.dungeonIndex == 1 ? d with { levels = [level] } : d).ToList();
        scene = new TestScene(new SceneInputs(content with { Dungeons = new DungeonsFile { dungeons = dungeons } }, ShippedGame.Assets), tutorialDone: true);
        AutoPilot.AddTo(scene.World, scene.Parts);
        scene.Step();
        scene.Player.invincable = true;
        scene.Level.altar!.Enabled = false;
        scene.Step(300);
        enemiesAtStart = [.. scene.Level.enemiesList.Select(static e => e.Entity.Position2D)];

        long before = ThreadBytes.Start();
        scene.Step(measuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
