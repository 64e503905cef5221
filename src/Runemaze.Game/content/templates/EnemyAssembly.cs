using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Puts one enemy together on an entity: drawing, its brain, a mover for cells every walker may use,
/// its vision, a trigger on the enemy layer, the kind itself, and the mark shown while it chases.
/// </summary>
public static class EnemyAssembly
{
    // Meets the player's circle only when the two are less than two thirds of a cell apart.
    public const float Radius = 0.3f;

    public const float AttemptDist = 0.1f;

    // Above the enemy's head, clear of the sprite of the cell above.
    public static readonly Vec3 MarkOffset = new(0.3f, 0.75f, 0f);

    /// <summary>The kind's own fields are the caller's to set on the returned component.</summary>
    public static T Assemble<T>(Entity entity, EnemySetup setup, BaseState brain, EnemyLook? look = null)
        where T : EnemyBase, new()
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(setup);
        entity.Layer = Layers.Enemy;
        SpriteRenderer renderer = entity.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = SortingOrders.Movers;
        Animator animator = entity.AddComponent<Animator>();
        if (look is not null)
        {
            renderer.sprite = look.Idle.Frames[0];
            animator.defaultClip = look.Idle;
            animator.transitions.Add(new AnimatorTransition("move", true, look.Walk));
        }

        // The brain comes before the mover, so a step it wishes is taken in the same frame.
        entity.AddComponent(new BaseStateMachine(brain));
        entity.AddComponent(new MovementController
        {
            movableType = MovableType.All,
            speed = setup.Speed,
            attemptDist = AttemptDist,
        });
        entity.AddComponent(new LineOfSight
        {
            viewRadius = setup.ViewRadius,
            viewAngle = setup.ViewAngle,
            targetMask = EnemySetup.Targets,
            obstacleMask = EnemySetup.Obstacles,
        });
        CircleCollider body = entity.AddComponent<CircleCollider>();
        body.isTrigger = true;
        body.radius = Radius;

        T enemy = entity.AddComponent(new T { rageMask = EnemySetup.RageObstacles, rageSpeedPower = setup.RageSpeedPower });
        enemy.chaseMark = look is null ? null : AddMark(entity, look.ChaseMark);
        return enemy;
    }

    private static Entity AddMark(Entity enemy, Sprite sprite)
    {
        Entity mark = enemy.World.CreateEntity("chase mark", enemy);
        mark.LocalPosition = MarkOffset;
        SpriteRenderer renderer = mark.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = SortingOrders.Movers + 1;
        mark.SetActive(false);
        return mark;
    }
}
