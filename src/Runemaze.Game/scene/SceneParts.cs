namespace Runemaze.Game;

/// <summary>The parts a scene's installers made, one of each type, for the later installers, the hosts and the tests.</summary>
public sealed class SceneParts
{
    private readonly Dictionary<Type, object> _parts = [];

    /// <summary>The part of this type; asking for one whose installer was left out or runs later is a mistake in the scene.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException(
            $"The scene has no {typeof(T).Name}: the installer that makes it runs later or was left out.");

    public T? Find<T>() where T : class => _parts.TryGetValue(typeof(T), out object? part) ? (T)part : null;

    internal void Add<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        if (!_parts.TryAdd(typeof(T), part))
            throw new InvalidOperationException($"Two installers both made a {typeof(T).Name}.");
    }
}
