using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Builds every object of a level map by its class's builder, class by class in the schema's order
/// and each class in map order: the spawn, start triggers with their doors below them, altar and
/// tomb under "fixtures", the placed crystals and coins under "collectables", and whatever the
/// builders of enemies, bosses, the store and tutorial triggers put where they belong.
/// </summary>
internal sealed class LevelFixtureBuilder(SpriteAtlas atlas, CollectableTemplates collectables, LevelData data, IEnumerable<LevelObjectBuilder>? replacements)
{
    private readonly IReadOnlyDictionary<string, LevelObjectBuilder> _builders = LevelObjectBuilders.Create(replacements);

    public void Build(Entity root, Entity fixtures, Entity collectableGroup, LevelMap map)
    {
        var level = new LevelBuild(root, fixtures, collectableGroup, map, atlas, collectables, data);
        foreach (string cls in LevelObjectClasses.All)
        {
            if (!_builders.TryGetValue(cls, out LevelObjectBuilder? builder))
                continue;
            foreach (LevelObject item in map.Of(cls))
                builder.Build(level, item);
        }
    }
}
