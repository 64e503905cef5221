using System.Diagnostics.CodeAnalysis;

namespace Runemaze.Platform;

/// <summary>
/// A behaviour attached to an <see cref="Entity"/>. Hooks, in the order they run:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the entity is first active in the hierarchy (deferred while it is inactive);</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and enabled;</item>
/// <item><see cref="OnStart"/> once, before its first frame update or physics step, never inside the call that created it;</item>
/// <item><see cref="OnPhysicsStep"/> every 0.02 s of scaled time, then <see cref="OnTriggerEnter"/> for contacts that began in that step;</item>
/// <item><see cref="OnUpdate"/> every frame, in <see cref="UpdateOrderAttribute"/> order, then in the order components joined the world;</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame its entity was destroyed in (only if <see cref="OnCreate"/> ran).</item>
/// </list>
/// Components added while a template is being built get their hooks only after the whole tree exists,
/// parents before children, components in the order they were added.
/// </summary>
// The world looks up which hooks a component's class overrides; this keeps those methods of every
// component class in a trimmed release, so the lookup sees them there too.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    internal bool created;
    internal bool enableFired;
    internal bool started;
    internal bool startQueued;
    internal bool removed;
    internal int routineCount;
    internal int updateOrder;
    internal long joinIndex;

    public Entity Entity { get; internal set; } = null!;

    public World World => Entity.World;

    /// <summary>False once the component's entity has been removed at the end of a frame.</summary>
    public bool IsAlive => !removed;

    /// <summary>The component's own switch; hooks and updates run only when it and its entity are active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            World.SyncComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !removed && Entity.ActiveInHierarchy;

    public string Name => Entity.Name;

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Entity.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component. It runs at once up to its first wait.</summary>
    public TimedRoutine? StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body);

    /// <summary>Runs a reusable body (a <see cref="DelayedCall"/>) as a routine of this component with no handle, allocating nothing once warmed.</summary>
    public void RunRoutine(IEnumerator<Wait> body) => World.Routines.Run(this, body);

    public void StopRoutine(TimedRoutine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public override string ToString() => $"{GetType().Name} on {Entity?.Name}";
}
