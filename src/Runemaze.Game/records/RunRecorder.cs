using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Keeps the records of play: a level counts as reached when it starts; from the start trigger a
/// level clock runs on game time (so it stops behind every panel and the pause) until the altar, and
/// the player's path is sampled sixty times a second of that clock for the ghost. At the altar the
/// run (time, deaths since the level was entered, coins, abilities used) goes into the record book,
/// once per win. It also sums the times of one pass through the main dungeon for its ending.
/// </summary>
[UpdateOrder(UpdateOrders.Records)]
public sealed class RunRecorder : Component, ILevelListener
{
    public const int MainDungeon = 1;

    public GameManager gameManager = null!;
    public RecordBook book = null!;

    // Room for the longest run a ghost keeps, taken once: sampling never allocates while a level runs.
    private readonly int[] _x = new int[GhostEncoding.MaxSamples];
    private readonly int[] _y = new int[GhostEncoding.MaxSamples];
    private readonly bool[] _left = new bool[GhostEncoding.MaxSamples];
    private int _samples;
    private bool _tooLong;
    private float _clock;
    private int _deaths;
    private int _abilitiesUsed;
    private PlayerController? _player;
    private SpriteRenderer? _look;
    private string _key = "";
    private bool _recorded;
    private readonly List<string> _passKeys = [];

    /// <summary>Level time at this frame's update, from the start trigger: what the ghost follows.</summary>
    public float Seconds { get; private set; }

    /// <summary>The record key of the level being played.</summary>
    public string Key => _key;

    /// <summary>The last win as the records took it; none again once the next level starts.</summary>
    public LevelWin? LastWin { get; private set; }

    /// <summary>Levels of the main dungeon won in this pass through it (outside practice) and their summed times.</summary>
    public int PassLevels { get; private set; }

    public float PassSeconds { get; private set; }

    /// <summary>The sum of the best times, as they stand now, of the levels won in this pass: what the pass is set against.</summary>
    public float PassBestSeconds
    {
        get
        {
            float sum = 0f;
            foreach (string key in _passKeys)
                sum += book.Find(key)?.BestSeconds ?? 0f;
            return sum;
        }
    }

    /// <summary>Raised at every win once the records have taken it, with the level's key.</summary>
    public event Action<string, LevelWin>? Won;

    /// <summary>Counts a use of an ability; the abilities' installer wires it to <see cref="AbilitySystem.OnUse"/>.</summary>
    public void CountAbilityUse() => _abilitiesUsed++;

    public void PlayerInitiated(GameManager manager, PlayerController player, Level level)
    {
        _player = player;
        _look = player.GetComponent<SpriteRenderer>();
        _clock = 0f;
        Seconds = 0f;
        _samples = 0;
        _tooLong = false;
        _abilitiesUsed = 0;
        _recorded = false;
        LastWin = null;
        _key = manager.CurrentDungeon is { } dungeon ? LevelKey.Of(dungeon.dungeonIndex, dungeon.CurrentLevelIndex) : "";
        if (_key.Length > 0)
            book.MarkReached(_key);
    }

    public void NextLevelLaunched(GameManager manager)
    {
        _deaths = 0;
        if (manager.CurrentDungeon is { CurrentLevelIndex: 1 })
            StartPass();
    }

    public void LevelRestarted(GameManager manager) => _deaths++;

    public void GameWentOver(GameManager manager)
    {
        _deaths = 0;
        StartPass();
    }

    public void LevelChosen(GameManager manager) => _deaths = 0;

    public void LevelEnded(GameManager manager, Level level)
    {
        // One record per win, however often the level is ended before the next starts.
        if (_key.Length == 0 || _recorded)
            return;
        _recorded = true;
        int coins = _player is { IsAlive: true } player ? player.CoinCounter.CoinCurrentCount : 0;
        var run = new LevelRun(_clock, _deaths, coins, _abilitiesUsed);
        // A path that would not be kept is not copied out (a few minutes of play are a hundred kilobytes).
        GhostPath? path = _samples > 0 && !_tooLong && book.WouldKeepGhost(_key, level.contentDigest, _clock)
            ? new GhostPath(level.contentDigest, _clock, _x[.._samples], _y[.._samples], _left[.._samples])
            : null;
        LastWin = book.RecordWin(_key, run, path);
        Won?.Invoke(_key, LastWin);
        if (!manager.InPractice && manager.DungeonPosition == MainDungeon)
        {
            PassLevels++;
            PassSeconds += run.Seconds;
            _passKeys.Add(_key);
        }
    }

    protected override void OnUpdate()
    {
        Seconds = _clock;
        if (gameManager.LevelWon || gameManager.CurrentDungeon?.CurrentLevel is not { IsActive: true } || _player is not { IsAlive: true } player)
            return;
        Sample(player);
        _clock += World.Time.DeltaTime;
    }

    // Every sixtieth of a second of level time up to now gets the player's place; a long frame repeats it.
    private void Sample(PlayerController player)
    {
        int due = (int)(_clock * GhostPath.SamplesPerSecond) + 1;
        if (due > _x.Length)
        {
            _tooLong = true;
            due = _x.Length;
        }
        Vec2 at = player.Entity.Position2D;
        int x = (int)MathF.Round(at.X * GhostPath.Units);
        int y = (int)MathF.Round(at.Y * GhostPath.Units);
        bool left = _look is { } look && look.flipX;
        while (_samples < due)
        {
            _x[_samples] = x;
            _y[_samples] = y;
            _left[_samples] = left;
            _samples++;
        }
    }

    private void StartPass()
    {
        PassLevels = 0;
        PassSeconds = 0f;
        _passKeys.Clear();
    }
}
