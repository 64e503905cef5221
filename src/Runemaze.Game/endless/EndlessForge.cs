using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>
/// Makes the endless dungeon's level of a seed and depth: draws try after try until one passes the
/// checks every shipped level passes and the built-in player wins it from every proof seed before its
/// countdown runs out. The tries, the checks and the trials depend on nothing but the seed and the
/// depth, so the same level comes out on any thread, however long each trial took.
/// </summary>
public sealed class EndlessForge(GameContent content, GameAssets assets, ContentSource source)
{
    /// <summary>Runs of the built-in player, each from a seed of its own, that a level must all win.</summary>
    public const int ProofRuns = 3;
    /// <summary>Lives a proof run may lose: a level that costs the built-in player more is not one to show.</summary>
    public const int MaxDeaths = 2;
    /// <summary>Tries after which the generator is at fault: each few tries ease the level, and these ease it to almost nothing.</summary>
    public const int MaxAttempts = 48;
    // The main dungeon's position: its fill of coins and crystals is the endless dungeon's too.
    private const int FillDungeon = 1;
    // The second the player is held at the start, and the walk to the start trigger, come before the countdown.
    private const int LeadInSeconds = 4;

    public EndlessLevel Make(int seed, int depth)
    {
        var rejected = new List<EndlessReject>();
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            AsciiLevel drawing = EndlessLevelGenerator.Generate(seed, depth, attempt);
            ContentLoad<LevelMap> load = AsciiLevelReader.Read(drawing, source);
            if (!load.IsClean || load.Value is not { } map)
            {
                rejected.Add(new EndlessReject(attempt, load.Problems, []));
                continue;
            }
            var trials = new List<LevelTrialResult>(ProofRuns);
            for (int run = 0; run < ProofRuns; run++)
            {
                LevelTrialResult trial = Trial(map, ProofSeed(seed, depth, run));
                trials.Add(trial);
                if (!trial.Won)
                    break;
            }
            if (trials.Count == ProofRuns && trials.TrueForAll(static t => t.Won))
                return new EndlessLevel(seed, depth, attempt, drawing, map, trials, rejected);
            rejected.Add(new EndlessReject(attempt, [], trials));
        }
        throw new InvalidOperationException($"the endless dungeon of seed {seed} made no winnable level at depth {depth} in {MaxAttempts} tries");
    }

    /// <summary>One run of the built-in player, stopped once the level's countdown is out or it has lost too many lives.</summary>
    public LevelTrialResult Trial(LevelMap map, int trialSeed) =>
        LevelTrial.Run(content, assets, map, FillPosition(content), trialSeed, (map.TimeForLevelInSeconds + LeadInSeconds) * 60, maxDeaths: MaxDeaths);

    /// <summary>The dungeon whose fill the endless one shares: the main dungeon, or the only one an author's data files give.</summary>
    public static int FillPosition(GameContent content) => Math.Min(FillDungeon, content.Dungeons.dungeons.Count - 1);

    public static int ProofSeed(int seed, int depth, int run) => unchecked((seed * 7919) + (depth * 104729) + (run * 15485863));
}
