namespace Runemaze.Game;

/// <summary>One won run of a level: level time from the start trigger to the altar, the deaths on the way, the coins picked up and the abilities used.</summary>
public sealed record LevelRun(float Seconds, int Deaths, int Coins, int AbilitiesUsed);

/// <summary>A win as the records took it: the run, the best time before it (none on a first win), and what it bettered.</summary>
public sealed record LevelWin(LevelRun Run, float? BestBefore, bool NewBest, int BestCoinsBefore, int BestCoins)
{
    /// <summary>The best time now, this run's when it was the best.</summary>
    public float Best => NewBest || BestBefore is null ? Run.Seconds : BestBefore.Value;
}
