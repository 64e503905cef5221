namespace Runemaze.Platform;

/// <summary>The input actions of one controllable entity; the player steers through <see cref="Move"/>.</summary>
public sealed class ActionReader : Component
{
    public const string MoveName = "Move";

    /// <summary>The controls an on-screen stick writes to by default, and the D-pad's own path.</summary>
    public const string LeftStickPath = "<Gamepad>/leftStick";
    public const string DPadPath = "<Gamepad>/dpad";

    public ActionReader() => Move = new InputAction(this, MoveName, LeftStickPath, DPadPath);

    public InputAction Move { get; }

    /// <summary>Where the reader sits in the order presses go down; a screen above it that claims the moves keeps the keys and pad from it.</summary>
    public int pressRank;

    public InputAction? FindAction(string name) =>
        string.Equals(name, MoveName, StringComparison.Ordinal) ? Move : null;

    /// <summary>The current value of the action named <paramref name="action"/>.</summary>
    public Vec2 ReadValue(string action) =>
        (FindAction(action) ?? throw new ArgumentException($"No input action named '{action}'.", nameof(action))).ReadValue();
}
