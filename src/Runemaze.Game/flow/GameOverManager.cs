using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The panel after the last life is lost: one more life on the same level, or back to the dungeon's start.</summary>
public sealed class GameOverManager : Component
{
    public const string GetALifeEvent = "Ads_GetALife";

    public GameManager gameManager = null!;

    public void OpenGameOverPanel() => PanelPause.Open(this);

    public void GetALife()
    {
        PanelPause.Close(this, GetALifeEvent);
        gameManager.CurrentPlayerController!.LifeCounter.AddLife();
        gameManager.RestartLevel();
    }

    // In practice, giving up goes back to the level select; the dungeon itself is not over.
    public void Skip()
    {
        PanelPause.Close(this);
        if (gameManager.InPractice)
        {
            gameManager.EndPracticeRound();
            return;
        }
        gameManager.GameOver();
    }
}
