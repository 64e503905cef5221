using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Keeps the game running when a component's hook throws: the first time a component type fails
/// with a message it is logged with its stack; repeats stay quiet so a failing update cannot flood the log.
/// </summary>
internal sealed class HookErrorReporter(Log log)
{
    private readonly HashSet<(Type, string)> _seen = [];

    public int Count { get; private set; }

    public bool Handle(Exception error, Component component)
    {
        Count++;
        if (_seen.Add((component.GetType(), error.Message)))
            log.Write($"error: {component.GetType().Name} on '{component.Entity?.Name}' failed, the game goes on (repeats are not logged): {error}");
        return true;
    }

    public void Attach(World world) => world.HookExceptionHandler = Handle;
}
