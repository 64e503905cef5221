using Runemaze.Platform;

namespace Runemaze.Game;

// Eases the camera toward its target every frame, keeping the camera's own depth. A level start
// cuts to the player instead (CutToTarget), so no level opens on a pan across a black screen.
[UpdateOrder(UpdateOrders.Camera)]
public sealed class CameraFollow : Component
{
    public Entity? target;

    // Fraction of the remaining distance covered per second of frame time.
    public float lerpSpeed = 0.2f;

    /// <summary>Places the camera on its target at once, keeping its depth; easing goes on from there.</summary>
    public void CutToTarget()
    {
        if (!target.Exists())
            return;
        Entity.Position = target.Position with { Z = Entity.Position.Z };
    }

    protected override void OnUpdate()
    {
        if (!target.Exists())
            return;
        Vec3 position = Entity.Position;
        Vec3 followed = target.Position;
        var goal = new Vec3(followed.X, followed.Y, position.Z);
        float t = lerpSpeed * World.Time.DeltaTime;
        if (!(t > 0f))
            return;
        // A full step lands exactly on the goal, free of rounding in position + (goal - position).
        Entity.Position = t >= 1f ? goal : position + (goal - position) * t;
    }
}
