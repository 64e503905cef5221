using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An enemy's vision, all round: a collider on <see cref="targetMask"/> inside <see cref="viewRadius"/>
/// is seen when a straight ray to its centre meets nothing on <see cref="obstacleMask"/>. Facing plays
/// no part. Rage, the tomb and the invisibility coat write the public fields directly.
/// </summary>
public sealed class LineOfSight : Component
{
    private const float DegreesToRadians = 0.017453292f;

    public float viewRadius;
    public float viewAngle;
    public LayerSet targetMask;
    public LayerSet obstacleMask;
    // Written only by the vision test.
    public Vec2 lastViewedPosition;
    public Entity? targetTransform;

    // Sized for a crowd in view, so the first sighting deep into a level adds no allocation.
    private readonly List<Collider> _candidates = new(16);

    /// <summary>Runs the vision test and says whether it saw a target that still exists.</summary>
    public bool IsTargetViewed()
    {
        FindVisibleTargets();
        return targetTransform.Exists();
    }

    /// <summary>The position of the target seen by the latest test; asking without one is a caller's fault.</summary>
    public Vec2 GetFirstTarget() =>
        targetTransform?.Position2D
        ?? throw new InvalidOperationException($"'{Name}' asked where its target is, but its latest look saw none.");

    /// <summary>A unit direction for an angle in degrees: 0 is up, angles grow clockwise.</summary>
    public Vec2 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        if (!angleIsGlobal)
            angleInDegrees += Entity.EulerAngles.Y;
        float r = angleInDegrees * DegreesToRadians;
        return new Vec2(MathF.Sin(r), MathF.Cos(r));
    }

    // Every candidate is tested: of several visible ones, the last in the overlap's order is the target.
    private void FindVisibleTargets()
    {
        targetTransform = null;
        Physics2D physics = World.Physics;
        physics.OverlapCircle(Entity.Position2D, viewRadius, targetMask, _candidates);
        foreach (Collider candidate in _candidates)
        {
            Vec3 t = candidate.Entity.Position;
            Vec3 p = Entity.Position;
            Vec3 d = t - p;
            float length = d.Length();
            d = length > 0.00001f ? d / length : Vec3.Zero;
            float distance = MathF.Sqrt(((p.X - t.X) * (p.X - t.X)) + ((p.Y - t.Y) * (p.Y - t.Y)));
            if (!physics.Raycast(new Vec2(p.X, p.Y), new Vec2(d.X, d.Y), distance, obstacleMask, out _))
            {
                targetTransform = candidate.Entity;
                lastViewedPosition = new Vec2(t.X, t.Y);
            }
        }
        _candidates.Clear();
    }
}
