using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The lava cells of golem levels gone by, kept at the scene's root (so they outlive their level)
/// for the next golem to lay again: a golem level lays one cell per walkable cell, and a level
/// started again or the next golem's would otherwise build them all anew. One shelf per lava recipe.
/// </summary>
public sealed class LavaShelves : Component
{
    private readonly Dictionary<Template<Lava>, TemplateShelf<Lava>> _shelves = [];

    /// <summary>The scene's shelves, made at its root the first time a golem asks.</summary>
    public static LavaShelves Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Singletons.Get<LavaShelves>() is { } known)
            return known;
        LavaShelves made = world.CreateEntity("Lava shelves").AddComponent<LavaShelves>();
        world.Singletons.Set(made);
        return made;
    }

    public TemplateShelf<Lava> For(Template<Lava> recipe)
    {
        if (!_shelves.TryGetValue(recipe, out TemplateShelf<Lava>? shelf))
            _shelves.Add(recipe, shelf = new TemplateShelf<Lava>(recipe, Entity));
        return shelf;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
