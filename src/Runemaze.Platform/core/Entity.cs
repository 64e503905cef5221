namespace Runemaze.Platform;

/// <summary>
/// A scene object: name, physics layer, active flag, parent and ordered children, components and a
/// position. Children follow their parent's position. Create entities through <see cref="World"/>.
/// </summary>
public sealed class Entity
{
    private readonly List<Entity> _children = [];
    private readonly List<Component> _components = [];
    private Entity? _parent;
    private Vec3 _localPosition;
    private int _layer;

    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyQueued;
    internal bool removed;
    internal bool underConstruction;
    // The template this entity is the root of a clone of; null for any other entity.
    internal object? builtFrom;

    internal Entity(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Physics layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            int layer = LayerSet.CheckLayer(value);
            if (layer == _layer)
                return;
            _layer = layer;
            World.Physics.OnLayerChanged(this);
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True until the end of the frame in which it was destroyed.</summary>
    public bool IsAlive => !removed;

    /// <summary>True from the moment <see cref="Destroy"/> is called.</summary>
    public bool IsDestroyed => destroyQueued;

    public Entity? Parent => _parent;

    public IReadOnlyList<Entity> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Euler angles in degrees; drawn by the host, ignored by physics.</summary>
    public Vec3 EulerAngles { get; set; }

    public Vec3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            World.NotifyMoved(this);
        }
    }

    /// <summary>World position: the parent's position plus the local one.</summary>
    public Vec3 Position
    {
        get => _parent is null ? _localPosition : _parent.Position + _localPosition;
        set => LocalPosition = _parent is null ? value : value - _parent.Position;
    }

    public Vec2 Position2D => new(Position.X, Position.Y);

    public void SetActive(bool active)
    {
        if (activeSelf == active || removed)
            return;
        activeSelf = active;
        World.SyncHierarchy(this);
    }

    /// <summary>Moves this entity under <paramref name="parent"/> (or to the scene root), keeping its world position.</summary>
    public void SetParent(Entity? parent)
    {
        if (removed)
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        if (parent is { removed: true })
            throw new InvalidOperationException($"'{parent.Name}' has been destroyed; '{Name}' cannot move under it.");
        if (_parent == parent)
            return;
        for (Entity? p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        }
        Vec3 world = Position;
        DetachFromParent();
        _parent = parent;
        if (parent is null)
            World.AddRoot(this);
        else
            parent._children.Add(this);
        _localPosition = parent is null ? world : world - parent.Position;
        World.KeepDestroyMark(this);
        World.NotifyMoved(this);
        World.SyncHierarchy(this);
    }

    internal void AttachInitial(Entity? parent)
    {
        _parent = parent;
        parent?._children.Add(this);
    }

    internal void DetachFromParent()
    {
        if (_parent is null)
            World.RemoveRoot(this);
        else
            _parent._children.Remove(this);
        _parent = null;
    }

    /// <summary>Adds a component; its hooks run at once if the entity is active and not being built from a template.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Entity is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Entity.Name}'.");
        if (removed)
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        component.Entity = this;
        _components.Add(component);
        World.Register(component);
        World.SyncComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.removed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.removed)
                results.Add(match);
        }
    }

    /// <summary>This entity first, then its descendants depth-first in hierarchy order; active ones only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (Entity child in _children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(results);
        foreach (Entity child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This entity first, then its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Entity? e = this; e is not null; e = e._parent)
        {
            T? found = e.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant (depth-first) with this name, this entity included.</summary>
    public Entity? FindDescendant(string name)
    {
        if (Name == name)
            return this;
        foreach (Entity child in _children)
        {
            Entity? found = child.FindDescendant(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsDescendantOf(Entity ancestor)
    {
        for (Entity? e = _parent; e is not null; e = e._parent)
        {
            if (e == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Marks this entity and its descendants; they are removed at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    internal List<Component> ComponentList => _components;

    internal List<Entity> ChildList => _children;

    public override string ToString() => Name;
}
