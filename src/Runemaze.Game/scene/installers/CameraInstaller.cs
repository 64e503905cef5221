using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The camera, easing after whatever the game manager points it at.</summary>
public sealed class CameraInstaller : SceneInstaller<CameraParts>
{
    // Half the visible height in cells: 12 rows of a maze around the player.
    public const float CameraSize = 6f;

    // Covers about 8% of the way to the player per frame at 60 Hz: the camera settles within a second.
    public const float CameraLerpSpeed = 5f;

    protected override CameraParts Build(SceneBuild scene)
    {
        Entity entity = scene.World.CreateEntity("Camera");
        entity.Position = new Vec3(0f, 0f, -10f);
        Camera camera = entity.AddComponent(new Camera { orthographicSize = CameraSize });
        CameraFollow follow = entity.AddComponent(new CameraFollow { lerpSpeed = CameraLerpSpeed });
        return new CameraParts(camera, follow);
    }
}
