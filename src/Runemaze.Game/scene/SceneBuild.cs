using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>What an installer builds with: the world, the scene's inputs and the parts made so far.</summary>
public sealed class SceneBuild(World world, SceneInputs inputs)
{
    public World World { get; } = world;

    public SceneInputs Inputs { get; } = inputs;

    public SceneParts Parts { get; } = new();

    /// <summary>A part an earlier installer made.</summary>
    public T Get<T>() where T : class => Parts.Get<T>();
}
