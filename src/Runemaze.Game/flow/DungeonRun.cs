using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The tally of one run through a dungeon, for its ending: levels won, play time (game time, so pauses
/// and panels add nothing), deaths and the coins found in the levels (before any doubling). A lost game
/// starts it over; the ending starts it over once it has been read. Practice is no part of the run:
/// its wins, deaths and time count for nothing here.
/// </summary>
public sealed class DungeonRun : Component, ILevelListener
{
    private int _dungeonPosition = -1;
    private bool _practising;

    public int LevelsWon { get; private set; }

    public int CoinsFound { get; private set; }

    public int Deaths { get; private set; }

    public float PlaySeconds { get; private set; }

    public void Clear()
    {
        LevelsWon = 0;
        CoinsFound = 0;
        Deaths = 0;
        PlaySeconds = 0f;
    }

    protected override void OnUpdate()
    {
        if (!_practising)
            PlaySeconds += World.Time.DeltaTime;
    }

    public void LevelChosen(GameManager gameManager) => _practising = gameManager.InPractice;

    public void LevelEnded(GameManager gameManager, Level level)
    {
        if (gameManager.InPractice)
            return;
        LevelsWon++;
        CoinsFound += gameManager.CurrentPlayerController?.CoinCounter.CoinCurrentCount ?? 0;
    }

    // Each lost life restarts the level (an extra life after the last one too).
    public void LevelRestarted(GameManager gameManager)
    {
        if (!gameManager.InPractice)
            Deaths++;
    }

    public void GameWentOver(GameManager gameManager) => Clear();

    // A new dungeon (the main one after the tutorial) starts its own tally.
    public void NextLevelLaunched(GameManager gameManager)
    {
        if (gameManager.DungeonPosition != _dungeonPosition)
            Clear();
        _dungeonPosition = gameManager.DungeonPosition;
    }
}
