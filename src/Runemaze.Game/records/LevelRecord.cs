namespace Runemaze.Game;

/// <summary>
/// What the records keep of one level: whether it was ever reached (started), how often it was won,
/// the best time from the start trigger to the altar, the most coins picked up in a win, whether it
/// was ever won without a death, and the path of the run the ghost replays.
/// </summary>
public sealed class LevelRecord
{
    public bool Reached { get; set; }

    public int Wins { get; set; }

    /// <summary>Seconds of level time of the fastest win; null before the first win.</summary>
    public float? BestSeconds { get; set; }

    public int BestCoins { get; set; }

    /// <summary>The deaths on the way and the abilities used in the fastest win.</summary>
    public int BestRunDeaths { get; set; }

    public int BestRunAbilitiesUsed { get; set; }

    public bool WonWithoutDeath { get; set; }

    /// <summary>The run the ghost replays: the best one on this version of the level, or none.</summary>
    public GhostPath? Ghost { get; set; }
}
