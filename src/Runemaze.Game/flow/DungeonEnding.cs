using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The short ending after the dungeon's last level: a panel over the paused game saying the dungeon is
/// done and how many coins its levels gave, while the dungeon starts again from its first level
/// beneath it. "Play again" closes it, and so does waiting a few seconds. The tutorial has none.
/// </summary>
public sealed class DungeonEnding : Component, ILevelListener
{
    public const string Format = "Levels cleared: {0}. Coins found: {1}. Wallet: {2}.";
    // Real seconds, since the panel has stopped game time.
    public const float ShownSeconds = 10f;

    public Text message = null!;
    public CoinManager coinManager = null!;
    private int levelsWon;
    private int coinsFound;
    private float shownFor;

    public bool IsShown => Entity.ActiveSelf;

    // It does not take over: the dungeon goes on to its first level beneath the panel.
    public bool DungeonCompleted(GameManager gameManager)
    {
        // The tutorial's end leads on to the main dungeon, not to an ending.
        if (gameManager.CurrentLevel.levelType == LevelType.Tutorial)
            return false;
        message.text = string.Format(CultureInfo.InvariantCulture, Format, levelsWon, coinsFound, coinManager.CoinAllCount);
        levelsWon = 0;
        coinsFound = 0;
        shownFor = 0f;
        PanelPause.Open(this);
        return false;
    }

    // Coins as found in the level, before any doubling on the victory panel.
    public void LevelEnded(GameManager gameManager, Level level)
    {
        if (gameManager.InPractice)
            return;
        levelsWon++;
        coinsFound += gameManager.CurrentPlayerController?.CoinCounter.CoinCurrentCount ?? 0;
    }

    // A lost game starts the tally over; the ending's own return to the start comes after it has read it.
    public void GameWentOver(GameManager gameManager)
    {
        levelsWon = 0;
        coinsFound = 0;
    }

    public void PlayAgain() => PanelPause.Close(this);

    protected override void OnUpdate()
    {
        shownFor += World.Time.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
            PlayAgain();
    }
}
