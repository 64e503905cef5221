/*
 * Checks how MovementController walks from cell centre to cell centre. SetDirection only states a
 * wish; the mover takes it up at a centre, asks the map whether the cell it leads to is open to
 * its type, and otherwise carries on the way it was going or stops. The tests build a small level
 * with TinyMaze, add a mover, set wishes and step the runner, comparing positions exactly because
 * a finished step ends on the centre itself. At the usual speed of 3 a frame covers 0.05 units, so
 * one cell takes 20 frames.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class MovementControllerTests
{
    private static readonly Vec2 Up = new(0f, 1f);
    private static readonly Vec2 Down = new(0f, -1f);
    private static readonly Vec2 Left = new(-1f, 0f);
    private static readonly Vec2 Right = new(1f, 0f);

    // A corridor along y = 1 from x = 1 to x = 5, open upward only at x = 3.
    private static readonly string[] Corridor =
    [
        "#######",
        "###.###",
        "#.....#",
        "#######",
    ];

    /// <summary>
    /// Steps frame by frame and records the position after each one, so path[0] is where the mover
    /// stands after one frame and not where it began.
    /// </summary>
    private static List<Vec2> Walk(TinyMaze maze, MovementController mover, int frames)
    {
        var path = new List<Vec2>();
        for (int i = 0; i < frames; i++)
        {
            maze.Runner.Step();
            path.Add(mover.Entity.Position2D);
        }
        return path;
    }

    /// <summary>
    /// The frame count sets where the mover is when a test takes over: 4 frames leave it inside the
    /// first step, while 25 or 30 leave it between x = 2.5 and x = 3.5 with one step completed.
    /// </summary>
    private static (TinyMaze, MovementController) WalkRightAlongTheCorridor(int frames)
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        mover.SetDirection(Right);
        maze.Runner.Step(frames);
        return (maze, mover);
    }

    /// <summary>
    /// Needs a mover that has an Animator, as those from AddMover do.
    /// </summary>
    private static bool MoveFlag(MovementController mover) => mover.GetComponent<Animator>()!.GetBool("move");

    [Fact]
    public void A_queued_turn_is_taken_at_the_first_centre_where_it_is_open()
    {
        (TinyMaze maze, MovementController mover) = WalkRightAlongTheCorridor(25); // one whole step taken, so right is the way it carries on in
        mover.SetDirection(Up);

        List<Vec2> path = Walk(maze, mover, 120);

        // The first point above the corridor marks the turn. The one before it must be exactly x =
        // 3.5, so the corner is neither cut nor overrun, and later points must keep that x.
        int turn = path.FindIndex(p => p.Y > 1.5f);
        Assert.True(turn > 0);
        Assert.All(path.Take(turn), p => Assert.Equal(1.5f, p.Y));
        Assert.Equal(3.5f, path[turn - 1].X);
        Assert.All(path.Skip(turn), p => Assert.Equal(3.5f, p.X));
        Assert.Equal(new Vec3(3.5f, 2.5f, 0f), mover.Entity.Position);
        Assert.Equal(Up, mover.LastDirection);
    }

    [Fact]
    public void With_the_wish_unchanged_the_mover_walks_on_tile_after_tile_and_stops_exactly_at_the_dead_end()
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        mover.SetDirection(Right);

        List<Vec2> path = Walk(maze, mover, 30);
        Assert.True(path[^1].X > 2.5f);
        Assert.True(MoveFlag(mover));

        // The dead end is 4 cells away, which is 80 frames; with the 30 already run, 120 leave
        // time to stand. The ten after that show that the mover does not creep or jitter.
        maze.Runner.Step(90);
        Assert.Equal(new Vec3(5.5f, 1.5f, 0f), mover.Entity.Position);
        maze.Runner.Step(10);
        Assert.Equal(new Vec3(5.5f, 1.5f, 0f), mover.Entity.Position);
        Assert.False(MoveFlag(mover));

        // Standing at a dead end re-tests the wish every frame: it leaves from the centre the frame after.
        mover.SetDirection(Left);
        path = Walk(maze, mover, 10);
        Assert.Equal(new Vec2(5.5f, 1.5f), path[0]);
        Assert.All(path.Skip(1), p => Assert.True(p.X < 5.5f && p.Y == 1.5f));
        Assert.True(MoveFlag(mover));
    }

    /// <summary>
    /// The stop comes between x = 2.5 and x = 3.5, and the step under way is still finished, since
    /// halting at once would leave the mover off centre.
    /// </summary>
    [Fact]
    public void A_zero_wish_stops_the_mover_on_the_next_centre()
    {
        (TinyMaze maze, MovementController mover) = WalkRightAlongTheCorridor(25);
        mover.StopMovementOnCurrentTile();

        maze.Runner.Step(60);

        Assert.Equal(new Vec3(3.5f, 1.5f, 0f), mover.Entity.Position);
        Assert.Equal(Vec2.Zero, mover.LastDirection);
        Assert.False(MoveFlag(mover));
    }

    /// <summary>
    /// Unlike a stop on the current tile, ResetDirection does not finish the step. No later wish in
    /// the table frees the mover, not even right, the way it was walking, so a caller that resets
    /// in mid-step has to place the mover itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void A_reset_between_two_centres_freezes_the_mover_where_it_stands(float wishX, float wishY)
    {
        (TinyMaze maze, MovementController mover) = WalkRightAlongTheCorridor(30);
        Vec3 between = mover.Entity.Position;
        Assert.InRange(between.X, 2.6f, 3.4f);

        mover.ResetDirection();
        mover.SetDirection(new Vec2(wishX, wishY));
        maze.Runner.Step(60);

        Assert.Equal(between, mover.Entity.Position);
    }

    /// <summary>
    /// CanMove probes from the centre where the current step began, not from the sprite's present
    /// position. On the way from 2.5 to 3.5, up therefore means (2.5, 2.5), a wall; 20 frames later
    /// the step began at 3.5 and up means (3.5, 2.5), which is open.
    /// </summary>
    [Fact]
    public void Can_move_refuses_the_way_back_and_closed_cells_from_the_steps_origin()
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        using World.RunningScope running = maze.World.Enter();
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        Assert.False(mover.CanMove(Vec2.Zero));
        mover.SetDirection(Right);
        maze.Runner.Step(25); // past the centre at x = 2.5, on the way to x = 3.5
        Assert.InRange(mover.Entity.Position.X, 2.6f, 3.4f);

        Assert.Equal(Right, mover.LastDirection);
        Assert.False(mover.CanMove(Left));            // open behind, but straight back
        Assert.True(mover.CanMove(Right));
        Assert.False(mover.CanMove(Up));              // judged from x = 2.5, not from where it stands
        Assert.False(mover.CanMove(Up, out Vec2 p));
        Assert.Equal(new Vec2(2.5f, 2.5f), p);

        maze.Runner.Step(20);
        Assert.True(mover.CanMove(Up, out p));
        Assert.Equal(new Vec2(3.5f, 2.5f), p);
    }

    /// <summary>
    /// The out position is the origin plus the direction, here (2.5, 3.5) plus (1, 0), and is
    /// filled in for a refusal too, so it must not be read as proof that the cell is open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Can_move_writes_the_probed_position_whatever_the_answer(bool open)
    {
        TinyMaze maze = TinyMaze.Build(open ? "...." : "...#", "....", "....", "....");
        MovementController mover = maze.AddMover(new Vec2(2.5f, 3.5f));
        maze.Runner.Step();

        using World.RunningScope running = maze.World.Enter();
        Assert.Equal(open, mover.CanMove(Right, out Vec2 p));
        Assert.Equal(new Vec2(3.5f, 3.5f), p);
    }

    /// <summary>
    /// At speed 100 a frame would cover about 1.67 units, yet the mover ends at 2.5: what is left
    /// of the frame is dropped, not carried into the next step.
    /// </summary>
    [Fact]
    public void A_frame_longer_than_a_step_ends_on_the_target_and_decides_the_next_step_at_once()
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1), speed: 100f);
        mover.SetDirection(Right);

        maze.Runner.Step();
        Assert.Equal(new Vec3(2.5f, 1.5f, 0f), mover.Entity.Position);
        Assert.Equal(Right, mover.LastDirection);

        // The step to 3.5 was already decided when the last one ended, so this wish waits one more
        // centre and is taken up there.
        mover.SetDirection(Up);
        maze.Runner.Step();
        Assert.Equal(new Vec3(3.5f, 1.5f, 0f), mover.Entity.Position);
        maze.Runner.Step();
        Assert.Equal(new Vec3(3.5f, 2.5f, 0f), mover.Entity.Position);
    }

    /// <summary>
    /// Half a unit is covered in the frame (speed 2 for 0.25 s), leaving 0.5 to go. A limit of 0.5
    /// snaps the mover to the centre at 2.5, while 0.49 leaves it at 2.0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0.49f, 2.0f)]
    public void A_remaining_distance_equal_to_attempt_dist_counts_as_arrived(float attemptDist, float x)
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        maze.Runner.Delta = 0.25f;
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1), speed: 2f);
        mover.attemptDist = attemptDist;
        mover.SetDirection(Right);

        maze.Runner.Step();

        Assert.Equal(new Vec3(x, 1.5f, 0f), mover.Entity.Position);
    }

    /// <summary>
    /// The target cell is asked about during the step too, so removing its tile halts the mover
    /// between centres. A new wish is still judged from the step's origin (1.5, 1.5), which makes
    /// (1.5, 2.5) the target, and the mover heads there in a straight slanting line instead of
    /// returning to the centre first.
    /// </summary>
    [Fact]
    public void A_door_closing_mid_step_freezes_the_mover_and_an_open_wish_releases_it_straight_from_where_it_stands()
    {
        TinyMaze maze = TinyMaze.Build(
            "#####",
            "#.###",
            "#...#",
            "#####");
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        mover.SetDirection(Right);
        maze.Runner.Step(10);
        Vec2 frozen = mover.Entity.Position2D;
        Assert.InRange(frozen.X, 1.6f, 2.4f);

        maze.Map.RemoveMovableTile(TinyMaze.Centre(2, 1));
        maze.Runner.Step(30);
        Assert.Equal(frozen, mover.Entity.Position2D);

        mover.SetDirection(Up);
        List<Vec2> path = Walk(maze, mover, 60);
        // Frozen near (2, 1.5), the heading is about (-0.45, 0.89), left and up at once.
        Vec2 heading = Vector2Normalized(TinyMaze.Centre(1, 2) - frozen);
        Vec2 firstStep = Vector2Normalized(path[1] - path[0]);
        Assert.True(Vec2.Distance(heading, firstStep) < 1e-4f, $"heading {firstStep}, expected {heading}");
        Assert.True(firstStep.X < 0f && firstStep.Y > 0f);
        Assert.Equal(new Vec3(1.5f, 2.5f, 0f), mover.Entity.Position);
    }

    private static Vec2 Vector2Normalized(Vec2 v) => Vec2.Normalize(v);

    [Fact]
    public void Facing_flips_for_left_unflips_for_right_and_vertical_steps_keep_it()
    {
        TinyMaze maze = TinyMaze.Build(
            "#####",
            "#...#",
            "#...#",
            "#...#",
            "#####");
        MovementController mover = maze.AddMover(TinyMaze.Centre(2, 2), speed: 6f);
        SpriteRenderer sprite = mover.GetComponent<SpriteRenderer>()!;

        (Vec2 wish, int x, int y, bool flipped)[] legs =
            [(Left, 1, 2, true), (Up, 1, 3, true), (Right, 3, 3, false), (Down, 3, 1, false), (Left, 1, 1, true), (Up, 1, 3, true)];
        foreach ((Vec2 wish, int x, int y, bool flipped) in legs)
        {
            mover.SetDirection(wish);
            for (int frame = 0; frame < 40; frame++)
            {
                maze.Runner.Step();
                // The first two frames are left out because a new wish shows in the facing only
                // once its step has been taken up. At speed 6 a cell takes 10 frames, so 40 are
                // enough for the longest leg of two cells.
                if (frame > 1)
                    Assert.Equal(flipped, sprite.flipX);
            }
            Assert.Equal(new Vec3(TinyMaze.Centre(x, y), 0f), mover.Entity.Position);
        }
    }

    [Fact]
    public void A_turn_wished_during_the_first_step_from_standstill_stops_at_the_first_centre()
    {
        // Only a step's end records the way taken, so the first step has none to carry on in.
        (TinyMaze maze, MovementController mover) = WalkRightAlongTheCorridor(4);
        mover.SetDirection(Up);

        maze.Runner.Step(120);

        Assert.Equal(new Vec3(2.5f, 1.5f, 0f), mover.Entity.Position);
        // The blocked wish is recorded here although the mover never went up, so LastDirection
        // does not prove that a step was made.
        Assert.Equal(Up, mover.LastDirection);
    }

    // After a stop on the current tile, the first centre where the wish is blocked holds the mover
    // for one extra frame before it carries on; a mover that merely lost its wish carries on at once.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void After_a_stop_the_first_blocked_centre_holds_the_mover_one_frame_before_it_carries_on(bool stopOnTile, int framesOnThatCentre)
    {
        TinyMaze maze = TinyMaze.Build("#########", "#.......#", "#########");
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        mover.SetDirection(Right);
        maze.Runner.Step(25);
        if (stopOnTile)
            mover.StopMovementOnCurrentTile();
        else
            mover.SetDirection(Vec2.Zero);
        maze.Runner.Step(40);
        Assert.Equal(new Vec3(3.5f, 1.5f, 0f), mover.Entity.Position);

        mover.SetDirection(Right);
        // The way is recorded at the end of a step, so this loop ends on the centre at 4.5 with
        // the step to 5.5 already decided. The wish for up is then first tested, and refused, at
        // 5.5, the centre whose frames are counted.
        while (mover.LastDirection != Right)
            maze.Runner.Step();
        mover.SetDirection(Up); // never open in this corridor

        List<Vec2> path = Walk(maze, mover, 120);

        Assert.Equal(framesOnThatCentre, path.Count(p => p.X == 5.5f));
        Assert.Equal(new Vec2(7.5f, 1.5f), path[^1]);
    }

    /// <summary>
    /// The probe is the origin plus the whole wish vector, (1.5, 1.5) plus (2, 0), and cells in
    /// between are not looked at. Callers that want walls respected must wish for steps of one
    /// cell.
    /// </summary>
    [Fact]
    public void A_step_of_two_cells_passes_over_a_wall_for_only_its_target_is_asked()
    {
        TinyMaze maze = TinyMaze.Build("#####", "#.#.#", "#####");
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1), speed: 6f);
        var overTheWall = new Vec2(2f, 0f);
        maze.Runner.Step();
        Vec2 landing;
        using (maze.World.Enter())
            Assert.True(mover.CanMove(overTheWall, out landing));
        Assert.Equal(TinyMaze.Centre(3, 1), landing);

        mover.SetDirection(overTheWall);
        List<Vec2> path = Walk(maze, mover, 60);

        Assert.Contains(path, p => p.X > 2f && p.X < 3f);
        Assert.Equal(new Vec3(3.5f, 1.5f, 0f), mover.Entity.Position);
    }

    /// <summary>
    /// Both start on the same cell and do not hinder each other; only the movable type differs. The
    /// ledge's tile is Player, so the All mover has no open target and never leaves its centre.
    /// </summary>
    [Fact]
    public void An_enemy_mover_stops_before_a_ledge_where_the_player_walks_on()
    {
        string[] rows = ["#####", "#.L.#", "#####"];
        TinyMaze maze = TinyMaze.Build(rows);
        MovementController enemy = maze.AddMover(TinyMaze.Centre(1, 1), MovableType.All, speed: 6f);
        MovementController player = maze.AddMover(TinyMaze.Centre(1, 1), MovableType.Player, speed: 6f);
        enemy.SetDirection(Right);
        player.SetDirection(Right);

        maze.Runner.Step(60);

        Assert.Equal(new Vec3(1.5f, 1.5f, 0f), enemy.Entity.Position);
        Assert.Equal(new Vec3(3.5f, 1.5f, 0f), player.Entity.Position);
    }

    /// <summary>
    /// The mover has a sound but the world has no SoundManager, so that path must cope with its
    /// absence as well.
    /// </summary>
    [Fact]
    public void Without_animator_or_sprite_the_mover_still_walks()
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        MovementController mover = maze.World.CreateEntity("bare").AddComponent<MovementController>();
        mover.Entity.Position = new Vec3(TinyMaze.Centre(1, 1), 0f);
        mover.speed = 6f;
        mover.movementSound = new SoundClip("step", new short[100], 1000);
        mover.SetDirection(Right);

        maze.Runner.Step(60);

        Assert.Equal(new Vec3(5.5f, 1.5f, 0f), mover.Entity.Position);
    }

    /// <summary>
    /// The clip lasts 1600 / 16000 = 0.1 s, or 6 frames, so 60 frames of walking hold at most 10
    /// plays if each waits for the one before; the range allows for a frame lost between plays.
    /// </summary>
    [Fact]
    public void A_walking_mover_sounds_its_steps_and_falls_silent_when_it_stands()
    {
        TinyMaze maze = TinyMaze.Build(Corridor);
        var speaker = new RecordingSpeaker(maze.World.Time);
        maze.World.Audio.Backend = speaker;
        Entity sound = maze.World.CreateEntity("sound");
        SoundSource Effect(string name) => maze.World.CreateEntity(name, sound).AddComponent<SoundSource>();
        sound.AddComponent(new SoundManager { footstep = Effect("footstep"), death = Effect("death"), windowOpen = Effect("window") });
        MovementController mover = maze.AddMover(TinyMaze.Centre(1, 1));
        mover.movementSound = new SoundClip("step", new short[1600], 16000); // a tenth of a second
        mover.SetDirection(Right);

        maze.Runner.Step(60);
        int whileWalking = speaker.Voices.Count;
        // The walk of 4 cells ends after about 80 frames, inside this second stretch. The count
        // taken here must not grow during the third, when the mover only stands.
        maze.Runner.Step(60); // at the dead end by now
        int atTheEnd = speaker.Voices.Count;
        maze.Runner.Step(60);

        Assert.InRange(whileWalking, 8, 10);
        Assert.Equal(atTheEnd, speaker.Voices.Count);
        Assert.All(speaker.Voices, v => Assert.Equal("step", v.Clip.Name));
    }
}
