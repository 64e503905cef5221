namespace Runemaze.Platform;

/// <summary>The world's 2D physics: trigger contacts each physics step and spatial queries.</summary>
public sealed partial class Physics2D
{
    private readonly World _world;

    internal Physics2D(World world) => _world = world;

    public World World => _world;

    internal void OnMoved(Entity entity) => _ = entity;

    internal void Step()
    {
    }
}
