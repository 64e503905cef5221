using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>Fills a fresh world with a scene: the platform's test scene now, the game's main scene later.</summary>
internal interface IScene
{
    /// <summary>Reads what the scene needs before any window opens or the data folder is touched; every problem that would stop it, none when it can be built.</summary>
    IReadOnlyList<ContentProblem> Prepare(ContentSource content) => [];

    void Build(SceneContext context);
}
