namespace Runemaze.Platform;

/// <summary>
/// Trees built from one template, kept to be handed out again instead of being built anew. A tree
/// given back (by the component its recipe returned, which may sit below the tree's root) goes
/// inactive under the shelf's own entity; <see cref="Take"/> hands out the last one
/// given back as if it had just been built there (see <see cref="World.Renew"/>), or builds a fresh
/// one when the shelf is empty. Meant for the many small trees a level makes at every start, whose
/// state their recipe sets once and whose play changes nothing but what their hooks set again.
/// </summary>
public sealed class TemplateShelf<T> where T : Component
{
    private readonly Template<T> _template;
    private readonly Entity _holder;
    private readonly List<(T Item, Entity Root)> _kept = [];

    /// <param name="owner">The shelf's entity goes under it, and with it the trees kept.</param>
    public TemplateShelf(Template<T> template, Entity owner)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(owner);
        _template = template;
        _holder = owner.World.CreateEntity($"{template.Name} shelf", owner);
        _holder.SetActive(false);
    }

    /// <summary>Trees kept, ready to be handed out.</summary>
    public int Count => _kept.Count;

    /// <summary>A kept tree, or a fresh clone of the template, under <paramref name="parent"/> at a world position.</summary>
    public T Take(Entity? parent, Vec3 position)
    {
        World world = _holder.World;
        while (_kept.Count > 0)
        {
            (T item, Entity entity) = _kept[^1];
            _kept.RemoveAt(_kept.Count - 1);
            // Something else may have destroyed or moved it while it was kept.
            if (!entity.IsAlive || entity.IsDestroyed || entity.Parent != _holder || item.Entity.IsDestroyed)
                continue;
            // Placed while inactive, so that its hooks run once, where it stands, as a fresh clone's do.
            entity.SetActive(false);
            entity.SetParent(parent);
            entity.Position = position;
            world.Renew(entity);
            entity.SetActive(true);
            return item;
        }
        return world.Clone(_template, parent, position);
    }

    /// <summary>
    /// Keeps the tree of <paramref name="item"/> for the next <see cref="Take"/> when it was built from
    /// this shelf's template; one already destroyed, or built otherwise, is let go.
    /// </summary>
    public void Give(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.Entity.IsAlive || item.Entity.IsDestroyed)
            return;
        Entity? root = item.Entity;
        while (root is not null && !ReferenceEquals(root.builtFrom, _template))
            root = root.Parent;
        if (root is null || !root.IsAlive || root.IsDestroyed || _holder.IsDestroyed || root.Parent == _holder)
            return;
        root.SetParent(_holder);
        _kept.Add((item, root));
    }
}
