using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The one per-enemy part of its brain: the current state, run once every frame.</summary>
public sealed class BaseStateMachine : Component
{
    private readonly BaseState _initialState = null!;
    // Sized for the few parts a brain asks for, so the first look from a state (an enemy's first
    // chase, deep into a level) adds its entry without allocating.
    private const int CachedKinds = 8;

    private Dictionary<Type, Component?> _cachedComponents = new(CachedKinds);
    private BaseState _currentState = null!;

    public BaseStateMachine()
    {
    }

    public BaseStateMachine(BaseState initialState) => _initialState = initialState;

    public BaseState CurrentState
    {
        get => _currentState;
        set => _currentState = value;
    }

    protected override void OnCreate()
    {
        CurrentState = _initialState;
        _cachedComponents = new Dictionary<Type, Component?>(CachedKinds);
    }

    protected override void OnUpdate() => CurrentState.Execute(this);

    /// <summary>
    /// The entity's component of type T, remembered after the first hit (even once destroyed);
    /// a miss is not remembered, so the next call looks again.
    /// </summary>
    public new T? GetComponent<T>() where T : class
    {
        if (_cachedComponents.TryGetValue(typeof(T), out Component? cached))
            return cached as T;
        T? found = Entity.GetComponent<T>();
        if (found is Component component)
            _cachedComponents[typeof(T)] = component;
        return found;
    }
}
