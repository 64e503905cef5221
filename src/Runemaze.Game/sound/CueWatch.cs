using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Hears the moments that have a sound by watching the game's own state once a frame, after every
/// other part has moved: the counters of the player, the level's door, the countdown, the enemies'
/// chase, the golem's lava, the store, the ability uses and the end panels. Watching, rather than
/// calls scattered through the game, keeps the rules free of sound. A level start resets what it
/// has seen, so a fresh level sounds nothing of its own setting up. The menus it hears through the
/// event system's moves and presses. It reads only; it allocates nothing in play.
/// </summary>
public sealed class CueWatch : Component, ILevelListener
{
    public SoundCues cues = null!;
    public SoundManager sounds = null!;
    public GameManager gameManager = null!;
    public EnemyController enemies = null!;
    public Timer timer = null!;
    public Store? store;
    public AbilitySystem? abilities;

    private bool _fresh = true;
    private SpawnDoor? _door;
    private int _coins, _crystals, _chasing, _warning, _lit, _wallet, _uses;
    private bool _won, _doorShut, _countdown, _storeOpen, _victory, _gameOver;
    private EventSystem? _events;
    private Action<Selectable>? _onMove, _onPress;
    private readonly List<ToolkitPanelHost> _screens = [];
    private Action<VisualElement>? _onScreenMove, _onScreenPress;

    // The panels' buttons (end panels, store, dialogs, ability bar) go through the event system; the
    // menus drawn by the interface toolkit (pause, settings) through their own panels.
    protected override void OnStart()
    {
        _events = EventSystem.Current(World);
        if (_events is not null)
        {
            _events.focusMoved.AddListener(_onMove ??= _ => cues.Play(SoundCue.MenuMove));
            _events.pressed.AddListener(_onPress ??= s => cues.Play(s.IsInteractable ? SoundCue.MenuPress : SoundCue.Refused));
        }
        World.FindAll(_screens, includeInactive: true);
        foreach (ToolkitPanelHost screen in _screens)
        {
            screen.panel.focusMoved.AddListener(_onScreenMove ??= _ => cues.Play(SoundCue.MenuMove));
            screen.panel.pressed.AddListener(_onScreenPress ??= _ => cues.Play(SoundCue.MenuPress));
        }
    }

    protected override void OnDestroy()
    {
        if (_events is not null)
        {
            _events.focusMoved.RemoveListener(_onMove!);
            _events.pressed.RemoveListener(_onPress!);
        }
        foreach (ToolkitPanelHost screen in _screens)
        {
            screen.panel.focusMoved.RemoveListener(_onScreenMove!);
            screen.panel.pressed.RemoveListener(_onScreenPress!);
        }
    }

    void ILevelListener.PlayerInitiated(GameManager manager, PlayerController player, Level level)
    {
        _fresh = true;
        _door = level.GetComponentInChildren<SpawnDoor>();
    }

    protected override void OnUpdate()
    {
        PlayerController? player = gameManager.CurrentPlayerController;
        if (player is null)
            return;
        bool fresh = _fresh;
        _fresh = false;

        WatchPickups(player, fresh);
        WatchLevel(fresh);
        WatchDanger(fresh);
        WatchStore(fresh);
        WatchPanels(fresh);
    }

    private void WatchPickups(PlayerController player, bool fresh)
    {
        int coins = player.CoinCounter.CoinCurrentCount;
        int crystals = player.CristallCounter.CristallCount;
        if (!fresh && coins > _coins)
            cues.Play(SoundCue.Coin);
        if (!fresh && crystals > _crystals)
            cues.Play(player.CristallCounter.IsEverytingCollected ? SoundCue.LastCrystal : SoundCue.Crystal);
        (_coins, _crystals) = (coins, crystals);
    }

    private void WatchLevel(bool fresh)
    {
        bool won = gameManager.LevelWon;
        if (!fresh && won && !_won)
            cues.Play(SoundCue.Altar);
        _won = won;

        bool doorShut = _door.Exists() && _door.IsShut;
        if (!fresh && doorShut && !_doorShut)
            cues.Play(SoundCue.Door);
        _doorShut = doorShut;

        // The countdown stops by itself only when it runs out; the altar's stop comes with the win.
        bool countdown = timer.timerIsRunning;
        if (!fresh && _countdown && !countdown && timer.TimeRemaining <= 0f && !won)
            cues.Play(SoundCue.Rage);
        _countdown = countdown;

        int uses = abilities?.UsesUnderWay ?? 0;
        if (!fresh && uses > _uses)
            cues.Play(SoundCue.AbilityUsed);
        else if (!fresh && uses < _uses)
            cues.Play(SoundCue.AbilityEnded);
        _uses = uses;
    }

    private void WatchDanger(bool fresh)
    {
        int chasing = 0;
        foreach (EnemyBase enemy in enemies.enemyList)
        {
            if (enemy.Exists() && enemy.IsChasing)
                chasing++;
        }
        if (!fresh && chasing > _chasing)
            cues.Play(SoundCue.Spotted);
        _chasing = chasing;

        int warning = 0, lit = 0;
        foreach (BossBase boss in enemies.bossList)
        {
            if (boss is not GolemBoss golem || !golem.Exists())
                continue;
            foreach (Lava lava in golem.lavaList.Values)
            {
                if (lava.IsWarning)
                    warning++;
                if (lava.IsLit)
                    lit++;
            }
        }
        if (!fresh && warning > _warning)
            cues.Play(SoundCue.LavaWarning);
        if (!fresh && lit > _lit)
            cues.Play(SoundCue.LavaBurning);
        (_warning, _lit) = (warning, lit);
    }

    private void WatchStore(bool fresh)
    {
        bool open = store is not null && store.IsOpen;
        if (!fresh && open && !_storeOpen)
            sounds.WindowOpen();
        _storeOpen = open;

        // Only the store spends the wallet's coins.
        int wallet = gameManager.coinManager.CoinAllCount;
        if (!fresh && wallet < _wallet)
            cues.Play(SoundCue.StoreBuy);
        _wallet = wallet;
    }

    private void WatchPanels(bool fresh)
    {
        bool victory = gameManager.victoryManager.Entity.ActiveSelf;
        if (!fresh && victory && !_victory)
            cues.Play(SoundCue.Victory);
        _victory = victory;

        bool gameOver = gameManager.gameOverManager.Entity.ActiveSelf;
        if (!fresh && gameOver && !_gameOver)
            cues.Play(SoundCue.GameOver);
        _gameOver = gameOver;
    }
}
