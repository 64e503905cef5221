using Runemaze.Platform;

namespace Runemaze.Game;

// Losing a life, then either the same level afresh or the game-over panel.
public sealed partial class PlayerController
{
    // Two enemies (or an enemy and lava) touching in one physics step die the player once:
    // the first death has already restarted the level or opened the panel.
    private long deathFrame = -1;

    public void Death()
    {
        if (invincable || gameManager.LevelWon)
            return;
        long frame = World.Time.FrameCount;
        if (deathFrame == frame)
            return;
        deathFrame = frame;

        SoundManager.self?.death.Play();
        StopMovement(true);
        if (gameManager.CurrentLevel.levelType != LevelType.Tutorial)
            LifeCounter.LifeSpend();
        if (LifeCounter.lifeCount < 1)
        {
            gameManager.gameOverManager.OpenGameOverPanel();
            return;
        }
        gameManager.RestartLevel();
    }
}
