using System.Diagnostics.CodeAnalysis;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Builds the game's one scene into a fresh world by running every installer of the game in order:
/// grid map, sound, camera, wallet, HUD and end panels, flow, and whatever subsystems join after
/// them. The game and the tests run the same installers; a test may give other inputs or leave an
/// installer out. Each component is wired before it joins the world, so its creation hook already
/// sees its references; the game manager's start hook, on the first frame, launches the first dungeon.
/// </summary>
public static class MainScene
{
    /// <summary>Every installer in this assembly, in the order they run.</summary>
    public static IReadOnlyList<SceneInstaller> Installers { get; } = Discover();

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
        foreach (SceneInstaller installer in InOrder(installers))
            installer.Install(scene);
        return scene.Parts;
    }

    /// <summary>The game's installers but the one of type <typeparamref name="T"/>.</summary>
    public static IEnumerable<SceneInstaller> InstallersWithout<T>() where T : SceneInstaller =>
        Installers.Where(static i => i is not T);

    // A trimmed release keeps the game's assembly whole (see Runemaze.Desktop.csproj), so every installer is there to find.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assembly is kept whole in a trimmed release.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game's assembly is kept whole in a trimmed release.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's assembly is kept whole in a trimmed release.")]
    private static List<SceneInstaller> Discover() =>
        InOrder(typeof(MainScene).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(SceneInstaller)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(static t => (SceneInstaller)Activator.CreateInstance(t)!));

    private static List<SceneInstaller> InOrder(IEnumerable<SceneInstaller> installers) =>
        [.. installers.OrderBy(static i => i.Order).ThenBy(static i => i.GetType().FullName, StringComparer.Ordinal)];
}
