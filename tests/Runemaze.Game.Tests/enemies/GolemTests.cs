using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class GolemTests
{
    // Frames of 1/32 s: every wait of whole seconds ends on a frame boundary.
    private const float Frame = 1f / 32f;
    /// <summary>
    /// Must stay the inverse of Frame, as the tests turn seconds into frame counts and list indices
    /// with it.
    /// </summary>
    private const int PerSecond = 32;

    // A 9 × 9 room, the golem in its middle at (5, 5) and the spawn in a corner.
    private static readonly string[] Room =
    [
        "###########",
        "#.........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#....G....#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#S........#",
        "###########",
    ];

    /// <summary>
    /// Drawn rows run top first while y counts from the bottom, so row 5 of the 11 is y = 10 - 5 =
    /// 5.
    /// </summary>
    private static readonly Vec2 GolemCell = TestLevels.Centre(5, 5);

    private static (TestScene Scene, GolemBoss Golem) Start(params string[] rows)
    {
        // The 7 is the level index that comes back in the death event one test looks for.
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level([new StandingAnimalBuilder()], 7, LevelType.Boss, rows)));
        scene.Runner.Delta = Frame;
        scene.Step(2);
        GolemBoss golem = scene.Level.GetComponentInChildren<GolemBoss>()!;
        return (scene, golem);
    }

    private static (TestScene Scene, GolemBoss Golem) Woken(params string[] rows)
    {
        (TestScene scene, GolemBoss golem) = Start(rows);
        // The long floods would otherwise be able to kill the player in the middle of a
        // measurement.
        scene.Player.invincable = true;
        scene.Level.ActivateLevel();
        scene.Step();
        Assert.True(golem.IsBossAttack);
        return (scene, golem);
    }

    private static int LitCount(GolemBoss golem) => golem.lavaList.Values.Count(l => l.IsLit);

    [Fact]
    public void Every_walkable_cell_but_the_ledges_gets_hidden_lava()
    {
        (TestScene scene, GolemBoss golem) = Start(
            "#########",
            "#S.LL..G#",
            "#.L.....#",
            "#########");
        // Two rows of seven give 14 walkable cells. Only three ledges are drawn; the spawn cell
        // counts as the fourth, which leaves 10 cells with lava.
        IReadOnlyDictionary<Vec2, MovableTile> register = scene.Grid.HashtableMap;
        int ledges = register.Values.Count(t => t.GetComponent<Ledge>() is not null);

        Assert.Equal(14, register.Count);
        Assert.Equal(4, ledges);
        Assert.Equal(register.Count - ledges, golem.lavaList.Count);
        Assert.All(golem.lavaList, pair =>
        {
            Assert.Null(register[pair.Key].GetComponent<Ledge>());
            Assert.Equal(pair.Key, pair.Value.Entity.Position2D);
            Assert.False(pair.Value.IsLit);
            Assert.Same(golem.Entity, pair.Value.BossPosition);
            // The lava hangs two levels below the level entity, under a parent in between.
            Assert.Same(scene.Level.Entity, pair.Value.Entity.Parent!.Parent);
        });
        Assert.Equal(0, LitCount(golem));
    }

    /// <summary>
    /// A cell burns when its centre is nearer to the golem than the radius, not at it. Radius 2
    /// takes the diagonal neighbours (1.41) but not the cells 2 away, and radius 4 drops the
    /// corners at 3√2 ≈ 4.24.
    /// </summary>
    public static TheoryData<int, string[]> Discs => new()
    {
        { 1, ["....X...."] },
        { 2, ["...XXX...", "...XXX...", "...XXX..."] },
        { 3, ["..XXXXX..", "..XXXXX..", "..XXXXX..", "..XXXXX..", "..XXXXX.."] },
        { 4, ["..XXXXX..", ".XXXXXXX.", ".XXXXXXX.", ".XXXXXXX.", ".XXXXXXX.", ".XXXXXXX.", "..XXXXX.."] },
    };

    // Rows of the expected drawing are centred on the golem's row; a row reads left to right.
    [Theory]
    [MemberData(nameof(Discs))]
    public void Each_second_lights_a_disc_one_unit_wider(int radius, string[] drawing)
    {
        (TestScene scene, GolemBoss golem) = Woken(Room);
        // Once a disc is lit, circleRadius already names the next one, so the disc of radius 1 is
        // complete when the field reads 2.
        scene.StepUntil(() => golem.circleRadius == radius + 1, radius + 1.5f);

        var expected = new HashSet<Vec2>();
        for (int r = 0; r < drawing.Length; r++)
        {
            // With three rows, r = 0, 1, 2 gives y = 6, 5, 4. Columns shift by one below because
            // the drawing leaves out the wall.
            int y = 5 + (drawing.Length / 2) - r;
            for (int x = 0; x < drawing[r].Length; x++)
            {
                if (drawing[r][x] == 'X')
                    expected.Add(TestLevels.Centre(x + 1, y));
            }
        }
        var lit = golem.lavaList.Where(p => p.Value.IsLit).Select(p => p.Key).ToHashSet();
        // Sets have no order, so both sides are sorted before they are compared as sequences.
        Assert.Equal(expected.OrderBy(v => v.X).ThenBy(v => v.Y), lit.OrderBy(v => v.X).ThenBy(v => v.Y));
        Assert.Equal(expected.Count, golem.Counter);
    }

    [Fact]
    public void The_cells_about_to_burn_show_a_warning_for_the_second_before_over_what_lies_there()
    {
        (TestScene scene, GolemBoss golem) = Woken(Room);
        Lava own = golem.lavaList[GolemCell];
        Lava next = golem.lavaList[TestLevels.Centre(6, 5)];
        Assert.True(own.IsWarning);
        Assert.False(next.IsWarning);
        Assert.True(next.mark!.sortingOrder < SortingOrders.Coins);
        Assert.Same(next.outSprite, next.mark.sprite);

        scene.Step(PerSecond);
        Assert.True(own.IsLit);
        Assert.True(next.IsWarning);
        Assert.False(next.IsLit);
        Assert.True(next.mark.sortingOrder > SortingOrders.Crystals);
        Assert.Same(next.warningSprite, next.mark.sprite);
        Assert.NotSame(next.outSprite, next.mark.sprite);
        scene.Step(PerSecond);
        Assert.True(next.IsLit);
    }

    // Farthest lava cell: the spawn corner, 4√2 ≈ 5.66 from the golem, so the sixth second lights it.
    // All lava turns its frames together on the game clock: the burning cells bubble as one and the
    // warned cells pulse in step.
    [Fact]
    public void Burning_and_warned_cells_show_the_frame_of_their_clip_for_the_time()
    {
        (TestScene scene, GolemBoss golem) = Woken(Room);
        LavaFlow flow = golem.GetComponent<LavaFlow>()!;
        var flowFrames = new HashSet<Sprite>();
        var warningFrames = new HashSet<Sprite>();
        for (int frame = 0; frame < 3 * PerSecond; frame++)
        {
            scene.Step();
            float now = scene.World.Time.Time;
            Sprite bubble = flow.flowClip.Frames[flow.flowClip.FrameAt(now)];
            Sprite pulse = flow.warningClip.Frames[flow.warningClip.FrameAt(now)];
            foreach (Lava lava in golem.lavaList.Values)
            {
                if (lava.IsLit)
                    Assert.Same(bubble, lava.flow!.sprite);
                if (lava.IsWarning && !lava.IsLit)
                    Assert.Same(pulse, lava.mark!.sprite);
            }
            flowFrames.Add(bubble);
            warningFrames.Add(pulse);
        }
        Assert.True(flowFrames.Count > 1 && warningFrames.Count > 1);
    }

    [Fact]
    public void A_cycle_floods_in_whole_seconds_drains_and_rests_before_the_next()
    {
        (TestScene scene, GolemBoss golem) = Woken(Room);
        int all = golem.lavaList.Count;
        var lit = new List<int>();
        var attacking = new List<bool>();
        var radius = new List<float>();
        var calling = new List<bool>();
        Animator look = golem.GetComponent<Animator>()!;
        for (int frame = 1; frame <= 40 * PerSecond; frame++)
        {
            scene.Step();
            lit.Add(LitCount(golem));
            attacking.Add(golem.IsBossAttack);
            radius.Add(golem.circleRadius);
            calling.Add(look.GetBool(GolemBoss.AttackParameter));
        }

        int Second(int s) => (s * PerSecond) - 1;
        Assert.Equal([1, 9, 25, 45, 69], new[] { lit[Second(1)], lit[Second(2)], lit[Second(3)], lit[Second(4)], lit[Second(5)] });
        Assert.Equal(69, lit[Second(6) - 1]);
        Assert.Equal(all, lit[Second(6)]);
        Assert.Equal(6f, radius[Second(6) - 1]);
        Assert.Equal(0f, radius[Second(6)]);
        // The golem is seen calling while its disc grows, and resting after.
        Assert.All(calling[..Second(6)], Assert.True);
        Assert.All(calling[Second(6)..Second(6 + 25)], Assert.False);

        // Each cell goes out within two seconds of the order.
        Assert.True(lit[Second(6) + 1] > 0);
        Assert.Equal(0, lit[Second(8)]);

        // The rest of 25 s counts from the order to go out; the next frame starts the next cycle.
        int restEnds = Second(6 + 25);
        Assert.True(attacking[restEnds - 1]);
        Assert.False(attacking[restEnds]);
        Assert.True(attacking[restEnds + 1]);
        Assert.Equal(0, lit[restEnds + 1]);
        Assert.Equal(1, lit[restEnds + 1 + PerSecond]);
        Assert.True(calling[restEnds + 1]);
    }

    [Fact]
    public void A_level_of_ledges_alone_has_no_lava_and_its_cycles_only_rest()
    {
        (TestScene scene, GolemBoss golem) = Start(
            "#####",
            "#SLK#",
            "#####");
        Assert.Empty(golem.lavaList);
        // Shortens the rest to 2 s, or 64 frames. With no flood ahead of it, a cycle started at
        // frame 0 is idle at 64 and starts again at 65, then at 130.
        golem.attackStartTime = 2;
        scene.Level.ActivateLevel();
        var attacking = new List<bool>();
        for (int frame = 0; frame < 5 * PerSecond; frame++)
        {
            scene.Step();
            attacking.Add(golem.IsBossAttack);
            Assert.Equal(0f, golem.circleRadius);
        }
        // Started on the first frame, idle for one frame after each rest of 2 s, then started again.
        Assert.Equal([0, 1 + (2 * PerSecond), 2 + (4 * PerSecond)], StartsOf(attacking));
    }

    [Fact]
    public void Waking_gathers_every_enemy_on_the_golem_with_no_step_in_hand()
    {
        (TestScene scene, GolemBoss golem) = Start(
            "#########",
            "#S.a...G#",
            "#.....a.#",
            "#########");
        List<EnemyBase> enemies = scene.Level.enemiesList;
        Assert.Equal(2, enemies.Count);
        // Half-way through a step to the right when the golem calls.
        enemies[0].MovementController.SetDirection(new Vec2(1f, 0f));
        scene.Step(4);
        Assert.NotEqual(TestLevels.Centre(3, 2), enemies[0].Entity.Position2D);

        scene.Level.ActivateLevel();
        scene.Step();
        Assert.All(enemies, e => Assert.Equal(golem.Entity.Position2D, e.Entity.Position2D));

        // A step taken afresh from the golem's cell: never the rest of the old one, which would
        // carry the enemy off the grid's lines.
        Assert.All(enemies, e => Assert.True(Vec2.Distance(e.MovementController.TargetPosition, golem.Entity.Position2D) <= 1.001f, $"{e.Name} heads for {e.MovementController.TargetPosition}"));
    }

    [Fact]
    public void A_player_on_a_ledge_outlives_the_flood_and_one_step_into_lit_lava_kills()
    {
        (TestScene scene, GolemBoss golem) = Start(
            "#######",
            "#L...G#",
            "#.S...#",
            "#######");
        int lives = scene.Player.LifeCounter.lifeCount;
        scene.Player.Entity.Position = TestLevels.Centre(1, 2).WithZ(0f);
        scene.Level.ActivateLevel();
        scene.StepUntil(() => LitCount(golem) == golem.lavaList.Count, 8f);
        scene.Step(PerSecond / 4);
        Assert.Equal(lives, scene.Player.LifeCounter.lifeCount);

        // Down from the ledge onto a burning cell, before the flood goes out.
        scene.Steer(new Vec2(0f, -1f));
        scene.StepUntil(() => scene.Player.LifeCounter.lifeCount < lives, 1f);
        // The burning cell is what the still moment after the death shows.
        DeathBeat beat = scene.Parts.Get<DeathBeat>();
        Assert.True(beat.IsRunning);
        Assert.NotNull(beat.Cause?.GetComponent<Lava>());
        scene.StepThroughDeathBeat();
        Assert.Contains("Level_Death LevelIndex=7", scene.Events);
    }

    /// <summary>
    /// The cell (6, 5) is 1 away from the golem, so it burns with the second disc. The first wait
    /// is the waking frame, one second and one spare frame, when only the golem's own cell is lit;
    /// the next second lights the player's cell and costs exactly one life.
    /// </summary>
    [Fact]
    public void Lava_lit_under_a_standing_player_kills_it()
    {
        (TestScene scene, GolemBoss golem) = Start(Room);
        int lives = scene.Player.LifeCounter.lifeCount;
        scene.Player.Entity.Position = TestLevels.Centre(6, 5).WithZ(0f);
        scene.Level.ActivateLevel();
        scene.Step(PerSecond + 2);
        Assert.Equal(lives, scene.Player.LifeCounter.lifeCount);
        scene.Step(PerSecond);
        Assert.Equal(lives - 1, scene.Player.LifeCounter.lifeCount);
    }

    [Fact]
    public void Put_to_rest_mid_flood_the_lava_drains_the_cycle_ends_and_none_follows()
    {
        (TestScene scene, GolemBoss golem) = Woken(Room);
        scene.Step(3 * PerSecond);
        Assert.True(LitCount(golem) > 0);

        Assert.Contains(golem.lavaList.Values, l => l.IsWarning && !l.IsLit);
        golem.DeativateBoss();
        // No cell is left warning of a burn that will not come.
        Assert.DoesNotContain(golem.lavaList.Values, l => l.IsWarning && !l.IsLit);
        Assert.Equal(0f, golem.circleRadius);
        Assert.False(golem.IsBossAttack);
        // What burned goes out within two seconds; by then the new flood covers at most the 3 × 3 block.
        scene.StepSeconds(2.1f);
        Assert.InRange(LitCount(golem), 0, 9);

        // The cycle under way floods anew from the golem outwards and ends as usual.
        scene.StepUntil(() => LitCount(golem) == golem.lavaList.Count, 8f);
        scene.StepSeconds(40f);
        Assert.Equal(0, LitCount(golem));
        Assert.False(golem.IsBossAttack);
    }

    /// <summary>
    /// Gives the indices where the flag turns from false to true; a flag already true at index 0
    /// counts as a start. True, true, false, true gives 0 and 3.
    /// </summary>
    private static List<int> StartsOf(List<bool> attacking)
    {
        var starts = new List<int>();
        for (int i = 0; i < attacking.Count; i++)
        {
            if (attacking[i] && (i == 0 || !attacking[i - 1]))
                starts.Add(i);
        }
        return starts;
    }
}
