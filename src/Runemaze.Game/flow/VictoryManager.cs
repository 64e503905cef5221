using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The panel after a won level: banks the level's coins, doubled or not, and moves on.</summary>
public sealed class VictoryManager : Component
{
    public const string DuplicateRewardEvent = "Ads_DuplicateReward";

    public GameManager gameManager = null!;

    public void OpenVictoryPanel() => PanelPause.Open(this);

    public void RewardAndNext()
    {
        if (EndPractice())
            return;
        PanelPause.Close(this, DuplicateRewardEvent);
        CoinCounter coins = gameManager.CurrentPlayerController!.CoinCounter;
        coins.DuplicateCoins();
        BankAndGoOn(coins.CoinCurrentCount);
    }

    public void Skip()
    {
        if (EndPractice())
            return;
        PanelPause.Close(this);
        BankAndGoOn(gameManager.CurrentPlayerController!.CoinCounter.CoinCurrentCount);
    }

    // A practice win banks nothing and moves on to no level: the level select comes next.
    private bool EndPractice()
    {
        if (!gameManager.InPractice)
            return false;
        PanelPause.Close(this);
        gameManager.EndPracticeRound();
        return true;
    }

    private void BankAndGoOn(int coins)
    {
        gameManager.coinManager.Add(coins);
        gameManager.NextLevelLaunch();
    }
}
