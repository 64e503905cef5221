using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The golem and its lava. A lava cell is a mark on the floor (the out look, turning to a warning
/// look in the second before it burns) with the burning lava below it: a bubbling sprite over the
/// pickups and a trigger on the lava layer, shown only while lit.
/// </summary>
public sealed class GolemTemplates(SpriteAtlas atlas)
{
    // A player touches lava only once well into its cell, never from the ledge next to it.
    public const float LavaSize = 0.6f;

    private readonly AnimationClip _idle = atlas.Clip("golem.idle");
    private readonly AnimationClip _attack = atlas.Clip("golem.attack");
    private readonly AnimationClip _bubble = atlas.Clip("lava.bubble");
    private readonly AnimationClip _out = atlas.Clip("lava.hidden");
    private readonly AnimationClip _warning = atlas.Clip("lava.warning");

    /// <summary>Dresses <paramref name="entity"/>, a direct child of the level, as a golem with its own lava.</summary>
    public GolemBoss BuildGolem(Entity entity, int attackStartTime, float deactivationTime)
    {
        SpriteRenderer renderer = entity.AddComponent<SpriteRenderer>();
        renderer.sprite = _idle.Frames[0];
        renderer.sortingOrder = SortingOrders.Movers;
        Animator animator = entity.AddComponent<Animator>();
        animator.defaultClip = _idle;
        animator.transitions.Add(new AnimatorTransition(GolemBoss.AttackParameter, true, _attack));

        GolemBoss golem = entity.AddComponent<GolemBoss>();
        entity.AddComponent(new LavaFlow { flowClip = _bubble, warningClip = _warning });
        golem.attackStartTime = attackStartTime;
        golem.lavaPrefab = Lava(deactivationTime);
        return golem;
    }

    // One recipe per put-out delay, the same at every clone of a golem: the cells a golem level laid
    // are kept by recipe and laid again by the next golem with the same one.
    private readonly Dictionary<float, Template<Lava>> _lava = [];

    public Template<Lava> Lava(float deactivationTime)
    {
        // The endless dungeon's worker builds and plays levels on a thread of its own.
        lock (_lava)
        {
            if (!_lava.TryGetValue(deactivationTime, out Template<Lava>? recipe))
                _lava.Add(deactivationTime, recipe = new("Lava cell", cell => BuildLava(cell, deactivationTime)));
            return recipe;
        }
    }

    private Lava BuildLava(Entity cell, float deactivationTime)
    {
        SpriteRenderer mark = cell.AddComponent<SpriteRenderer>();
        mark.sortingOrder = SortingOrders.LavaMark;
        mark.sprite = _out.Frames[0];

        Entity burning = cell.World.CreateEntity("Lava", cell);
        burning.Layer = Layers.Lava;
        SpriteRenderer flow = burning.AddComponent<SpriteRenderer>();
        flow.sortingOrder = SortingOrders.Lava;
        flow.sprite = _bubble.Frames[0];
        BoxCollider box = burning.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vec2(LavaSize);
        Lava lava = burning.AddComponent<Lava>();
        lava.deactivationTime = deactivationTime;
        lava.flow = flow;
        lava.mark = mark;
        lava.outSprite = _out.Frames[0];
        lava.warningSprite = _warning.Frames[0];
        lava.outOrder = SortingOrders.LavaMark;
        lava.warningOrder = SortingOrders.LavaWarning;
        return lava;
    }
}
