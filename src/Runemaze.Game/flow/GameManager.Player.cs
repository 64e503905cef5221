using Runemaze.Platform;

namespace Runemaze.Game;

// Placing and wiring the player for a level start.
public sealed partial class GameManager
{
    // Callbacks are assigned, never added: however often this runs, each counter has one listener.
    private void PlayerInitiate()
    {
        LevelWon = false;
        // Running abilities are stopped here first.
        foreach (ILevelListener listener in levelListeners)
            listener.BeforePlayerInitiate(this);
        if (!currentPlayerController.Exists())
            currentPlayerController = World.Clone(playerPref);
        PlayerController player = currentPlayerController;
        Level level = CurrentLevel;

        player.StopMovement(true);
        player.Entity.Position = LiveDungeon.GetPlayerSpawnPoint().WithZ(0f);
        player.gameManager = this;

        CristallCounter cristalls = player.CristallCounter;
        CoinCounter coins = player.CoinCounter;
        LifeCounter lives = player.LifeCounter;
        cristalls.NeedQuantities = level.CristallQuantity;
        cristalls.Clear();
        coins.Clear();
        player.StartMovement();

        cristallCounterUI.InitProgress(level.CristallQuantity);
        cristalls.progressUpdate = cristallCounterUI.UpdateProgress;
        lives.lifeSpendAction = lifeCounterUI.UpdateProgress;
        lifeCounterUI.UpdateProgress(lives.lifeCount);
        coinsCounterUI.UpdateText();
        coins.progressUpdate = coinsCounterUI.UpdateWithAdditionalText;

        cameraFollow.target = player.Entity;
        cameraFollow.CutToTarget();
        EnemyInitiate();
        timer.InitTimer(level.timeForLevelInSeconds);
        level.timer = timer;
        // The store is told who the player is here.
        foreach (ILevelListener listener in levelListeners)
            listener.PlayerInitiated(this, player, level);
    }
}
