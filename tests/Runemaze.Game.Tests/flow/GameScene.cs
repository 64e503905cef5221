/*
 * Builds a playable main scene in code and gives tests a small surface to drive and read it. The
 * constructor creates the world and its saved values first, then the parts, and lastly hands those
 * parts to the game manager. A test then pushes the virtual stick or presses a panel button, steps
 * frames, and reads HUD texts, wallet, level and recorded events through the properties. The
 * current player, level and dungeon are looked up in the manager on each read, so they follow
 * restarts and level changes.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// The main scene as the game wires it, headless at 60 frames a second: grid map at the origin,
/// wallet, HUD, camera, the two end panels with their buttons and the game manager over a
/// tutorial dungeon (position 0) and a regular one (position 1). Nothing runs until the first step.
/// </summary>
internal sealed class GameScene
{
    public GameScene(Template<Dungeon> tutorial, Template<Dungeon> regular, bool tutorialDone = false,
        Template<PlayerController>? player = null, int balance = 0, int seed = 1)
    {
        // These references are static and outlive a world, so they are cleared before the new
        // scene is built; otherwise objects of an earlier test could still be reached through
        // them.
        GridMap.self = null;
        SoundManager.self = null;
        World = new World(seed, WorldServices.InMemory());
        // Saved values are written before the wallet and manager exist, so whatever those read
        // from the preferences is already this test's setup.
        if (tutorialDone)
            World.Prefs.SetInt(GameManager.TutorialKey, 1);
        World.Prefs.SetInt(CoinManager.CoinKey, balance);
        Runner = new HeadlessRunner(World);

        // A node radius of 0.5 makes nodes one unit wide, the same size as a cell of the text
        // levels.
        Grid = World.CreateEntity("grid").AddComponent(new GridMap { gridWorldSize = new Vec3(32f, 32f, 0f), nodeRadius = 0.5f });
        Wallet = WalletLaunch.Plain(World);
        Canvas canvas = World.CreateEntity("canvas").AddComponent<Canvas>();
        Hud = HudBuilder.Build(World, canvas.Entity, Wallet, HudSprites.From(ShippedGame.Assets.Sprites));
        Camera = World.CreateEntity("camera").AddComponent<CameraFollow>();

        Rage = new RageCount();
        // The timer gets a call counter instead of the real enemies, so its expiry can be checked
        // by Rage.Calls alone; the manager still receives a real EnemyController below.
        Timer = World.CreateEntity("timer").AddComponent(new Timer { timerText = Hud.Timer, enemyController = Rage });
        Manager = World.CreateEntity("game").AddComponent<GameManager>();
        Victory = Panel<VictoryManager>(canvas.Entity, "victory");
        // The panel must exist before its buttons, because each button is bound to a method of
        // that panel's manager and becomes its child.
        RewardButton = Button(Victory.Entity, "reward", Victory.RewardAndNext);
        VictorySkipButton = Button(Victory.Entity, "skip", Victory.Skip);
        GameOver = Panel<GameOverManager>(canvas.Entity, "game over");
        LifeButton = Button(GameOver.Entity, "life", GameOver.GetALife);
        GameOverSkipButton = Button(GameOver.Entity, "skip", GameOver.Skip);
        // Panels and game manager refer to each other, so these links can be set only once both
        // sides have been created.
        Victory.gameManager = Manager;
        GameOver.gameManager = Manager;

        Manager.cameraFollow = Camera;
        Manager.gridMap = Grid;
        Manager.coinManager = Wallet;
        Manager.playerPref = player ?? TestActors.Player();
        // Order matters here: the tutorial has to be at position 0 and the regular dungeon at
        // position 1.
        Manager.dungeonsPrefList.AddRange([tutorial, regular]);
        Manager.cristallCounterUI = Hud.Cristall;
        Manager.lifeCounterUI = Hud.Life;
        Manager.coinsCounterUI = Hud.Coins;
        Manager.gameOverManager = GameOver;
        Manager.victoryManager = Victory;
        Manager.timer = Timer;
        Manager.enemyController = World.CreateEntity("enemies").AddComponent<EnemyController>();
    }

    /// <summary>One regular dungeon played at once (the tutorial key is set), with an empty tutorial dungeon beside it.</summary>
    public static GameScene Regular(Template<Dungeon> dungeon, Template<PlayerController>? player = null, int balance = 0, int seed = 1) =>
        new(TestLevels.Dungeon(0, null, EmptyLevel), dungeon, tutorialDone: true, player, balance, seed);

    public static readonly Template<Level> EmptyLevel = TestLevels.Level(99, LevelType.Tutorial, "#S#");

    public World World { get; }

    public HeadlessRunner Runner { get; }

    public GridMap Grid { get; }

    public CoinManager Wallet { get; }

    public HudControllers Hud { get; }

    public CameraFollow Camera { get; }

    public GameManager Manager { get; }

    public Timer Timer { get; }

    public RageCount Rage { get; }

    public string TimerText => Hud.Timer.text;

    public VictoryManager Victory { get; }

    public GameOverManager GameOver { get; }

    public Button RewardButton { get; }

    public Button VictorySkipButton { get; }

    public Button LifeButton { get; }

    public Button GameOverSkipButton { get; }

    /// <summary>
    /// The null-forgiving read is meant for a scene that has been stepped. A reference kept by a
    /// test goes stale when a game over makes a new player, so read this again after one.
    /// </summary>
    public PlayerController Player => Manager.CurrentPlayerController!;

    public Level Level => Manager.CurrentLevel;

    public Dungeon Dungeon => Manager.CurrentDungeon!;

    public RecordingAnalyticsReporter Analytics => (RecordingAnalyticsReporter)World.Analytics;

    public IReadOnlyList<string> Events => Analytics.Descriptions;

    public string CoinText => Hud.Coins.coinText.text;

    public string CrystalText => Hud.Cristall.progressText.text;

    public string LifeText => Hud.Life.lifeCountText.text;

    /// <summary>Holds the "Move" direction (a zero vector releases it).</summary>
    public void Steer(Vec2 direction) => World.Input.WriteVirtualControl(ActionReader.LeftStickPath, direction);

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(float seconds) => Runner.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, failing after the given number of seconds.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 20f)
    {
        // The limit is turned into frames at 60 a second, so the default 20 seconds allow 1200
        // steps. The condition is tested before each step, so one that already holds costs no
        // frame, and once more for the assertion, so it should have no side effects.
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames && !condition(); i++)
            Step();
        Assert.True(condition(), $"not reached within {seconds} s");
    }

    /// <summary>
    /// This is the exact world position, not a whole-numbered cell: at the centre of cell (1, 0) it
    /// reads (1.5, 0.5).
    /// </summary>
    public Vec2 PlayerCell => Player.Entity.Position2D;

    private T Panel<T>(Entity canvas, string name) where T : Component, new()
    {
        Entity e = World.CreateEntity(name, canvas);
        e.AddComponent<UiRectangle>().StretchToParent();
        e.AddComponent<Panel>();
        T manager = e.AddComponent<T>();
        // The panel is switched off only after its components are attached, so it starts hidden,
        // and buttons added under it later are hidden with it.
        e.SetActive(false);
        return manager;
    }

    private Button Button(Entity panel, string name, Action onClick)
    {
        Entity e = World.CreateEntity(name, panel);
        e.AddComponent<UiRectangle>();
        e.AddComponent<Image>();
        Button button = e.AddComponent<Button>();
        button.onClick.AddAuthoredListener(onClick);
        return button;
    }
}
