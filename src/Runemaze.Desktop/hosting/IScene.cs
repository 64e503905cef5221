namespace Runemaze.Desktop;

/// <summary>Fills a fresh world with a scene: the platform's test scene now, the game's main scene later.</summary>
internal interface IScene
{
    void Build(SceneContext context);
}
