using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Builds the game's one scene into a fresh world by running the installers of <see cref="Installers"/>
/// in their order. The game and the tests run the same list; a test may give other inputs or leave an
/// installer out. Each component is wired before it joins the world, so its creation hook already
/// sees its references; the game manager's start hook, on the first frame, launches the first dungeon.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// The scene, in the order it is built (and its parts update): an installer finds the parts of
    /// those above it. Adding a subsystem is one line here and its installer.
    /// </summary>
    public static IReadOnlyList<SceneInstaller> Installers { get; } =
    [
        new GridInstaller(),
        new SoundInstaller(),
        new CameraInstaller(),
        new WalletInstaller(),
        new HudInstaller(),
        new OnScreenStickInstaller(),
        new FlowInstaller(),
        new EnemiesInstaller(),
        new TimerInstaller(),
        new AbilitiesInstaller(),
        new StoreInstaller(),
        new TutorialInstaller(),
        new RecordsInstaller(),
        new SettingsInstaller(),
        new LevelSelectInstaller(),
        new EndlessInstaller(),
        new PauseInstaller(),
        new EndlessMenuInstaller(),
        new LevelBannerInstaller(),
        new DungeonEndingInstaller(),
        new RecordLinesInstaller(),
        new DeathBeatInstaller(),
        new RageAlarmInstaller(),
        new SoundCueInstaller(),
    ];

    public static SceneParts Build(World world, GameContent content, GameAssets assets) =>
        Build(world, new SceneInputs(content, assets));

    public static SceneParts Build(World world, SceneInputs inputs) => Build(world, inputs, Installers);

    /// <summary>Runs the given installers, in their order, into <paramref name="world"/>.</summary>
    public static SceneParts Build(World world, SceneInputs inputs, IEnumerable<SceneInstaller> installers)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(inputs);
        ArgumentNullException.ThrowIfNull(installers);
        var scene = new SceneBuild(world, inputs);
        // Code run while building reaches this world's scene-wide references, whoever calls.
        using World.RunningScope running = world.Enter();
        foreach (SceneInstaller installer in installers)
            installer.Install(scene);
        return scene.Parts;
    }

    /// <summary>The game's installers but the one of type <typeparamref name="T"/>.</summary>
    public static IEnumerable<SceneInstaller> InstallersWithout<T>() where T : SceneInstaller =>
        Installers.Where(static i => i is not T);
}
