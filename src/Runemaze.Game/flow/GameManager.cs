using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Conducts play: picks the dungeon, starts its levels one after another, places and wires the one
/// player for every level start, restarts a level after a death, returns to the dungeon's first
/// level on game over and ends a level at the altar. It owns the live dungeon and the live player.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string TutorialKey = "tutorial";
    public const string DungeonStartEvent = "Dungeon_Start";

    public CameraFollow cameraFollow = null!;
    // Dungeon clones are made under the grid map's entity, and level clones beside them.
    public GridMap gridMap = null!;
    public CoinManager coinManager = null!;
    public Template<PlayerController> playerPref = null!;
    // Takes over each level's enemies and bosses; set by the enemies' installer.
    public EnemyController enemyController = null!;
    // Position 0 is the first-run tutorial dungeon, position 1 the regular one.
    public List<Template<Dungeon>> dungeonsPrefList = [];
    public CristallCounterUIController cristallCounterUI = null!;
    public LifeCounterUIController lifeCounterUI = null!;
    public CoinsCounterUIController coinsCounterUI = null!;
    public GameOverManager gameOverManager = null!;
    public VictoryManager victoryManager = null!;
    // Set by the countdown's installer.
    public Timer timer = null!;
    // Set by its installer: a death stills the world for a moment before the restart or the panel.
    public DeathBeat? deathBeat;
    // Systems that act at level starts and ends (the store, the ability bar, the tutorial) listen
    // here instead of each taking a field; their installers add them, in installer order.
    public List<ILevelListener> levelListeners = [];
    private Dungeon? currentDungeon;
    private PlayerController? currentPlayerController;

    public PlayerController? CurrentPlayerController => currentPlayerController;

    /// <summary>The player stepped onto a level's stall, at this place; the store opens on it.</summary>
    public event Action<Vec2>? StallReached;

    public void ReachStall(Vec2 stall) => StallReached?.Invoke(stall);

    /// <summary>The position in <see cref="dungeonsPrefList"/> of the live dungeon: 0 the tutorial.</summary>
    public int DungeonPosition { get; private set; }

    public Level CurrentLevel =>
        LiveDungeon.CurrentLevel ?? throw new InvalidOperationException($"Dungeon {LiveDungeon.dungeonIndex} has no live level.");

    internal Dungeon? CurrentDungeon => currentDungeon;

    private Dungeon LiveDungeon =>
        currentDungeon ?? throw new InvalidOperationException("No dungeon has been launched yet.");

    // Set when the game is to start in the endless dungeon instead (--endless): it launches that.
    public Action? launchEndless;

    // Every component of the scene has been created by now: the grid map is published, the wallet loaded.
    // With --practice the main dungeon is made whatever the tutorial's state, and the chosen level is
    // its first start: the dungeon's own first level starts only when practice is left.
    protected override void OnStart()
    {
        if (launchEndless is not null)
        {
            launchEndless();
            return;
        }
        if (practiceAtLaunch is not { } practice)
        {
            DungeonLaunch(World.Prefs.HasKey(TutorialKey) ? 1 : 0);
            return;
        }
        DungeonIntantiate(MainDungeonPosition);
        DungeonPosition = MainDungeonPosition;
        World.Analytics.ReportEvent(DungeonStartEvent, AnalyticsParam.Int("DungeonIndex", LiveDungeon.dungeonIndex));
        StartPractice(practice);
    }

    /// <summary>Replaces the live dungeon (and its level) by a fresh one and starts its first level; the player is kept.</summary>
    public void DungeonLaunch(int dungIndex)
    {
        if (currentDungeon is not null)
        {
            currentDungeon.CurrentLevel?.Entity.Destroy();
            currentDungeon.Entity.Destroy();
        }
        DungeonIntantiate(dungIndex);
        DungeonPosition = dungIndex;
        World.Analytics.ReportEvent(DungeonStartEvent, AnalyticsParam.Int("DungeonIndex", LiveDungeon.dungeonIndex));
        NextLevelLaunch();
    }

    /// <summary>No caller in play; there for authored interface hooks.</summary>
    public void OpenVictoryPanel() => victoryManager.OpenVictoryPanel();

    private void EnemyInitiate() => enemyController.SetToInitiative(CurrentLevel);

    private void DungeonIntantiate(int dungIndex) =>
        currentDungeon = World.Clone(dungeonsPrefList[dungIndex], gridMap.Entity);
}
