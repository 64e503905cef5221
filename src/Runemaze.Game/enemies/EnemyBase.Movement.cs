namespace Runemaze.Game;

// The two things a brain can ask an enemy to do, and the wander direction they share.
public abstract partial class EnemyBase
{
    /// <summary>Steers along the grid path towards where the line of sight sees its target now.</summary>
    public virtual void ChaseMovement()
    {
        if (!isMoving)
            return;
        SpriteColorChange(true);
        Vec2 t = lineOfSight.GetFirstTarget();
        FindPathTo(new Vec3(t.X, t.Y, 0f));
        GetMovingDirection();
    }

    /// <summary>
    /// Follows up a sighting while the last path still has a node in it, else wanders: a wander
    /// direction is kept until it is blocked (turning straight back counts) or has lasted its time.
    /// </summary>
    public virtual void FreeMovement()
    {
        if (!isMoving)
            return;
        if (pathfinding.mainPath.Count > 0)
        {
            SpriteColorChange(true);
            Vec2 last = lineOfSight.lastViewedPosition;
            FindPathTo(new Vec3(last.X, last.Y, 0f));
            GetMovingDirection();
            return;
        }
        SpriteColorChange(false);
        float now = World.Time.Time;
        if (now - latestDirectionChangeTime > directionChangeTime || !movementController.CanMove(direction))
        {
            latestDirectionChangeTime = now;
            CalcuateNewMovementVector();
            directionChangeTime = World.Random.Range(0.5f, 1f);
        }
    }

    /// <summary>Draws one of the four axis directions and wishes it.</summary>
    protected virtual void CalcuateNewMovementVector()
    {
        direction = AxisDirection(World.Random.Range(0, 4));
        movementController.SetDirection(direction);
    }

    protected static Vec2 AxisDirection(int k) => k switch
    {
        0 => new Vec2(0f, 1f),
        1 => new Vec2(0f, -1f),
        2 => new Vec2(1f, 0f),
        _ => new Vec2(-1f, 0f),
    };
}
