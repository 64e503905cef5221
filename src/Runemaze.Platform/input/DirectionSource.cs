namespace Runemaze.Platform;

/// <summary>
/// One device's say in a direction action, with the moment it last turned to a new non-zero value,
/// so that the most recently moved device can win over one that is merely still held.
/// </summary>
internal sealed class DirectionSource
{
    public Vec2 Value { get; private set; }

    /// <summary>Order of the last change to a non-zero value; higher is more recent.</summary>
    public long ChangedAt { get; private set; }

    public void Set(Vec2 value, InputSystem input)
    {
        if (value == Value)
            return;
        Value = value;
        if (value != Vec2.Zero)
            ChangedAt = input.NextChangeStamp();
    }
}
