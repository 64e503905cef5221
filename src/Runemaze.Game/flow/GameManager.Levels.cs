namespace Runemaze.Game;

// The ways a level starts and ends.
public sealed partial class GameManager
{
    /// <summary>The dungeon's next level, or the game-over path after its last.</summary>
    public void NextLevelLaunch()
    {
        if (!LiveDungeon.NextLevel())
        {
            foreach (ILevelListener listener in levelListeners)
            {
                if (listener.DungeonCompleted(this))
                    return;
            }
            GameOver();
            return;
        }
        LevelLaunched();
    }

    // A level the dungeon moved on to: the player placed, then the store restocks and the ability buttons are rebuilt.
    private void LevelLaunched()
    {
        PointGridAtLevel();
        PlayerInitiate();
        foreach (ILevelListener listener in levelListeners)
            listener.NextLevelLaunched(this);
    }

    /// <summary>The same level afresh (new clone, new fill) with the same player; the store keeps its stock.</summary>
    public void RestartLevel()
    {
        LevelEvents.Report(World, LevelEvents.Death, CurrentLevel);
        LiveDungeon.RestartLevel();
        PointGridAtLevel();
        PlayerInitiate();
        // The ability buttons are rebuilt here; the store keeps its stock.
        foreach (ILevelListener listener in levelListeners)
            listener.LevelRestarted(this);
    }

    /// <summary>The dungeon's first level with a new player; the wallet keeps everything earned.</summary>
    public void GameOver()
    {
        if (currentPlayerController is not null)
            currentPlayerController.Entity.Destroy();
        currentPlayerController = null;
        LiveDungeon.StartLevel(0);
        PointGridAtLevel();
        PlayerInitiate();
        // Every ability button and owned ability is wiped here.
        foreach (ILevelListener listener in levelListeners)
            listener.GameWentOver(this);
    }

    /// <summary>Called by the altar when the player arrives with every crystal; the altar stops the player itself.</summary>
    public void LevelEnd()
    {
        LevelWon = true;
        Level level = CurrentLevel;
        LevelEvents.Report(World, LevelEvents.WinName(level.levelType), level);
        if (level.tomb is not null)
            enemyController.ToTheTomb(level.tomb);
        timer.TimerStop();
        foreach (ILevelListener listener in levelListeners)
            listener.LevelEnded(this, level);
    }

    /// <summary>
    /// True from the altar's end of the level until the next level start: a player touched by an
    /// enemy or lava during the altar's glow keeps the win instead of losing a life and the level.
    /// </summary>
    public bool LevelWon { get; private set; }

    private void PointGridAtLevel()
    {
        gridMap.tilemap = CurrentLevel.tileMap;
        gridMap.Starter();
    }
}
