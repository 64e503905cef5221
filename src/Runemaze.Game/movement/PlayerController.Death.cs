using Runemaze.Platform;

namespace Runemaze.Game;

// Losing a life, then either the same level afresh or the game-over panel.
public sealed partial class PlayerController
{
    // Two enemies (or an enemy and lava) touching in one physics step die the player once:
    // the first death has already restarted the level or opened the panel.
    private long deathFrame = -1;

    /// <param name="cause">What touched the player (an enemy, a lava cell), marked during the death's beat.</param>
    public void Death(Component? cause = null)
    {
        if (invincable || gameManager.LevelWon || gameManager.deathBeat?.IsRunning == true)
            return;
        long frame = World.Time.FrameCount;
        if (deathFrame == frame)
            return;
        deathFrame = frame;

        SoundManager.self?.death.Play();
        StopMovement(true);
        if (gameManager.CurrentLevel.levelType != LevelType.Tutorial)
            LifeCounter.LifeSpend();
        if (gameManager.deathBeat is { } beat)
            beat.Begin(cause, AfterDeath);
        else
            AfterDeath();
    }

    private void AfterDeath()
    {
        if (LifeCounter.lifeCount < 1)
        {
            gameManager.gameOverManager.OpenGameOverPanel();
            return;
        }
        gameManager.RestartLevel();
    }
}
