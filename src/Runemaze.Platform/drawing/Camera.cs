namespace Runemaze.Platform;

/// <summary>The view onto the world: centred on its entity, showing <see cref="orthographicSize"/> world units above and below the centre.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 6f;
    public Rgba backgroundColor = Rgba.FromBytes(20, 16, 24);

    /// <summary>The camera the host draws through: the first active one.</summary>
    public static Camera? Main(World world) => world.FindFirst<Camera>();
}
