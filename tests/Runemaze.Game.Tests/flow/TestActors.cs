using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>The player, coin and crystal templates of the flow tests, shaped as the scene builds them.</summary>
internal static class TestActors
{
    public const float PlayerRadius = 0.3f;
    public const float CollectableRadius = 0.25f;

    /// <summary>Mover of type Player, the "Move" reader, the three counters, a trigger circle on the Player layer, sprite and animator.</summary>
    public static Template<PlayerController> Player(float speed = 4f, int lives = 3, bool invincible = false) => new("Player", root =>
    {
        root.Layer = Layers.Player;
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Animator>();
        MovementController mover = root.AddComponent<MovementController>();
        mover.movableType = MovableType.Player;
        mover.speed = speed;
        root.AddComponent<ActionReader>();
        root.AddComponent<CristallCounter>();
        root.AddComponent<CoinCounter>();
        root.AddComponent<LifeCounter>().lifeCount = lives;
        Trigger(root.AddComponent<CircleCollider>(), PlayerRadius);
        PlayerController player = root.AddComponent<PlayerController>();
        player.invincable = invincible;
        return player;
    });

    public static readonly Template<Cristall> Cristall = Collectable<Cristall>("Cristall");

    public static readonly Template<Coin> Coin = Collectable<Coin>("Coin");

    /// <summary>A walker without counters, standing in for an enemy crossing collectables and triggers.</summary>
    public static MovementController Walker(World world, Vec2 at, float speed = 4f)
    {
        Entity e = world.CreateEntity("walker");
        e.Layer = Layers.Enemy;
        e.Position = at.WithZ(0f);
        MovementController mover = e.AddComponent<MovementController>();
        mover.movableType = MovableType.All;
        mover.speed = speed;
        Trigger(e.AddComponent<CircleCollider>(), PlayerRadius);
        return mover;
    }

    private static Template<T> Collectable<T>(string name) where T : Component, new() => new(name, root =>
    {
        root.Layer = Layers.Collectable;
        root.AddComponent<SpriteRenderer>();
        Trigger(root.AddComponent<CircleCollider>(), CollectableRadius);
        return root.AddComponent<T>();
    });

    private static void Trigger(CircleCollider collider, float radius)
    {
        collider.isTrigger = true;
        collider.radius = radius;
    }
}
