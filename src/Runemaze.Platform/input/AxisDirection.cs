namespace Runemaze.Platform;

/// <summary>Turns a two-axis reading into what steering understands: (0, 0) or one unit axis vector.</summary>
public static class AxisDirection
{
    /// <summary>A stick moved less than this along its dominant axis reads as centred.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>The dominant axis with its sign, or zero inside the dead zone; an exact diagonal counts as vertical.</summary>
    public static Vec2 Quantise(Vec2 value)
    {
        float ax = MathF.Abs(value.X);
        float ay = MathF.Abs(value.Y);
        if (ax > ay)
            return ax >= DeadZone ? new Vec2(MathF.Sign(value.X), 0f) : Vec2.Zero;
        return ay >= DeadZone ? new Vec2(0f, MathF.Sign(value.Y)) : Vec2.Zero;
    }
}
