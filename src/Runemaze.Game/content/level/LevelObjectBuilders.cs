using System.Diagnostics.CodeAnalysis;

namespace Runemaze.Game.Content;

/// <summary>
/// The builder of each object class, found in this assembly by class name, as the schema holds the
/// rules each class is checked by. A class with no builder (yet) is left out of the built level.
/// </summary>
public static class LevelObjectBuilders
{
    private static readonly (Type Type, Func<LevelObjectBuilder> Make)[] BuilderTypes = FindBuilders();

    // A trimmed release keeps the game's assembly whole (see Runemaze.Desktop.csproj), so every builder is there to find.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assembly is kept whole in a trimmed release.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's assembly is kept whole in a trimmed release.")]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's assembly is kept whole in a trimmed release.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game's assembly is kept whole in a trimmed release.")]
    private static (Type, Func<LevelObjectBuilder>)[] FindBuilders() =>
        [.. typeof(LevelObjectBuilder).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(LevelObjectBuilder)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(static t => (t, (Func<LevelObjectBuilder>)(() => (LevelObjectBuilder)Activator.CreateInstance(t)!)))];

    /// <summary>
    /// Fresh builders by class for one level factory, with <paramref name="replacements"/> in place of the
    /// game's own for their classes. One factory's recipes may run on several threads at once (tests
    /// share templates), so whatever a builder keeps between objects must be safe to share.
    /// </summary>
    public static IReadOnlyDictionary<string, LevelObjectBuilder> Create(IEnumerable<LevelObjectBuilder>? replacements = null)
    {
        var byClass = new Dictionary<string, LevelObjectBuilder>(StringComparer.Ordinal);
        foreach ((Type type, Func<LevelObjectBuilder> make) in BuilderTypes)
        {
            LevelObjectBuilder builder = Known(make());
            if (!byClass.TryAdd(builder.ObjectClass, builder))
                throw new InvalidOperationException($"Both {byClass[builder.ObjectClass].GetType().Name} and {type.Name} build \"{builder.ObjectClass}\".");
        }
        foreach (LevelObjectBuilder replacement in replacements ?? [])
            byClass[Known(replacement).ObjectClass] = replacement;
        return byClass;
    }

    private static LevelObjectBuilder Known(LevelObjectBuilder builder) =>
        LevelSchema.Objects.ContainsKey(builder.ObjectClass)
            ? builder
            : throw new InvalidOperationException($"{builder.GetType().Name} builds \"{builder.ObjectClass}\", a class the level schema does not know.");
}
