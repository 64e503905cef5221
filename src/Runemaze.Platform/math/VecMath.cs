namespace Runemaze.Platform;

/// <summary>Vector helpers shared by movement and input.</summary>
public static class VecMath
{
    /// <summary>Below this squared distance two movement vectors count as the same.</summary>
    public const float EqualitySquaredDistance = 9.9999994e-11f;

    /// <summary>Movement equality: the squared length of the difference is below <see cref="EqualitySquaredDistance"/>.</summary>
    public static bool MoveEquals(Vec2 a, Vec2 b) => (a - b).LengthSquared() < EqualitySquaredDistance;

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDistance"/>, landing exactly on it when close enough.</summary>
    public static Vec2 StepToward(Vec2 current, Vec2 target, float maxDistance)
    {
        Vec2 delta = target - current;
        float squared = delta.LengthSquared();
        if (squared == 0f || (maxDistance >= 0f && squared <= maxDistance * maxDistance))
            return target;
        float length = MathF.Sqrt(squared);
        return current + delta / length * maxDistance;
    }

    public static Vec3 WithZ(this Vec2 v, float z = 0f) => new(v.X, v.Y, z);
}
