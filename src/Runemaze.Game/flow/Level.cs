using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// One playable map: its tile layer and movable tiles, spawn point, altar, optional tomb and
/// crystals, enemies and bosses, and the time allowed. <see cref="Starter"/> collects the parts of a fresh clone; the
/// start trigger wakes it with <see cref="ActivateLevel"/>.
/// </summary>
public sealed class Level : Component
{
    public int levelIndex;
    public LevelType levelType;
    public SpawnPlayerPoint? spawnPlayer;
    public TileLayer? tileMap;
    public Altar? altar;
    public TombController? tomb;
    public readonly List<EnemyBase> enemiesList = [];
    public readonly List<BossBase> bossList = [];
    // Handed over by the game manager at every level start, before the player can reach the trigger.
    public Timer? timer;
    public int timeForLevelInSeconds = 180;
    // Shown on the HUD as the level starts; empty shows nothing.
    public string levelName = "";
    // What the level plays as, in short: a ghost recorded on another digest is not shown here.
    public string contentDigest = "";
    private readonly List<Cristall> cristalls = [];
    // The walkable cells' markers, laid from the scene's shelves and handed back when the level goes.
    internal readonly List<MovableTile> laidMarkers = [];
    internal TemplateShelf<MovableTile>? walkableMarkers;
    internal TemplateShelf<MovableTile>? ledgeMarkers;

    public int CristallQuantity => cristalls.Count;

    /// <summary>True once the start trigger has woken the level: its clock runs from here.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Finds the level's parts; searches see the level's own entity first, then its active descendants in hierarchy order.</summary>
    public void Starter()
    {
        tileMap = GetComponent<TileLayer>();
        spawnPlayer = GetComponentInChildren<SpawnPlayerPoint>();
        altar = GetComponentInChildren<Altar>();
        tomb = GetComponentInChildren<TombController>();
        ActivateCristalls();
        enemiesList.Clear();
        bossList.Clear();
        Entity.GetComponentsInChildren(enemiesList);
        Entity.GetComponentsInChildren(bossList);
    }

    /// <summary>Called by the start trigger once the player has left the spawn area.</summary>
    public void ActivateLevel()
    {
        IsActive = true;
        foreach (EnemyBase enemy in enemiesList)
            enemy.ActivateEnemy();
        foreach (BossBase boss in bossList)
            boss.ActivateBoss();
        timer!.StartTimer();
    }

    /// <summary>Called just before the level is destroyed: it and its bosses hand back what they laid, for the next level.</summary>
    public void LeaveLevel()
    {
        foreach (BossBase boss in bossList)
        {
            if (boss.Exists())
                boss.LeaveLevel();
        }
        foreach (MovableTile marker in laidMarkers)
        {
            if (marker.Exists())
                (marker.GetComponent<Ledge>() is null ? walkableMarkers : ledgeMarkers)?.Give(marker);
        }
        laidMarkers.Clear();
    }

    // Authored crystals and those the fill placed are counted alike, which is why the fill runs first.
    private void ActivateCristalls()
    {
        cristalls.Clear();
        Entity.GetComponentsInChildren(cristalls);
        foreach (Cristall cristall in cristalls)
            cristall.Activate(true);
    }
}
