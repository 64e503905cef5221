using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What levels gone by laid at their start and handed back (a golem's lava cells, the markers of the
/// walkable cells), kept at the scene's root so that they outlive their level, for the next level
/// to lay again instead of building it all anew. One shelf per recipe.
/// </summary>
public sealed class LevelShelves : Component
{
    private readonly Dictionary<object, object> _shelves = [];

    /// <summary>The scene's shelves, made at its root the first time a level asks.</summary>
    public static LevelShelves Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Singletons.Get<LevelShelves>() is { } known)
            return known;
        LevelShelves made = world.CreateEntity("Level shelves").AddComponent<LevelShelves>();
        world.Singletons.Set(made);
        return made;
    }

    public TemplateShelf<T> For<T>(Template<T> recipe) where T : Component
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (_shelves.TryGetValue(recipe, out object? known))
            return (TemplateShelf<T>)known;
        var shelf = new TemplateShelf<T>(recipe, Entity);
        _shelves.Add(recipe, shelf);
        return shelf;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
