using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The dungeons of data/dungeons.json as templates, in file order: each a <see cref="Dungeon"/> with
/// its levels in play order and, when the dungeon has a fill, a <see cref="CollectableFillManager"/>
/// with the coin-or-crystal chance and the two collectable templates.
/// </summary>
public sealed class DungeonTemplateFactory(LevelTemplateFactory levels)
{
    // Level templates are shared between dungeons that list the same file.
    private readonly Dictionary<string, Template<Level>> _built = new(StringComparer.Ordinal);

    public List<Template<Dungeon>> BuildAll(GameContent content)
    {
        var dungeons = new List<Template<Dungeon>>(content.Dungeons.dungeons.Count);
        foreach (DungeonData data in content.Dungeons.dungeons)
            dungeons.Add(Build(data, content));
        return dungeons;
    }

    /// <param name="supply">Where the dungeon gets its levels past the listed ones (the endless dungeon's); none: it ends after them.</param>
    public Template<Dungeon> Build(DungeonData data, GameContent content, ILevelSupply? supply = null)
    {
        var levelTemplates = new List<Template<Level>>(data.levels.Count);
        foreach (string file in data.levels)
            levelTemplates.Add(Level(file, content));
        return new Template<Dungeon>(data.name, root =>
        {
            Dungeon dungeon = root.AddComponent<Dungeon>();
            dungeon.dungeonIndex = data.dungeonIndex;
            dungeon.levels.AddRange(levelTemplates);
            dungeon.levelSupply = supply;
            if (data.fill is { } fill)
            {
                CollectableFillManager manager = root.AddComponent<CollectableFillManager>();
                manager.coinFillPercent = fill.coinFillPercent;
                manager.coinPref = levels.Collectables.Coin;
                manager.cristallPref = levels.Collectables.Cristall;
                dungeon.fillManager = manager;
            }
            return dungeon;
        });
    }

    private Template<Level> Level(string file, GameContent content)
    {
        if (!_built.TryGetValue(file, out Template<Level>? template))
        {
            LevelMap map = content.Levels.TryGetValue(file, out LevelMap? found)
                ? found
                : throw new InvalidDataException($"data/dungeons.json names the level \"{file}\", which did not load");
            template = levels.Build(map, content.Tutorial.levels.FirstOrDefault(t => t.level == file));
            _built[file] = template;
        }
        return template;
    }
}
