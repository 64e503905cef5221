namespace Runemaze.Game;

/// <summary>
/// One subsystem's share of the main scene. The scene is the list in <see cref="MainScene.Installers"/>
/// run in its order, so a new subsystem joins by one line there and its installer. An installer reads
/// what it needs from the <see cref="SceneBuild"/> (the world, the content, the assets, the templates
/// and the parts earlier installers made) and hands back its own parts. Entities are created in
/// installer order, and update in that order too.
/// </summary>
public abstract class SceneInstaller
{
    public abstract void Install(SceneBuild scene);
}

/// <summary>An installer whose parts, once built, are there for the installers after it and for the hosts and tests.</summary>
public abstract class SceneInstaller<TParts> : SceneInstaller where TParts : class
{
    public sealed override void Install(SceneBuild scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Parts.Add(Build(scene));
    }

    protected abstract TParts Build(SceneBuild scene);
}
