/*
 * Reads levels, tilesets, enemy state machines and the three data files into one GameContent,
 * adding every fault to a shared ContentProblems instead of stopping at the first. The public
 * overloads wrap the internal Load, which ContentValidator also calls for its file count.
 * Cross-file checks come after the reads, because they look names up in the finished dictionaries.
 */
namespace Runemaze.Game.Content;

/// <summary>Loads and checks everything under a content root, including references between files.</summary>
public static class GameContentLoader
{
    public const string DefaultStateMachine = "enemy";

    public static ContentLoad<GameContent> Load(string contentRoot, GridBounds? grid = null) =>
        Load(new ContentSource(contentRoot), grid);

    public static ContentLoad<GameContent> Load(ContentSource source, GridBounds? grid = null)
    {
        var problems = new ContentProblems();
        var content = Load(new ContentLayout(source), grid ?? GridBounds.Default, problems, out _);
        return new ContentLoad<GameContent>(content, problems.Items);
    }

    /// <summary>
    /// Null means a data file or a level named by a dungeon did not load. A non-null result can
    /// still come with problems, for instance when a broken level is named by no dungeon.
    /// </summary>
    internal static GameContent? Load(ContentLayout layout, GridBounds grid, ContentProblems problems, out int filesChecked)
    {
        filesChecked = 0;
        problems.AddRange(layout.Source.LinkProblems);
        var reader = new TiledMapReader(layout.Source);
        var levels = new Dictionary<string, LevelMap>();
        foreach (var path in layout.LevelFiles)
        {
            // Counted before loading, so a level that fails still shows in the total.
            filesChecked++;
            if (LevelLoader.Load(reader, path, grid, problems) is { } level)
                levels[Path.GetFileName(path)] = level;
        }

        filesChecked += layout.TilesetFiles.Count();
        foreach (var path in layout.TilesetFiles)
            TilesetChecks.Check(reader.ReadTileset(path, problems), problems);

        var machines = new Dictionary<string, StateMachineFile>();
        foreach (var path in layout.EnemyFiles)
        {
            filesChecked++;
            if (GameDataFiles.ReadStateMachine(path, layout, problems) is { } machine)
                machines[Path.GetFileNameWithoutExtension(path)] = machine;
        }

        // Dungeons, abilities and tutorial count even when missing: 2 levels, 1 tileset and 4
        // machines give 2 + 1 + 4 + 3 = 10.
        filesChecked += 3;
        var dungeons = GameDataFiles.ReadDungeons(layout, problems);
        var abilities = GameDataFiles.ReadAbilities(layout, problems);
        // Needs the abilities read just before, which may be null here.
        var tutorial = GameDataFiles.ReadTutorial(layout, abilities, problems);
        if (tutorial is not null)
            TutorialChecks.CheckTriggers(tutorial, levels, problems);
        CheckStateMachineNames(levels.Values, machines, problems);

        if (dungeons is null || abilities is null || tutorial is null)
            return null;
        // A named level that did not load has its own problem lines already; the game cannot be built without it.
        if (dungeons.dungeons.SelectMany(d => d.levels).Any(name => !levels.ContainsKey(name)))
            return null;
        return new GameContent(dungeons, abilities, machines, tutorial, levels);
    }

    private static void CheckStateMachineNames(IEnumerable<LevelMap> levels, Dictionary<string, StateMachineFile> machines, ContentProblems problems)
    {
        foreach (var level in levels)
        {
            foreach (var enemy in level.Objects.Where(o => LevelObjectClasses.IsEnemy(o.Class)))
            {
                // An enemy that names no machine needs data/enemies/enemy.json; a missing machine
                // is reported but does not make Load return null.
                var name = enemy.TextOrNull("stateMachine") ?? DefaultStateMachine;
                if (!machines.ContainsKey(name))
                    problems.Add(level.File, enemy.Place, $"state machine \"{name}\" not found (data/enemies/{name}.json)");
            }
        }
    }
}
