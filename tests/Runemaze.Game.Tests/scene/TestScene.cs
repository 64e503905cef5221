using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// The main scene built by the game's own installers into a fresh headless world at 60 frames a
/// second, with the shipped content and art. A test gives its own dungeons (position 0 the
/// tutorial, position 1 the regular one) and player, or plays the shipped ones, and may leave
/// installers out. Nothing runs until the first step.
/// </summary>
internal sealed class TestScene
{
    public TestScene(Template<Dungeon> tutorial, Template<Dungeon> regular, bool tutorialDone = false,
        Template<PlayerController>? player = null, int balance = 0, int seed = 1)
        : this(new SceneInputs(ShippedGame.Content, ShippedGame.Assets)
        {
            Dungeons = [tutorial, regular],
            Player = player ?? TestActors.Player(),
        }, tutorialDone, balance, seed)
    {
    }

    public TestScene(SceneInputs inputs, bool tutorialDone, int? balance = 0, int seed = 1, IEnumerable<SceneInstaller>? installers = null,
        IEnumerable<(string Key, int Value)>? prefs = null)
    {
        WorldServices services = WorldServices.InMemory();
        World = new World(seed, services with { Log = new Log(_log) });
        foreach ((string key, int value) in prefs ?? [])
            World.Prefs.SetInt(key, value);
        if (tutorialDone)
            World.Prefs.SetInt(GameManager.TutorialKey, 1);
        if (balance is { } coins)
            World.Prefs.SetInt(CoinManager.CoinKey, coins);
        Runner = new HeadlessRunner(World);
        Parts = MainScene.Build(World, inputs, installers ?? MainScene.Installers);
    }

    /// <summary>One regular dungeon played at once (the tutorial key is set), with an empty tutorial dungeon beside it.</summary>
    public static TestScene Regular(Template<Dungeon> dungeon, Template<PlayerController>? player = null, int balance = 0, int seed = 1) =>
        new(TestLevels.Dungeon(0, null, EmptyLevel), dungeon, tutorialDone: true, player, balance, seed);

    /// <summary>The game exactly as shipped: its dungeons, its player, the wallet's own starting balance.</summary>
    public static TestScene Shipped(bool tutorialDone, int seed = 7) =>
        new(new SceneInputs(ShippedGame.Content, ShippedGame.Assets), tutorialDone, balance: null, seed);

    /// <summary>The shipped game past its tutorial with these preferences stored before launch, stepped one frame.</summary>
    public static TestScene ShippedWith(params (string Key, int Value)[] stored)
    {
        var scene = new TestScene(new SceneInputs(ShippedGame.Content, ShippedGame.Assets), tutorialDone: true, balance: null, seed: 1, prefs: stored);
        scene.Step();
        return scene;
    }

    public static readonly Template<Level> EmptyLevel = TestLevels.Level(99, LevelType.Tutorial, "#S#");

    private readonly MemoryLogSink _log = new();

    public World World { get; }

    /// <summary>Every line written to the world's log so far.</summary>
    public IReadOnlyList<string> LogLines => _log.Lines;

    public HeadlessRunner Runner { get; }

    public SceneParts Parts { get; }

    public GridMap Grid => Parts.Get<GridMap>();

    public SoundManager Sound => Parts.Get<SoundManager>();

    public CoinManager Wallet => Parts.Get<CoinManager>();

    public HudParts HudParts => Parts.Get<HudParts>();

    public HudControllers Hud => HudParts.Hud;

    public CameraFollow Camera => Parts.Get<CameraParts>().Follow;

    public GameManager Manager => Parts.Get<GameManager>();

    public EnemyController Enemies => Parts.Get<EnemyController>();

    public Timer Timer => Parts.Get<Timer>();

    public OnScreenStick Stick => Parts.Get<OnScreenStick>();

    public string TimerText => Hud.Timer.text;

    public VictoryManager Victory => HudParts.Victory;

    public EndPanel VictoryPanel => HudParts.VictoryPanel;

    public GameOverManager GameOver => HudParts.GameOver;

    public EndPanel GameOverPanel => HudParts.GameOverPanel;

    public Button RewardButton => VictoryPanel.First;

    public Button VictorySkipButton => VictoryPanel.Second;

    public Button LifeButton => GameOverPanel.First;

    public Button GameOverSkipButton => GameOverPanel.Second;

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

    /// <summary>Holds a key for one frame and lets it go the next.</summary>
    public void Press(Key key)
    {
        World.Input.Devices.keysHeld.Add(key);
        Step();
        World.Input.Devices.keysHeld.Remove(key);
        Step();
    }

    /// <summary>Holds a button of a connected pad for one frame and lets it go the next.</summary>
    public void Press(GamepadButton button)
    {
        DeviceState devices = World.Input.Devices;
        devices.gamepadConnected = true;
        devices.gamepadButtons = button;
        Step();
        devices.gamepadButtons = GamepadButton.None;
        Step();
    }

    public void StepSeconds(float seconds) => Runner.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, failing after the given number of seconds.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 20f)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames && !condition(); i++)
            Step();
        Assert.True(condition(), $"not reached within {seconds} s");
    }

    public Vec2 PlayerCell => Player.Entity.Position2D;

    /// <summary>The player dies (of <paramref name="cause"/>) and the still moment after it plays out.</summary>
    public void Die(Component? cause = null)
    {
        Player.Death(cause);
        StepThroughDeathBeat();
    }

    /// <summary>Steps until the still moment after a death has ended and its restart or panel has come.</summary>
    public void StepThroughDeathBeat()
    {
        if (Parts.Find<DeathBeat>() is { } beat)
            StepUntil(() => !beat.IsRunning, DeathBeat.Seconds + 0.5f);
    }
}
