using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The grid map at the origin, the scene's one register of walkable cells; dungeon and level clones go
/// under it. The world's physics learns here which of the game's layers never touch.
/// </summary>
public sealed class GridInstaller : SceneInstaller<GridMap>
{
    public const float NodeRadius = 0.5f;

    protected override GridMap Build(SceneBuild scene)
    {
        Layers.KeepApart(scene.World.Physics.LayerPairs);
        return scene.World.CreateEntity("Grid map").AddComponent(new GridMap
        {
            gridWorldSize = new Vec3(scene.Inputs.Grid.Width, scene.Inputs.Grid.Height, 0f),
            nodeRadius = NodeRadius,
        });
    }
}
