/*
 * Checks what an enemy's eye sees in a small room with one wall and one hedge in the middle. Each
 * sight test places an eye and its targets, runs a frame and then asks IsTargetViewed, whose
 * answer goes together with the target and last seen place read from the eye. The last test covers
 * only the turning of angles into directions.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class LineOfSightTests
{
    /// <summary>
    /// Rows are drawn top first and y counts from the bottom, which puts the wall at (4, 3) and the
    /// hedge right below it at (4, 2).
    /// </summary>
    private static readonly string[] Room =
    [
        "#########",
        "#.......#",
        "#...#...#",
        "#...h...#",
        "#.......#",
        "#########",
    ];

    private static Vec2 C(int x, int y) => EnemyArena.Centre(x, y);

    [Theory]
    [InlineData(1, 3, 7, 3, false)]   // the wall at (4, 3) stands between
    [InlineData(1, 2, 7, 2, false)]   // the hedge at (4, 2) hides as well
    [InlineData(1, 1, 7, 1, true)]    // a clear row
    [InlineData(7, 1, 1, 1, true)]    // the other way round: facing plays no part
    [InlineData(4, 4, 4, 1, false)]   // straight down through the wall and the hedge
    [InlineData(5, 4, 7, 1, true)]    // a slant across open floor
    public void TheTarget_IsSeenUnlessAnObstacleLiesOnTheLine(int ex, int ey, int tx, int ty, bool seen)
    {
        EnemyArena arena = EnemyArena.Build(Room);
        // The ends are at most 6 apart, so a radius of 8 leaves the obstacles alone to decide.
        LineOfSight eye = arena.Eye(C(ex, ey), radius: 8f);
        eye.Entity.EulerAngles = new Vec3(0f, 180f, 0f);
        Entity target = arena.Target(C(tx, ty));
        arena.Step();

        Assert.Equal(seen, eye.IsTargetViewed());
        Assert.Equal(seen ? target : null, eye.targetTransform);
        // A fresh eye that has seen nothing still holds the zero position.
        Assert.Equal(seen ? C(tx, ty) : Vec2.Zero, eye.lastViewedPosition);
    }

    [Fact]
    public void ATargetThatLeavesTheCircle_IsLostButItsLastPlaceIsKept()
    {
        EnemyArena arena = EnemyArena.Build(Room);
        LineOfSight eye = arena.Eye(C(1, 1), radius: 3f);
        Entity target = arena.Target(C(3, 1));
        arena.Step();
        Assert.True(eye.IsTargetViewed());

        // The target goes from 2 to 5 away along a clear row, so only the radius of 3 can hide it.
        target.Position = new Vec3(C(6, 1), 0f);
        arena.Step();

        Assert.False(eye.IsTargetViewed());
        Assert.Null(eye.targetTransform);
        Assert.Equal(C(3, 1), eye.lastViewedPosition);
        // Asking for a target when none is in view throws; the remembered place is not handed out
        // instead.
        Assert.Throws<InvalidOperationException>(() => eye.GetFirstTarget());
    }

    [Fact]
    public void OfTwoVisibleTargets_TheLaterOneWins()
    {
        EnemyArena arena = EnemyArena.Build(Room);
        // The eye stands midway, 1 from either target, so distance cannot settle which one is
        // kept.
        LineOfSight eye = arena.Eye(C(2, 1));
        arena.Target(C(1, 1), "first");
        Entity second = arena.Target(C(3, 1), "second");
        arena.Step();

        Assert.True(eye.IsTargetViewed());
        Assert.Same(second, eye.targetTransform);
        Assert.Equal(C(3, 1), eye.GetFirstTarget());
    }

    [Fact]
    public void Rage_SeesTenFartherAndOverHedgesButNotThroughWalls()
    {
        EnemyArena arena = EnemyArena.Build(Room);
        // Before the rage the target is out of reach, 6 away against a radius of 1, and also
        // behind the hedge.
        ZombiEnemy enemy = arena.Enemy<ZombiEnemy>(C(1, 2), viewRadius: 1f, rageSpeedPower: 1.5f);
        Entity overHedge = arena.Target(C(7, 2));
        arena.Step();
        Assert.False(enemy.lineOfSight.IsTargetViewed());

        enemy.ActivateRage();

        Assert.Equal(11f, enemy.lineOfSight.viewRadius);
        Assert.Equal(3f, enemy.MovementController.speed);
        // No frame runs after ActivateRage: the wider view and the sight over hedges hold at once.
        Assert.True(enemy.lineOfSight.IsTargetViewed());
        // Both ends move up a row and stay 6 apart, so only the wall at (4, 3) can block the view.
        overHedge.Position = new Vec3(C(7, 3), 0f);
        enemy.Entity.Position = new Vec3(C(1, 3), 0f);
        arena.Step();
        Assert.False(enemy.lineOfSight.IsTargetViewed());
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void DirFromAngle_StartsUpAndTurnsClockwise(float degrees, float x, float y)
    {
        EnemyArena arena = EnemyArena.Build(Room);
        LineOfSight eye = arena.Eye(C(1, 1));

        // On an eye that is not turned, global and local angles give the same direction.
        foreach (bool global in new[] { true, false })
        {
            Vec2 d = eye.DirFromAngle(degrees, global);
            Assert.Equal(x, d.X, 5);
            Assert.Equal(y, d.Y, 5);
        }

        eye.Entity.EulerAngles = new Vec3(0f, 90f, 0f);
        // A local angle adds to the eye's turn about Y: for 180 the call passes 90, and 90 + 90
        // points down again.
        Vec2 turned = eye.DirFromAngle(degrees - 90f, angleIsGlobal: false);
        Assert.Equal(x, turned.X, 5);
        Assert.Equal(y, turned.Y, 5);
    }
}
