using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Coins and crystals: a small trigger on the collectable layer with an animated sprite. The same
/// recipes build the fill's templates and the collectables a level author placed.
/// </summary>
public sealed class CollectableTemplates
{
    // Small enough that a player standing on the next cell (one unit away) does not reach it.
    public const float Radius = 0.3f;

    private readonly AnimationClip _sparkle;
    private readonly AnimationClip _spin;

    public CollectableTemplates(SpriteAtlas atlas)
    {
        _sparkle = atlas.Clip("crystal.sparkle");
        _spin = atlas.Clip("coin.spin");
        Cristall = new Template<Cristall>("Cristall", BuildCristall);
        Coin = new Template<Coin>("Coin", BuildCoin);
    }

    public Template<Cristall> Cristall { get; }

    public Template<Coin> Coin { get; }

    public Cristall BuildCristall(Entity entity)
    {
        Dress(entity, _sparkle, SortingOrders.Crystals);
        return entity.AddComponent<Cristall>();
    }

    public Coin BuildCoin(Entity entity)
    {
        Dress(entity, _spin, SortingOrders.Coins);
        return entity.AddComponent<Coin>();
    }

    private static void Dress(Entity entity, AnimationClip clip, int sortingOrder)
    {
        entity.Layer = Layers.Collectable;
        entity.AddComponent<SpriteRenderer>().sortingOrder = sortingOrder;
        entity.AddComponent<Animator>().defaultClip = clip;
        var collider = entity.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = Radius;
    }
}
