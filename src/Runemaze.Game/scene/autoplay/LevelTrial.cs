using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>What one trial of a level by the built-in player came to.</summary>
public sealed record LevelTrialResult(string Level, int Seed, bool Won, int Deaths, int Frames);

/// <summary>
/// The built-in player alone on one shipped level, headless at 60 frames a second: the level is the
/// only one of its dungeon, with that dungeon's fill, and the run stops when it is won or after the
/// given number of frames. Lost lives are counted; on game over the pilot takes the extra life, so a
/// trial never leaves the level. Each trial has a world of its own, so trials may run side by side.
/// </summary>
public static class LevelTrial
{
    /// <summary>
    /// One level alone under the built-in player; <paramref name="coins"/> is the wallet it arrives
    /// with (a player reaches a later level with the coins of the earlier ones, for its store).
    /// </summary>
    public static LevelTrialResult Run(GameContent content, GameAssets assets, string levelFile, int seed, int maxFrames, int coins = 0)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Run(content, assets, DungeonOf(content, levelFile), levelFile, seed, maxFrames, coins, int.MaxValue);
    }

    /// <summary>
    /// A level that no content file holds (a generated one) alone under the built-in player, as the only
    /// level of the dungeon at <paramref name="dungeonPosition"/>, with that dungeon's fill.
    /// </summary>
    /// <param name="maxDeaths">Lives the run may lose; it stops, not won, at the next.</param>
    public static LevelTrialResult Run(GameContent content, GameAssets assets, LevelMap level, int dungeonPosition, int seed, int maxFrames, int coins = 0, int maxDeaths = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(level);
        var levels = new Dictionary<string, LevelMap>(content.Levels, StringComparer.Ordinal) { [level.File] = level };
        return Run(content with { Levels = levels }, assets, dungeonPosition, level.File, seed, maxFrames, coins, maxDeaths);
    }

    private static LevelTrialResult Run(GameContent content, GameAssets assets, int position, string levelFile, int seed, int maxFrames, int coins, int maxDeaths)
    {
        var dungeons = content.Dungeons.dungeons.Select((d, i) => i == position ? d with { levels = [levelFile] } : d).ToList();
        GameContent alone = content with { Dungeons = new DungeonsFile { dungeons = dungeons } };

        var world = new World(seed, WorldServices.InMemory());
        if (position > 0)
            world.Prefs.SetInt(GameManager.TutorialKey, 1);
        world.Prefs.SetInt(CoinManager.CoinKey, coins);
        SceneParts scene = MainScene.Build(world, alone, assets);
        var watch = new Watch();
        scene.Get<GameManager>().levelListeners.Add(watch);
        AutoPilot.AddTo(world, scene);

        var runner = new HeadlessRunner(world);
        int frames = 0;
        while (!watch.Won && frames < maxFrames && watch.Deaths <= maxDeaths)
        {
            runner.Step();
            frames++;
        }
        return new LevelTrialResult(levelFile, seed, watch.Won, watch.Deaths, frames);
    }

    /// <summary>Every level of every dungeon, in play order, each once.</summary>
    public static IReadOnlyList<string> ShippedLevels(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return [.. content.Dungeons.dungeons.SelectMany(d => d.levels).Distinct(StringComparer.Ordinal)];
    }

    private static int DungeonOf(GameContent content, string levelFile)
    {
        for (int i = 0; i < content.Dungeons.dungeons.Count; i++)
        {
            if (content.Dungeons.dungeons[i].levels.Contains(levelFile))
                return i;
        }
        throw new ArgumentException($"no dungeon plays the level \"{levelFile}\"", nameof(levelFile));
    }

    private sealed class Watch : ILevelListener
    {
        public bool Won { get; private set; }

        public int Deaths { get; private set; }

        public void LevelRestarted(GameManager gameManager) => Deaths++;

        public void LevelEnded(GameManager gameManager, Level level) => Won = true;
    }
}
