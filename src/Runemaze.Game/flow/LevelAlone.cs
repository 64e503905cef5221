using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>
/// One level played on its own, for a level author's quick loop and for the built-in player's trials:
/// the level becomes the only level of the dungeon that plays it, with that dungeon's fill (a level
/// no dungeon names plays in the main dungeon's place, with its fill).
/// </summary>
public static class LevelAlone
{
    /// <summary>The dungeon that holds the level alone, and that dungeon's place in dungeons.json.</summary>
    public static (DungeonData Dungeon, int Position) DungeonFor(GameContent content, string levelFile)
    {
        ArgumentNullException.ThrowIfNull(content);
        IReadOnlyList<DungeonData> dungeons = content.Dungeons.dungeons;
        int position = -1;
        for (int i = 0; i < dungeons.Count && position < 0; i++)
        {
            if (dungeons[i].levels.Contains(levelFile))
                position = i;
        }
        if (position < 0)
            position = Math.Min(TutorialManager.MainDungeon, dungeons.Count - 1);
        return (dungeons[position] with { levels = [levelFile] }, position);
    }

    /// <summary>
    /// Content whose every dungeon place plays the level alone: the game starts on it whether or not
    /// the tutorial was played, and nothing leads to another level.
    /// </summary>
    public static GameContent Content(GameContent content, string levelFile)
    {
        (DungeonData alone, _) = DungeonFor(content, levelFile);
        return content with { Dungeons = new DungeonsFile { dungeons = [.. content.Dungeons.dungeons.Select(_ => alone)] } };
    }
}
