namespace Runemaze.Platform;

/// <summary>
/// A recipe that builds a fresh entity tree and returns its root component. The recipe receives the
/// new root entity (already named) and adds components and children to it; no hook runs until the
/// whole tree exists.
/// </summary>
public sealed class Template<T>(string name, Func<Entity, T> recipe) where T : Component
{
    public string Name { get; } = name;

    internal Func<Entity, T> Recipe { get; } = recipe;

    public override string ToString() => $"template {Name}";
}
