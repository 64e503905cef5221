namespace Runemaze.Game;

// Practice: one level of the main dungeon played alone, chosen from the level select. The dungeon's
// own place (its level, the player's lives) is put aside while it lasts and given back after; no
// coin is banked and the store sells nothing, so the wallet stays what the dungeon made it.
public sealed partial class GameManager
{
    public const int MainDungeonPosition = 1;

    // Every practice attempt starts with a full set, whatever the dungeon had left.
    public const int PracticeLives = 3;

    private int _cursorBeforePractice;
    private int _livesBeforePractice;

    /// <summary>The position (from 1) in the main dungeon of the level being practised; null outside practice.</summary>
    public int? PracticePosition { get; private set; }

    public bool InPractice => PracticePosition is not null;

    /// <summary>When set (--practice N), the first launch goes straight into practice of that level.</summary>
    public int? practiceAtLaunch;

    /// <summary>Raised when a practice attempt is over (won, or lost for good): the level select takes over.</summary>
    public event Action? PracticeRoundOver;

    /// <summary>Whether practice can start now: only while the main dungeon is the one being played.</summary>
    public bool CanPractice => currentDungeon is not null && DungeonPosition == MainDungeonPosition;

    /// <summary>Plays level <paramref name="position"/> (from 1) of the main dungeon alone.</summary>
    public void StartPractice(int position)
    {
        if (!CanPractice)
            throw new InvalidOperationException("Practice plays the main dungeon's levels; the main dungeon is not being played.");
        if (position < 1 || position > LiveDungeon.levels.Count)
            throw new ArgumentOutOfRangeException(nameof(position), position, $"The main dungeon has levels 1 to {LiveDungeon.levels.Count}.");
        if (!InPractice)
        {
            _cursorBeforePractice = LiveDungeon.CurrentLevelIndex;
            _livesBeforePractice = currentPlayerController?.LifeCounter.lifeCount ?? PracticeLives;
        }
        PracticePosition = position;
        StartChosen(position - 1, PracticeLives);
    }

    /// <summary>Back from practice to the dungeon's own level, started afresh, with the lives it had.</summary>
    public void LeavePractice()
    {
        if (!InPractice)
            return;
        PracticePosition = null;
        // Practice from the command line came before any level of the dungeon: its first one starts now, as a launch does.
        if (_cursorBeforePractice == 0)
        {
            currentPlayerController!.LifeCounter.lifeCount = _livesBeforePractice;
            LiveDungeon.StartLevel(0);
            LevelLaunched();
            return;
        }
        StartChosen(_cursorBeforePractice - 1, _livesBeforePractice);
    }

    /// <summary>A practice attempt is over: the victory panel or the game-over panel hands over to the level select.</summary>
    public void EndPracticeRound() => PracticeRoundOver?.Invoke();

    private void StartChosen(int listPosition, int lives)
    {
        LiveDungeon.StartLevel(listPosition);
        PointGridAtLevel();
        PlayerInitiate();
        LifeCounter counter = currentPlayerController!.LifeCounter;
        counter.lifeCount = lives;
        lifeCounterUI.UpdateProgress(lives);
        foreach (ILevelListener listener in levelListeners)
            listener.LevelChosen(this);
    }
}
