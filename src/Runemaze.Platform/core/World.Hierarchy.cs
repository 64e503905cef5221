/*
 * Files each new component into the lists the frame loop walks, and fires creation, enable and
 * disable hooks as entities and components change state. SyncHierarchy refreshes activeInHierarchy
 * down the subtree, then walks it twice, so its creation hooks go ahead of its enable hooks. Flags
 * on each component record what has fired, which lets the walks be repeated or nested without
 * firing a hook twice. Start hooks are only queued here, in _pendingStarts, and Tick runs them.
 * While an entity or an ancestor is under construction no hook fires; Clone lifts that mark and
 * syncs the finished tree.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runemaze.Platform;

// Keeping each component's hook state in line with its entity's place in the hierarchy.
public sealed partial class World
{
    /// <summary>
    /// Shared by every world in the process, which may run on different threads, so it is read and
    /// written only under its own lock.
    /// </summary>
    private static readonly Dictionary<Type, (bool updates, bool steps, int order)> OverrideCache = [];

    internal void Register(Component component)
    {
        _components.Add(component);
        OfferToTracked(component);
        (bool updates, bool steps, int order) = Overrides(component.GetType());
        if (updates)
        {
            component.updateOrder = order;
            component.joinIndex = _nextJoinIndex++;
            // Kept in order lazily: one that joins ahead of the last is sorted in before the next frame updates.
            if (_updaters.Count > 0 && order < _updaters[^1].updateOrder)
                _updatersUnsorted = true;
            _updaters.Add(component);
        }
        if (steps)
            _steppers.Add(component);
    }

    // Only components that override a per-frame hook are visited every frame.
    private static (bool updates, bool steps, int order) Overrides(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        lock (OverrideCache)
        {
            if (!OverrideCache.TryGetValue(type, out var result))
            {
                const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
                // Reflection finds the most derived declaration, so an override inherited from a
                // class between Component and this type counts too.
                bool updates = type.GetMethod(nameof(Component.OnUpdate), flags)!.DeclaringType != typeof(Component);
                bool steps = type.GetMethod(nameof(Component.OnPhysicsStep), flags)!.DeclaringType != typeof(Component);
                int order = (Attribute.GetCustomAttribute(type, typeof(UpdateOrderAttribute), inherit: true) as UpdateOrderAttribute)?.Order ?? 0;
                result = (updates, steps, order);
                OverrideCache[type] = result;
            }
            return result;
        }
    }

    /// <summary>
    /// List.Sort is not stable, so the join index must settle equal orders: order 0, join 7 runs
    /// after order 0, join 3, but before order 10, join 1.
    /// </summary>
    private static int UpdateSequence(Component a, Component b)
    {
        int byOrder = a.updateOrder.CompareTo(b.updateOrder);
        return byOrder != 0 ? byOrder : a.joinIndex.CompareTo(b.joinIndex);
    }

    internal void NotifyMoved(Entity entity) => Physics.OnMoved(entity);

    private static bool IsUnderConstruction(Entity entity)
    {
        for (Entity? e = entity; e is not null; e = e.Parent)
        {
            if (e.underConstruction)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Works from the top down because each child reads its parent's stored flag; the flag above
    /// the starting entity must already be right.
    /// </summary>
    private static void RefreshActive(Entity entity)
    {
        bool parentActive = entity.Parent is null || entity.Parent.activeInHierarchy;
        entity.activeInHierarchy = parentActive && entity.activeSelf && !entity.removed;
        foreach (Entity child in entity.ChildList)
            RefreshActive(child);
    }

    /// <summary>After an activation or parent change: creation hooks for the newly active, then enable or disable hooks.</summary>
    internal void SyncHierarchy(Entity entity)
    {
        RefreshActive(entity);
        if (IsUnderConstruction(entity))
            return;
        RunCreationHooks(entity);
        RunEnableHooks(entity);
    }

    internal void SyncComponent(Component component)
    {
        if (IsUnderConstruction(component.Entity))
            return;
        if (!component.created && component.Entity.activeInHierarchy)
        {
            // Set before the call, so a hook that leads back here does not run twice, and one that
            // throws is not retried.
            component.created = true;
            Call(component, static c => c.OnCreate());
        }
        SyncEnabled(component);
    }

    private void RunCreationHooks(Entity entity)
    {
        if (!entity.activeInHierarchy)
            return;
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Activity is tested again for each component, since an earlier creation hook may have
            // switched the entity off; the rest then wait for a later activation.
            if (!c.created && !c.removed && entity.activeInHierarchy)
            {
                c.created = true;
                Call(c, static x => x.OnCreate());
            }
        }
        List<Entity> children = entity.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Entity child = children[i];
            RunCreationHooks(child);
            // If a hook removes A from [A, B] while B is visited at index 1, this gives -1 and the
            // loop restarts at 0.
            i = ResumeIndex(children, i, child);
        }
    }

    /// <summary>
    /// Inactive entities are walked as well, because their components may still be owed a disable
    /// hook.
    /// </summary>
    private void RunEnableHooks(Entity entity)
    {
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
            SyncEnabled(components[i]);
        List<Entity> children = entity.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Entity child = children[i];
            RunEnableHooks(child);
            i = ResumeIndex(children, i, child);
        }
    }

    // A hook may have moved children in or out of the list being walked. Both passes only act on
    // what has not been done yet, so walking it again from the start skips no one.
    private static int ResumeIndex(List<Entity> children, int i, Entity visited) =>
        i < children.Count && children[i] == visited ? i : -1;

    private void SyncEnabled(Component c)
    {
        bool on = c.created && c.IsActiveAndEnabled;
        if (on && !c.enableFired)
        {
            c.enableFired = true;
            Call(c, static x => x.OnEnable());
            // Read after the enable hook, which may have changed these flags. Enabling again
            // queues no second start unless Renew has cleared started.
            if (!c.started && !c.startQueued && !c.removed)
            {
                c.startQueued = true;
                _pendingStarts.Add(c);
            }
        }
        else if (!on && c.enableFired)
        {
            c.enableFired = false;
            Call(c, static x => x.OnDisable());
        }
        // A routine ends with its owner's entity leaving the active hierarchy.
        if (!c.Entity.activeInHierarchy && c.routineCount > 0)
            Routines.StopAllOf(c);
    }

    /// <summary>
    /// The handler is asked in an exception filter: without one, or when it returns false, the
    /// exception passes on to the caller.
    /// </summary>
    private void Call(Component c, Action<Component> hook)
    {
        using RunningScope running = Enter();
        try
        {
            hook(c);
        }
        catch (Exception e) when (HandleHookException(e, c))
        {
        }
    }
}
