using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Builds the game's one scene into a fresh world: the grid map at the origin, the sound manager with
/// its music and three effect sources, the following camera, the canvas with the HUD and the two end
/// panels, the wallet, and the game manager holding the dungeon and player templates. Each component
/// is wired before it joins the world, so its creation hook already sees its references; the game
/// manager's start hook, on the first frame, launches the first dungeon.
/// </summary>
public static class MainScene
{
    // Even, centred on the origin, and large enough for every level (content/README.md).
    public static readonly GridBounds Grid = GridBounds.Default;

    public const float NodeRadius = 0.5f;

    // Half the visible height in cells: 12 rows of a maze around the player.
    public const float CameraSize = 6f;

    // Covers about 8% of the way to the player per frame at 60 Hz: the camera settles within a second.
    public const float CameraLerpSpeed = 5f;

    public const string VictoryTitle = "Level complete!";
    public const string VictoryMessage = "The runes accept your crystals.";
    public const string DoubleReward = "Double reward";
    public const string Continue = "Continue";
    public const string GameOverTitle = "Out of lives";
    public const string GameOverMessage = "The maze has claimed you.";
    public const string ExtraLife = "Extra life";
    public const string StartOver = "Start over";

    public static MainSceneParts Build(World world, GameContent content, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(assets);
        ForgetOtherScenes(world);

        var levels = new LevelTemplateFactory(assets.Sprites);
        List<Template<Dungeon>> dungeons = new DungeonTemplateFactory(levels).BuildAll(content);
        Template<PlayerController> player = PlayerTemplateFactory.Build(assets.Sprites, assets.Sounds);

        GridMap grid = world.CreateEntity("Grid map").AddComponent(new GridMap
        {
            gridWorldSize = new Vec3(Grid.Width, Grid.Height, 0f),
            nodeRadius = NodeRadius,
        });
        SoundManager sound = BuildSound(world, assets.Sounds);

        Entity cameraEntity = world.CreateEntity("Camera");
        cameraEntity.Position = new Vec3(0f, 0f, -10f);
        Camera camera = cameraEntity.AddComponent(new Camera { orthographicSize = CameraSize });
        CameraFollow follow = cameraEntity.AddComponent(new CameraFollow { lerpSpeed = CameraLerpSpeed });

        CoinManager wallet = world.CreateEntity("Wallet").AddComponent<CoinManager>();

        // The arrow keys steer the player; they move the interface's focus only inside an open panel,
        // whose first button shows as chosen the moment the panel opens.
        world.CreateEntity("Event system").AddComponent(new EventSystem { navigateWithoutModal = false, showModalFocus = true });
        Entity canvasEntity = world.CreateEntity("Canvas");
        Canvas canvas = canvasEntity.AddComponent<Canvas>();
        HudControllers hud = HudBuilder.Build(world, canvasEntity, wallet, HudSprites.From(assets.Sprites));
        var panels = new EndPanelBuilder(assets.Sprites);
        (EndPanel victoryPanel, VictoryManager victory) = panels.Build<VictoryManager>(
            canvasEntity, "Victory panel", VictoryTitle, VictoryMessage,
            (DoubleReward, static m => m.RewardAndNext()), (Continue, static m => m.Skip()));
        (EndPanel gameOverPanel, GameOverManager gameOver) = panels.Build<GameOverManager>(
            canvasEntity, "Game over panel", GameOverTitle, GameOverMessage,
            (ExtraLife, static m => m.GetALife()), (StartOver, static m => m.Skip()));
        victoryPanel.Message.Entity.AddComponent(new VictoryCoinsLine { text = victoryPanel.Message, victoryManager = victory });

        EnemyController enemies = world.CreateEntity("Enemy controller").AddComponent<EnemyController>();
        Timer timer = world.CreateEntity("Timer").AddComponent(new Timer { timerText = hud.Timer, enemyController = enemies });

        // The store and the ability system and bar join the manager here once the game has them.
        var manager = new GameManager
        {
            cameraFollow = follow,
            gridMap = grid,
            coinManager = wallet,
            playerPref = player,
            cristallCounterUI = hud.Cristall,
            lifeCounterUI = hud.Life,
            coinsCounterUI = hud.Coins,
            gameOverManager = gameOver,
            victoryManager = victory,
            timer = timer,
            enemyController = enemies,
        };
        manager.dungeonsPrefList.AddRange(dungeons);
        victory.gameManager = manager;
        gameOver.gameManager = manager;
        world.CreateEntity("Game manager").AddComponent(manager);

        return new MainSceneParts(manager, grid, sound, camera, follow, canvas, hud, wallet, victory, victoryPanel, gameOver, gameOverPanel, timer, enemies);
    }

    private static SoundManager BuildSound(World world, SoundLibrary sounds)
    {
        Entity entity = world.CreateEntity("Sound");
        // The theme starts with the scene and loops for as long as the game runs.
        SoundSource music = Source(entity, "Music", new SoundSource { clip = sounds.Music("theme"), loop = true, playOnEnable = true });
        return entity.AddComponent(new SoundManager
        {
            musicSourceList = [music],
            footstep = Source(entity, "Footstep", new SoundSource()),
            death = Source(entity, "Death", new SoundSource { clip = sounds.Sound("death") }),
            windowOpen = Source(entity, "Window", new SoundSource { clip = sounds.Sound("window") }),
        });
    }

    // Set up before it joins the world, so a source that plays on enable plays as it is added.
    private static SoundSource Source(Entity parent, string name, SoundSource source) =>
        parent.World.CreateEntity(name, parent).AddComponent(source);

    // The scene-wide references belong to the world being built; a grid map of an earlier world
    // (a previous run in the same process) must not keep this one's from taking its place.
    private static void ForgetOtherScenes(World world)
    {
        if (GridMap.self is { } grid && grid.World != world)
            GridMap.self = null;
        if (SoundManager.self is { } sound && sound.World != world)
            SoundManager.self = null;
    }
}
