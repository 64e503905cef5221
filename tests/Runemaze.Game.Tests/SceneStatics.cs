namespace Runemaze.Game.Tests;

/// <summary>
/// Tests that build scenes with a grid map or sound manager share their static <c>self</c>, so they run
/// one after another and each fixture clears it first.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneStatics
{
    public const string Name = "Scene statics";
}
