/*
 * Both buttons close the panel through PanelPause, which gives time back, then pass the level's
 * coin count to BankAndGoOn, which adds it to the coin manager before launching the next level.
 */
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
        PanelPause.Close(this, DuplicateRewardEvent);
        CoinCounter coins = gameManager.CurrentPlayerController!.CoinCounter;
        coins.DuplicateCoins();
        // Read after DuplicateCoins, so the changed count is the one banked.
        BankAndGoOn(coins.CoinCurrentCount);
    }

    public void Skip()
    {
        PanelPause.Close(this);
        BankAndGoOn(gameManager.CurrentPlayerController!.CoinCounter.CoinCurrentCount);
    }

    private void BankAndGoOn(int coins)
    {
        gameManager.coinManager.Add(coins);
        gameManager.NextLevelLaunch();
    }
}
