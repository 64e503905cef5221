namespace Runemaze.Platform;

/// <summary>A direction of keyboard or gamepad navigation between elements.</summary>
public enum NavDirection
{
    Up,
    Down,
    Left,
    Right,
}
