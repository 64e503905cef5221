using System.Runtime.CompilerServices;

namespace Runemaze.Platform;

/// <summary>
/// A two-axis steering action. It listens to the keys and pad buttons bound to the four moves, the
/// gamepad's left stick, and the virtual controls named in <see cref="controlPaths"/>. Its value is always (0, 0)
/// or a unit axis vector: of the sources that are not centred, the one that changed most recently
/// wins, so a key pressed while the stick is held takes over and releasing it hands back to the stick.
/// </summary>
public sealed class InputAction
{
    private readonly ActionReader _owner;

    internal InputAction(ActionReader owner, string name, params string[] boundControlPaths)
    {
        _owner = owner;
        Name = name;
        controlPaths = [.. boundControlPaths];
    }

    public string Name { get; }

    /// <summary>Virtual controls bound to this action, by control path.</summary>
    public readonly List<string> controlPaths;

    /// <summary>The current value; (0, 0) while the owning reader is disabled.</summary>
    public Vec2 ReadValue()
    {
        if (!_owner.IsActiveAndEnabled)
            return Vec2.Zero;
        InputSystem input = _owner.World.Input;
        DirectionSource? winner = null;
        // A screen open over the reader keeps the keys and the pad: a press on it never walks the player.
        if (!input.screensHoldMovement || !input.ClaimedAbove(GameAction.MoveUp, _owner.pressRank))
            winner = Newer(Newer(Newer(null, input.Keyboard), input.DPad), input.LeftStick);
        foreach (VirtualControl control in input.VirtualControls)
        {
            if (IsBound(control.Path))
                winner = Newer(winner, control.Direction);
        }
        return winner?.Value ?? Vec2.Zero;
    }

    /// <summary>The value as <typeparamref name="TValue"/>, which must be <see cref="Vec2"/>.</summary>
    public TValue ReadValue<TValue>() where TValue : struct
    {
        if (typeof(TValue) != typeof(Vec2))
            throw new InvalidOperationException($"Action '{Name}' gives a Vec2, not a {typeof(TValue).Name}.");
        Vec2 value = ReadValue();
        return Unsafe.As<Vec2, TValue>(ref value);
    }

    private bool IsBound(string path)
    {
        foreach (string bound in controlPaths)
        {
            if (string.Equals(bound, path, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static DirectionSource? Newer(DirectionSource? best, DirectionSource candidate) =>
        candidate.Value != Vec2.Zero && (best is null || candidate.ChangedAt > best.ChangedAt) ? candidate : best;

    public override string ToString() => Name;
}
