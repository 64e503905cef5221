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
        enemy.rageMark = look is null ? null : AddRageMark(entity, look.ChaseMark);
        return enemy;
    }

    // Two of the chase mark side by side, centred over the head: the same art in another shape.
    private static Entity AddRageMark(Entity enemy, Sprite sprite)
    {
        Entity mark = enemy.World.CreateEntity("rage mark", enemy);
        mark.LocalPosition = new Vec3(0f, MarkOffset.Y, 0f);
        foreach (float x in (ReadOnlySpan<float>)[-RageMarkSpread, RageMarkSpread])
        {
            Entity half = enemy.World.CreateEntity("rage mark half", mark);
            half.LocalPosition = new Vec3(x, 0f, 0f);
            SpriteRenderer renderer = half.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = SortingOrders.Movers + 1;
        }
        mark.SetActive(false);
        return mark;
    }

    private const float RageMarkSpread = 0.28f;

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
