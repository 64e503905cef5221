namespace Runemaze.Platform;

/// <summary>
/// The scene: every entity and component, the clocks, routines, physics and the global random
/// generator. One <see cref="Tick"/> is one frame.
/// </summary>
public sealed partial class World
{
    private readonly List<Entity> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _steppers = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Entity> _destroyQueue = [];
    private readonly FixedStepAccumulator _physicsClock = new(GameTime.FixedDeltaTime);
    private bool _componentsRemoved;
    private bool _updatersUnsorted;
    private long _nextJoinIndex;

    public World(int? seed = null, WorldServices? services = null)
    {
        Services = services ?? WorldServices.InMemory();
        Time = new GameTime();
        Routines = new RoutineScheduler(this);
        Random = new GameRandom(seed);
        Physics = new Physics2D(this);
        Audio = new AudioSystem(this);
        Input = new InputSystem(this);
    }

    public GameTime Time { get; }

    public WorldServices Services { get; }

    public Log Log => Services.Log;

    public PrefStore Prefs => Services.Prefs;

    public AnalyticsReporter Analytics => Services.Analytics;

    public RoutineScheduler Routines { get; }

    public GameRandom Random { get; }

    public Physics2D Physics { get; }

    public AudioSystem Audio { get; }

    public InputSystem Input { get; }

    public ScreenInfo Screen { get; } = new();

    public DisplayOptions Display { get; } = new();

    public AppLifetime Lifetime { get; } = new();

    public IReadOnlyList<Entity> Roots => _roots;

    /// <summary>
    /// Called when a hook throws. Return true to log and carry on with the next hook (the desktop does);
    /// with no handler the exception propagates (tests want to see it).
    /// </summary>
    public Func<Exception, Component, bool>? HookExceptionHandler { get; set; }

    public Entity CreateEntity(string name, Entity? parent = null)
    {
        if (parent is not null && parent.removed)
            throw new InvalidOperationException($"'{parent.Name}' has been destroyed; '{name}' cannot be created under it.");
        var entity = new Entity(this, name);
        entity.AttachInitial(parent);
        if (parent is null)
            _roots.Add(entity);
        if (parent is { destroyQueued: true })
            entity.destroyQueued = true;
        RefreshActive(entity);
        return entity;
    }

    /// <summary>Builds a new tree from <paramref name="template"/> under <paramref name="parent"/> at a world position, then runs its hooks.</summary>
    public T Clone<T>(Template<T> template, Entity? parent = null, Vec3? position = null) where T : Component
    {
        Entity root = CreateEntity(template.Name, parent);
        root.underConstruction = true;
        root.builtFrom = template;
        T result;
        try
        {
            result = template.Recipe(root);
            if (position is { } p)
                root.Position = p;
        }
        catch
        {
            root.underConstruction = false;
            Destroy(root);
            throw;
        }
        root.underConstruction = false;
        SyncHierarchy(root);
        return result;
    }

    public void Destroy(Entity? entity)
    {
        if (entity is null || entity.removed || entity.destroyQueued)
            return;
        MarkDestroyed(entity);
        _destroyQueue.Add(entity);
    }

    // A destroyed entity moved out from under its destroyed ancestor still goes at the end of the
    // frame; one moved under a destroyed parent goes with it.
    internal void KeepDestroyMark(Entity entity)
    {
        if (entity.destroyQueued)
        {
            if (!_destroyQueue.Contains(entity))
                _destroyQueue.Add(entity);
        }
        else if (entity.Parent is { destroyQueued: true })
        {
            MarkDestroyed(entity);
        }
    }

    private static void MarkDestroyed(Entity entity)
    {
        entity.destroyQueued = true;
        foreach (Entity child in entity.ChildList)
            MarkDestroyed(child);
    }

    /// <summary>The first component of this type in the scene, in creation order; active ones only unless asked.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.removed && (includeInactive || c.Entity.activeInHierarchy))
                return match;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.removed && (includeInactive || c.Entity.activeInHierarchy))
                results.Add(match);
        }
    }

    internal bool HandleHookException(Exception e, Component component) =>
        HookExceptionHandler is { } handler && handler(e, component);

    internal void AddRoot(Entity entity) => _roots.Add(entity);

    internal void RemoveRoot(Entity entity) => _roots.Remove(entity);
}
