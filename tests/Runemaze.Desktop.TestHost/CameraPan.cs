/*
 * Polls the held keys on each update and shifts its own entity by at most one arrow direction,
 * scaled by frame time.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>Moves the view with the arrow keys; the key pressed last wins.</summary>
internal sealed class CameraPan : Component
{
    public float speed = 4f;

    protected override void OnUpdate()
    {
        List<Key> held = World.Input.Devices.keysHeld;
        // Other held keys map to zero and are passed over, so an arrow held beneath them still
        // counts.
        for (int i = held.Count - 1; i >= 0; i--)
        {
            Vec2 direction = held[i] switch
            {
                Key.Left => -Vec2.UnitX,
                Key.Right => Vec2.UnitX,
                Key.Up => Vec2.UnitY,
                Key.Down => -Vec2.UnitY,
                _ => Vec2.Zero,
            };
            if (direction != Vec2.Zero)
            {
                Entity.Position += new Vec3(direction * speed * World.Time.DeltaTime, 0f);
                return;
            }
        }
    }
}
