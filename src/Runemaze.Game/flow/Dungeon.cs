using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An ordered list of level templates with a cursor, keeping exactly one live level. Level clones
/// are made beside the dungeon (under the same parent), so the dungeon's own children are only the
/// levels authored inside it.
/// </summary>
public sealed class Dungeon : Component
{
    public int dungeonIndex;
    public List<Template<Level>> levels = [];
    private Level? currentLevel;
    public CollectableFillManager? fillManager;
    // A dungeon with no end of its own (the endless one) is handed each level past its list from here.
    public ILevelSupply? levelSupply;
    // One past the list position of the live level: what NextLevel starts, and one more than a restart.
    private int currentLevelIndex;

    private readonly List<Level> _authoredLevels = [];

    public Level? CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    internal int CurrentLevelIndex => currentLevelIndex;

    /// <summary>Replaces the live level by a fresh clone of the one at <paramref name="levelIndex"/>, filled and collected.</summary>
    public void StartLevel(int levelIndex)
    {
        if (currentLevel.Exists())
        {
            currentLevel.LeaveLevel();
            fillManager?.TakeBack(currentLevel);
            currentLevel.Entity.Destroy();
        }
        currentLevel = AuthoredLevel() ?? World.Clone(LevelTemplate(levelIndex), Entity.Parent);
        LevelEvents.Report(World, LevelEvents.StartName(currentLevel.levelType), currentLevel);
        // The fill comes before the parts are collected, so the crystals it places are counted.
        fillManager?.Fill(currentLevel);
        currentLevel.Starter();
        currentLevelIndex = levelIndex + 1;
    }

    /// <summary>Starts the live level's own position again, with a fresh clone.</summary>
    public void RestartLevel() => StartLevel(currentLevelIndex - 1);

    /// <summary>Starts the level after the live one, asking the supply past the list's end; false, changing nothing, after the last.</summary>
    public bool NextLevel()
    {
        if (currentLevelIndex >= levels.Count && levelSupply?.LevelAt(currentLevelIndex) is { } more)
            levels.Add(more);
        if (currentLevelIndex >= levels.Count)
            return false;
        StartLevel(currentLevelIndex);
        return true;
    }

    public Vec2 GetPlayerSpawnPoint() => LiveLevel.spawnPlayer!.Entity.Position2D;

    public TileLayer GetCurrentTilemap() => LiveLevel.tileMap!;

    private Level LiveLevel =>
        currentLevel ?? throw new InvalidOperationException($"Dungeon {dungeonIndex} has no live level yet.");

    private Template<Level> LevelTemplate(int levelIndex) =>
        levelIndex >= 0 && levelIndex < levels.Count
            ? levels[levelIndex]
            : throw new InvalidOperationException($"Dungeon {dungeonIndex} has no level at position {levelIndex}; it holds {levels.Count}.");

    // A level authored inside the dungeon template plays first; one destroyed a moment ago does not count.
    private Level? AuthoredLevel()
    {
        _authoredLevels.Clear();
        Entity.GetComponentsInChildren(_authoredLevels);
        Level? found = null;
        foreach (Level level in _authoredLevels)
        {
            if (!level.Entity.IsDestroyed)
            {
                found = level;
                break;
            }
        }
        _authoredLevels.Clear();
        return found;
    }
}
