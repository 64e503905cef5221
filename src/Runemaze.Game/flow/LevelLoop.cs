namespace Runemaze.Game;

/// <summary>A won level starts over instead of leading on: the loop of a level played alone.</summary>
public sealed class LevelLoop : ILevelListener
{
    public bool DungeonCompleted(GameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        gameManager.DungeonLaunch(gameManager.DungeonPosition);
        return true;
    }
}
