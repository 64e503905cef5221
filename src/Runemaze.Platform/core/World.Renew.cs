namespace Runemaze.Platform;

// Handing an entity tree out again as if it had just been built.
public sealed partial class World
{
    /// <summary>
    /// Makes an inactive tree read as built now: its colliders are ordered after every collider made
    /// before, its per-frame hooks run after those of every component made before, its animators start
    /// their clips again, and each component gets its start hook once more after its enable hook (not
    /// its creation hook, which ran when it was built). Components keep their place in searches of
    /// the whole world.
    /// </summary>
    internal void Renew(Entity entity)
    {
        if (entity.activeInHierarchy)
            throw new InvalidOperationException($"'{entity.Name}' is active; only an inactive tree can be renewed.");
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.removed)
                continue;
            if (c is Collider collider)
                Physics.Renumber(collider);
            if (c is Animator animator)
                animator.Rewind();
            if (Overrides(c.GetType()).updates)
            {
                c.joinIndex = _nextJoinIndex++;
                _updatersUnsorted = true;
            }
            if (!c.startQueued)
                c.started = false;
        }
        List<Entity> children = entity.ChildList;
        for (int i = 0; i < children.Count; i++)
            Renew(children[i]);
    }
}
