using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The endless dungeon in play: launches it from a seed (the day's, or one given), hands it each level
/// as it goes deeper, a level the worker made and proved while the one before was played, and keeps
/// the deepest depth reached, of all runs and of the day's dungeon. Lives and the wallet are the
/// main dungeon's: a lost game starts the same dungeon again from depth 1.
/// </summary>
public sealed class EndlessRun : Component, ILevelListener, ILevelSupply
{
    public const string BestKey = "endlessBest";
    public const string DailySeedKey = "endlessDailySeed";
    public const string DailyBestKey = "endlessDailyBest";
    // Frames between a level's start and the start of making the next depth.
    public const int WorkerDelayFrames = 30;
    // Frames between a level's start and keeping the depth it reached.
    public const int RecordDelayFrames = 15;

    public GameManager gameManager = null!;
    public EndlessWorker worker = null!;
    // Turns a made level into what the dungeon clones.
    public Func<EndlessLevel, Template<Level>> templates = null!;
    // The endless dungeon's position in the game manager's list.
    public int dungeonPosition;
    public int dailySeed;
    private int nextDepth;
    private long nextFrom;
    private int reached;
    private long recordFrom;
    private int recordStep;

    public int Seed { get; private set; }

    /// <summary>The depth of the live level while the endless dungeon is played; 0 otherwise.</summary>
    public int Depth => IsPlaying && gameManager.CurrentDungeon?.CurrentLevel is { } level ? level.levelIndex : 0;

    public bool IsPlaying => gameManager.DungeonPosition == dungeonPosition && gameManager.CurrentDungeon is not null;

    public int BestDepth => World.Prefs.GetInt(BestKey);

    public int DailyBestDepth => World.Prefs.GetInt(DailySeedKey) == dailySeed ? World.Prefs.GetInt(DailyBestKey) : 0;

    /// <summary>The seed of a day's dungeon: its date as the number yyyymmdd, the same for every player that day.</summary>
    public static int DailySeedOf(DateOnly day) => (day.Year * 10000) + (day.Month * 100) + day.Day;

    /// <summary>Starts making the first level of a dungeon a player may choose next, so it is ready when chosen.</summary>
    public void Prepare(int seed) => worker.Want(seed, 1);

    /// <summary>Leaves whatever dungeon is played for the endless one of <paramref name="seed"/>, at depth 1.</summary>
    public void Launch(int seed)
    {
        Seed = seed;
        worker.Want(seed, 1);
        gameManager.DungeonLaunch(dungeonPosition);
    }

    public Template<Level>? LevelAt(int position)
    {
        int depth = position + 1;
        EndlessLevel level = worker.Take(Seed, depth);
        // The next depth is made while this one is played, from a moment after its start: the worker's
        // work and garbage would otherwise fall on the frames that build the level.
        (nextDepth, nextFrom) = (depth + 1, World.Time.FrameCount + WorkerDelayFrames);
        return templates(level);
    }

    public void NextLevelLaunched(GameManager manager)
    {
        int depth = Depth;
        if (depth == 0)
            return;
        World.Log.Write(string.Create(CultureInfo.InvariantCulture, $"endless: seed {Seed}, depth {depth} from frame {World.Time.FrameCount}"));
        (reached, recordFrom, recordStep) = (depth, World.Time.FrameCount + RecordDelayFrames, 0);
    }

    protected override void OnUpdate()
    {
        long frame = World.Time.FrameCount;
        if (nextDepth != 0 && frame >= nextFrom)
        {
            worker.Want(Seed, nextDepth);
            nextDepth = 0;
        }
        if (reached != 0 && frame >= recordFrom)
            RecordOne();
    }

    // Each preference written goes to disk at once: one a frame, and none on the frames that build a
    // level. The day's best is written before the day's seed, so it never reads as another day's.
    private void RecordOne()
    {
        bool daily = Seed == dailySeed;
        switch (recordStep++)
        {
            case 0 when reached > BestDepth:
                World.Prefs.SetInt(BestKey, reached);
                break;
            case 1 when daily && reached > DailyBestDepth:
                World.Prefs.SetInt(DailyBestKey, reached);
                break;
            case 2 when daily && World.Prefs.GetInt(DailySeedKey) != dailySeed:
                World.Prefs.SetInt(DailySeedKey, dailySeed);
                break;
            case >= 2:
                reached = 0;
                break;
        }
    }

    protected override void OnDestroy() => worker.Dispose();
}
