using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>Walks its entity back and forth between two x positions, facing the way it goes.</summary>
internal sealed class Patrol : Component
{
    public float fromX;
    public float toX;
    public float speed = 3f;

    protected override void OnUpdate()
    {
        float span = toX - fromX;
        if (span <= 0f)
            return;
        float travelled = World.Time.Time * speed % (2f * span);
        bool goingBack = travelled > span;
        float x = goingBack ? toX - (travelled - span) : fromX + travelled;
        Vec3 p = Entity.Position;
        Entity.Position = new Vec3(x, p.Y, p.Z);
        if (GetComponent<SpriteRenderer>() is { } renderer)
            renderer.flipX = goingBack;
    }
}
