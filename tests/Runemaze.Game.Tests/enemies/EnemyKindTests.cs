/*
 * Checks how the enemy kinds wander, chase, lose their target, rage and end in the tomb, one enemy
 * or a few at a time in a small EnemyArena. A test places its enemies, wakes them with
 * ActivateEnemy, adds or moves a target and steps frames; the brain then switches between
 * wandering and chasing by what the enemy's line of sight finds. Each test holds the arena's
 * running scope to its end, because it calls into game code between frames. Some tests call
 * ChaseMovement themselves, so that the result of one call can be read without a frame in between.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class EnemyKindTests
{
    /// <summary>
    /// Pillars stand where column and row are both even, so each cell with odd column and odd row
    /// is a crossing. From (5, 3), where most enemies start, the four ways are open and a wanderer
    /// has a real choice.
    /// </summary>
    private static readonly string[] Hall =
    [
        "###########",
        "#.........#",
        "#.#.#.#.#.#",
        "#.........#",
        "#.#.#.#.#.#",
        "#.........#",
        "###########",
    ];

    /// <summary>
    /// One row of seven cells, columns 1 to 7, so that only left and right are open and distances
    /// can be read off the x coordinate.
    /// </summary>
    private static readonly string[] Corridor =
    [
        "#########",
        "#.......#",
        "#########",
    ];

    private static Vec2 C(int x, int y) => EnemyArena.Centre(x, y);

    private static readonly Rgba Red = new(1f, 0f, 0f, 1f);

    private static Rgba Tint(EnemyBase enemy) => enemy.GetComponent<SpriteRenderer>()!.color;

    private static bool Marked(EnemyBase enemy) => enemy.chaseMark!.ActiveSelf;

    [Fact]
    public void AFreshEnemy_HasAWanderDirectionButStandsUntilWoken()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        WanderProbe enemy = arena.Enemy<WanderProbe>(C(5, 3));

        // Five seconds is far longer than a wander direction lasts, so an enemy that wandered
        // before being woken would have left its cell by now.
        arena.RunUntil(5f);
        Assert.Equal(C(5, 3), enemy.Entity.Position2D);
        Assert.NotEqual(Vec2.Zero, enemy.Direction);

        enemy.ActivateEnemy();
        arena.Step(60);
        Assert.NotEqual(C(5, 3), enemy.Entity.Position2D);
        Assert.Equal(Rgba.White, Tint(enemy));
        Assert.False(Marked(enemy));
    }

    // Frame by frame: a new direction is drawn exactly when the kept one has lasted longer than its
    // time (drawn anew from 0.5 to 1 s each time) or is closed, turning straight back included.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWanderer_RedrawsExactlyWhenItsDirectionHasLastedOrIsClosed(int seed)
    {
        EnemyArena arena = EnemyArena.Build(seed, Hall);
        using World.RunningScope scope = arena.Enter();
        WanderProbe enemy = arena.Enemy<WanderProbe>(C(5, 3));
        arena.RunUntil(6f);
        enemy.ActivateEnemy();

        // The wander clock starts at 0, not when the enemy was made: its first active frame redraws.
        arena.Step();
        Assert.Equal(arena.Clock, enemy.LatestDirectionChangeTime);
        Assert.InRange(enemy.DirectionChangeTime, 0.5f, 1f);

        int byTime = 0;
        int byBlock = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            // Both values are read before the step, because a redraw in that step overwrites them.
            // The frame is judged by the direction that was in force when it began.
            float latest = enemy.LatestDirectionChangeTime;
            float lasts = enemy.DirectionChangeTime;
            bool closed = !enemy.MovementController.CanMove(enemy.Direction);
            float before = arena.Clock;
            arena.Step();
            // Measured with the clock after the step, which is the time the enemy itself sees in
            // that frame, and strictly: a direction that has lasted exactly its time is kept.
            bool expired = arena.Clock - latest > lasts;
            // Compares the times and not the directions, since a redraw may by chance give the
            // same direction again.
            bool redrawn = enemy.LatestDirectionChangeTime != latest;

            Assert.True(redrawn == (expired || closed), $"frame at {arena.Clock}: redrawn {redrawn}, expired {expired}, closed {closed} (clock before {before})");
            // A frame on which the direction had both expired and closed counts as expired, so
            // byBlock holds only redraws that a closed way alone brought about.
            if (redrawn && expired)
                byTime++;
            else if (redrawn)
                byBlock++;
        }
        // Both causes must have come up in the 900 frames, fifteen seconds, or the check in the
        // loop would have tested only one of them.
        Assert.True(byTime > 0 && byBlock > 0, $"{byTime} redraws by time, {byBlock} by a closed way");
    }

    // Each kind wanders as it is built (a zombie's free movement is on unless authored off): it draws
    // every one of the four ways, the way down included, and walks the ways it draws.
    [Theory]
    [InlineData("plain")]
    [InlineData("zombie")]
    [InlineData("ghost")]
    [InlineData("animal")]
    public void AWakenedEnemyOutOfSight_WandersAllFourWaysAndWalksThem(string kind)
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        EnemyBase enemy = kind switch
        {
            "plain" => arena.Enemy<WanderProbe>(C(5, 3)),
            "zombie" => arena.Enemy<ZombiEnemy>(C(5, 3)),
            "ghost" => arena.Enemy<GhostEnemy>(C(5, 3)),
            _ => arena.Enemy<AnimalEnemy>(C(5, 3)),
        };
        arena.Step();
        enemy.ActivateEnemy();
        var ways = new HashSet<Vec2>();
        var cells = new HashSet<Vec2>();

        for (int frame = 0; frame < 1200; frame++)
        {
            arena.Step();
            // Normalized because a ghost may draw a step two cells long: (0, 2) and (0, 1) are the
            // same way.
            ways.Add(Vec2.Normalize(enemy.Direction));
            cells.Add(enemy.MovementController.TargetPosition);
        }

        Vec2[] four = [new(0f, 1f), new(0f, -1f), new(1f, 0f), new(-1f, 0f)];
        Assert.True(ways.SetEquals(four), $"{kind} drew {string.Join(", ", ways)}");
        // Drawing the ways is not enough, as an enemy could draw them and stand still; the cells
        // it heads for show that it really walks.
        Assert.True(cells.Count >= 6, $"{kind} reached only {cells.Count} cells");
    }

    [Fact]
    public void TurningStraightBack_CountsAsClosed()
    {
        EnemyArena arena = EnemyArena.Build(Corridor);
        using World.RunningScope scope = arena.Enter();
        WanderProbe enemy = arena.Enemy<WanderProbe>(C(2, 1));
        arena.Step();
        MovementController mover = enemy.MovementController;
        mover.SetDirection(new Vec2(1f, 0f));
        // At 2 cells a second the enemy gets about two cells on from column 2, well short of the
        // wall at column 8. Floor lies both ahead and behind, so the way back can only be closed
        // by the rule against turning round.
        arena.Step(60);

        Assert.Equal(new Vec2(1f, 0f), mover.LastDirection);
        Assert.True(mover.CanMove(new Vec2(1f, 0f)));
        Assert.False(mover.CanMove(new Vec2(-1f, 0f)));
    }

    /// <summary>
    /// The shares 0 and 1 take chance out of it: with 0 each drawn step is one cell long, with 1
    /// each is two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 2f)]
    public void AGhost_TakesTwoCellWanderStepsAsOftenAsItsPercentSays(float fromWallPercent, float length)
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        GhostEnemy ghost = arena.Enemy<GhostEnemy>(C(5, 3));
        ghost.fromWallPercent = fromWallPercent;
        // The percent is set after the ghost was made. With the clock this far on, the first
        // active frame draws a new direction, so one drawn under the earlier percent is not among
        // those collected.
        arena.RunUntil(5f);
        ghost.ActivateEnemy();
        var drawn = new HashSet<Vec2>();

        for (int frame = 0; frame < 600; frame++)
        {
            arena.Step();
            drawn.Add(ghost.Direction);
        }

        // Keeps the length check from passing on one or two directions only.
        Assert.True(drawn.Count >= 3);
        Assert.All(drawn, d => Assert.Equal(length, d.Length()));
    }

    [Theory]
    [InlineData(4.5f, 4f)]       // exactly 3 cells away: the risen speed
    [InlineData(4.51f, 2f)]      // just beyond
    public void AnAnimal_SpeedsUpWithinItsRiseRadius(float targetX, float expected)
    {
        EnemyArena arena = EnemyArena.Build(Corridor);
        using World.RunningScope scope = arena.Enter();
        AnimalEnemy animal = arena.Enemy<AnimalEnemy>(C(1, 1), viewRadius: 6f);
        animal.speed = 2f;
        animal.risedSpeed = 4f;
        animal.riseRadius = 3f;
        arena.Target(new Vec2(targetX, 1.5f));
        arena.Step();

        // The target is in view in both cases, as the view radius is 6, so the speed depends on
        // the rise radius alone. From the animal at x 1.5, a target at 4.5 is 3 away and within
        // it; one at 4.51 is 3.01 away and not.
        Assert.True(animal.lineOfSight.IsTargetViewed());
        animal.ChaseMovement();

        Assert.Equal(expected, animal.MovementController.speed);
    }

    [Theory]
    [InlineData(1, -1f)]
    [InlineData(7, 1f)]
    public void AChase_TurnsTheEnemyTowardsWhereItSeesItsTarget(int targetCell, float expectedX)
    {
        EnemyArena arena = EnemyArena.Build(Corridor);
        using World.RunningScope scope = arena.Enter();
        AnimalEnemy animal = arena.Enemy<AnimalEnemy>(C(4, 1), viewRadius: 6f);
        arena.Target(C(targetCell, 1));
        arena.Step();
        animal.ActivateEnemy();
        // Facing away from the target before the chase takes over.
        animal.MovementController.SetDirection(new Vec2(-expectedX, 0f));

        Assert.True(animal.lineOfSight.IsTargetViewed());
        animal.ChaseMovement();

        // No frame runs after ChaseMovement, so the turn is still only saved for the mover to take
        // up. From cell 4, a target in cell 1 gives -1 and one in cell 7 gives 1.
        Assert.Equal(new Vec2(expectedX, 0f), animal.MovementController.SavedDirection);
    }

    [Fact]
    public void BeforeTheLevelWakes_OnlyAZombieChasesWhatItSees()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        // The target is 4 cells from each enemy, along an open row or column and within their view
        // radii. That leaves the kind of enemy as the reason why only one of them moves.
        arena.Target(C(5, 5));
        ZombiEnemy zombie = arena.Enemy<ZombiEnemy>(C(1, 5));
        AnimalEnemy animal = arena.Enemy<AnimalEnemy>(C(9, 5));
        GhostEnemy ghost = arena.Enemy<GhostEnemy>(C(5, 1), viewRadius: 6f);

        arena.Step(90);

        // The zombie starts at x 1.5, so beyond 2.5 it has walked more than a whole cell. At 2
        // cells a second, 90 frames are time enough for about three.
        Assert.True(zombie.Entity.Position.X > 2.5f);
        Assert.Equal(Red, Tint(zombie));
        Assert.True(Marked(zombie));
        Assert.Equal(C(9, 5), animal.Entity.Position2D);
        Assert.Equal(C(5, 1), ghost.Entity.Position2D);
    }

    [Fact]
    public void AZombieKeptFromWandering_StandsUntilItSeesTheTarget()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        ZombiEnemy zombie = arena.Enemy<ZombiEnemy>(C(1, 1), viewRadius: 3f);
        zombie.freeMovement = false;
        arena.RunUntil(5f);
        zombie.ActivateEnemy();

        // Five seconds awake with nothing in sight. The target put in afterwards is 2 cells away,
        // within the view radius of 3, so the move that follows is due to seeing it.
        arena.Step(300);
        Assert.Equal(C(1, 1), zombie.Entity.Position2D);

        arena.Target(C(3, 1));
        arena.Step(60);
        Assert.NotEqual(C(1, 1), zombie.Entity.Position2D);
    }

    // A woken animal of one speed that has had its target in sight for two frames.
    private static (AnimalEnemy Animal, Entity Target) ChasingAnimal(EnemyArena arena, Vec2 at, Vec2 targetAt)
    {
        AnimalEnemy animal = arena.Enemy<AnimalEnemy>(at, viewRadius: 8f);
        // With both speeds the same, the rise radius makes no difference and the walking times in
        // the tests can be worked out.
        animal.speed = animal.risedSpeed = 3f;
        arena.Step();
        animal.ActivateEnemy();
        Entity target = arena.Target(targetAt);
        arena.Step(2);
        return (animal, target);
    }

    // Out of sight the chaser walks on to where it last saw its target, red, then wanders again.
    [Fact]
    public void ALostTarget_IsFollowedUpToWhereItWasLastSeen()
    {
        EnemyArena arena = EnemyArena.Build(
            "#######",
            "#.....#",
            "#####.#",
            "###...#",
            "#######");
        using World.RunningScope scope = arena.Enter();
        (AnimalEnemy animal, Entity target) = ChasingAnimal(arena, C(1, 3), C(5, 3));
        // Round the corner: walls hide this cell both from where the animal is and from (5, 3),
        // the place it will walk to.
        target.Position = new Vec3(C(3, 1), 0f);

        // Ten frames at 3 cells a second are half a cell, so the animal is still on its way and
        // must keep its path and its red tint.
        arena.Step(10);
        Assert.Equal(C(5, 3), animal.lineOfSight.lastViewedPosition);
        Assert.Equal(Red, Tint(animal));
        Assert.NotEmpty(animal.pathfinding.mainPath);

        // The way to (5, 3) is 4 cells, about 80 frames at 3 cells a second. After 130 in all the
        // follow-up is over, its path used up and the chase mark gone.
        arena.Step(120);
        Assert.Empty(animal.pathfinding.mainPath);
        Assert.Equal(Rgba.White, Tint(animal));
        Assert.False(Marked(animal));
    }

    // Seen on a slant across a room, the target's last place is reached by turns along the grid,
    // so the follow-up has to steer at every cell, not keep the chase's first step.
    [Fact]
    public void ALostTargetSeenOnASlant_IsFollowedUpToItsCellByTurns()
    {
        EnemyArena arena = EnemyArena.Build(
            "########",
            "#......#",
            "#......#",
            "#......#",
            "#......#",
            "#......#",
            "########");
        using World.RunningScope scope = arena.Enter();
        (AnimalEnemy animal, Entity target) = ChasingAnimal(arena, C(1, 1), C(5, 4));
        Assert.True(animal.IsChasing);
        // Off in the unpainted part of the grid, beyond its sight.
        target.Position = new Vec3(C(14, 14), 0f);

        bool reached = false;
        // The way is 4 cells across and 3 up, 7 in all and about 140 frames at 3 cells a second,
        // so 240 leave room for a slow start. The loop stops on arrival, because the animal
        // wanders off again afterwards.
        for (int frame = 0; frame < 240 && !reached; frame++)
        {
            arena.Step();
            // Exact equality works because a walker comes to rest on the very centre of its cell;
            // one that only passed near it would not count.
            reached = animal.Entity.Position2D == C(5, 4);
        }

        Assert.True(reached, $"the follow-up stopped at {animal.Entity.Position2D}");
    }

    // One mark at a time: a raging chaser shows the rage mark alone, before and after it loses sight.
    [Fact]
    public void ARagingChaser_ShowsTheRageMarkInPlaceOfTheChaseMark()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        ZombiEnemy zombie = arena.Enemy<ZombiEnemy>(C(1, 1), viewRadius: 6f);
        arena.Step();
        zombie.ActivateEnemy();
        zombie.ActivateRage();
        Entity target = arena.Target(C(4, 1));

        arena.Step(3);
        Assert.True(zombie.IsChasing);
        Assert.True(zombie.rageMark!.ActiveSelf);
        Assert.False(Marked(zombie));

        // Beyond even a raging enemy's sight.
        target.Position = new Vec3(C(14, 14), 0f);
        // Losing the target ends the chase but not the rage, so the rage mark must stay and the
        // chase mark must not come up in its place.
        arena.Step(3);
        Assert.True(zombie.rageMark.ActiveSelf);
        Assert.False(Marked(zombie));
    }

    [Fact]
    public void InTheTomb_AnAnimalAndAGhostNeverMoveAgain()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        AnimalEnemy animal = arena.Enemy<AnimalEnemy>(C(1, 1));
        GhostEnemy ghost = arena.Enemy<GhostEnemy>(C(9, 1));
        arena.RunUntil(5f);
        animal.ActivateEnemy();
        ghost.ActivateEnemy();
        // Three quarters of a second of walking, so that the two are sent to the tomb on the move,
        // with a step that has to be dropped and not finished.
        arena.Step(45);
        // Stands on the tomb's own cell, where an enemy that could still see would have something
        // to chase.
        arena.Target(C(5, 3));

        animal.GetToTheTomb(C(5, 3));
        ghost.GetToTheTomb(C(5, 3));
        arena.Step(240);

        Assert.Equal(C(5, 3), animal.Entity.Position2D);
        Assert.Equal(C(5, 3), ghost.Entity.Position2D);
        Assert.Equal(0f, animal.lineOfSight.viewRadius);
        Assert.False(animal.IsMoving);
    }

    [Fact]
    public void AChasingZombieSentToTheTomb_RunsOneMoreChaseStepThenGoesBlind()
    {
        EnemyArena arena = EnemyArena.Build(Hall);
        using World.RunningScope scope = arena.Enter();
        ZombiEnemy zombie = arena.Enemy<ZombiEnemy>(C(1, 1), viewRadius: 6f);
        arena.Step();
        zombie.ActivateEnemy();
        arena.Target(C(5, 1));
        arena.Step(5);
        BaseStateMachine brain = zombie.GetComponent<BaseStateMachine>()!;
        // Makes sure the brain is chasing before the tomb; from the wander state there would be no
        // last chase step to look at.
        Assert.Equal("chase", brain.CurrentState.name);

        zombie.GetToTheTomb(C(5, 5));
        // Closes the tomb's cell and its neighbours left, right and below. Above (5, 5) is the
        // outer wall, so no way out is left.
        foreach (Vec2 cell in new[] { C(5, 5), C(4, 5), C(6, 5), C(5, 4) })
            arena.Map.RemoveMovableTile(cell);
        // In this one frame the brain still runs the chase, now starting from the tomb's cell, and
        // only then decides, blind, to go back to wandering.
        arena.Step();

        Assert.Same(arena.Map.NodeFromWorldPoint(new Vec3(C(5, 5), 0f)), zombie.pathfinding.seekerNode);
        Assert.Equal("wander", brain.CurrentState.name);
        // The target is straight below in the same column, in row 1 with the tomb in row 5, so the
        // last chase step wished to go down.
        Assert.Equal(new Vec3(0f, -1f, 0f), zombie.pathfinding.GetNextMove());
        arena.Step(120);
        // The tomb has closed round it, so the step it wished leads nowhere.
        Assert.Equal("wander", brain.CurrentState.name);
        Assert.Equal(C(5, 5), zombie.Entity.Position2D);
    }
}
