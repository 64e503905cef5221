namespace Runemaze.Platform;

/// <summary>
/// Which keys and pad buttons stand for each game action: two keys and one pad button per action,
/// a slot left empty as <see cref="Key.None"/> or <see cref="GamepadButton.None"/>. Everything reads
/// the same table: play, the screens, the ability bar, the window's own keys and the words the game
/// says about its controls. A control stands for one action at most; <see cref="Holder(Key)"/> says which.
/// </summary>
public sealed class ControlBindings
{
    public const int KeySlots = 2;

    private static readonly int ActionCount = GameActions.All.Length;

    private readonly Key[] _keys = new Key[ActionCount * KeySlots];
    private readonly GamepadButton[] _buttons = new GamepadButton[ActionCount];

    public ControlBindings() => ResetToDefaults();

    /// <summary>Rises with every change, so text made from the bindings knows when to be made again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after any change.</summary>
    public event Action? Changed;

    public Key KeyAt(GameAction action, int slot) => _keys[Index(action, slot)];

    public GamepadButton ButtonOf(GameAction action) => _buttons[(int)action];

    /// <summary>The action <paramref name="key"/> stands for, or null.</summary>
    public GameAction? Holder(Key key)
    {
        if (key == Key.None)
            return null;
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key)
                return (GameAction)(i / KeySlots);
        }
        return null;
    }

    public GameAction? Holder(GamepadButton button)
    {
        if (button == GamepadButton.None)
            return null;
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] == button)
                return (GameAction)i;
        }
        return null;
    }

    public bool Binds(GameAction action, Key key)
    {
        if (key == Key.None)
            return false;
        int at = (int)action * KeySlots;
        for (int slot = 0; slot < KeySlots; slot++)
        {
            if (_keys[at + slot] == key)
                return true;
        }
        return false;
    }

    public bool Binds(GameAction action, GamepadButton button) => button != GamepadButton.None && _buttons[(int)action] == button;

    /// <summary>Puts <paramref name="key"/> in a slot, taking it from any other slot that held it.</summary>
    public void SetKey(GameAction action, int slot, Key key)
    {
        int at = Index(action, slot);
        if (key != Key.None)
        {
            for (int i = 0; i < _keys.Length; i++)
            {
                if (_keys[i] == key && i != at)
                    _keys[i] = Key.None;
            }
        }
        _keys[at] = key;
        Touch();
    }

    /// <summary>Gives <paramref name="button"/> to the action, taking it from any other that held it.</summary>
    public void SetButton(GameAction action, GamepadButton button)
    {
        if (button != GamepadButton.None)
        {
            for (int i = 0; i < _buttons.Length; i++)
            {
                if (_buttons[i] == button)
                    _buttons[i] = GamepadButton.None;
            }
        }
        _buttons[(int)action] = button;
        Touch();
    }

    public void ResetToDefaults()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        foreach ((GameAction action, Key[] keys, GamepadButton button) in DefaultControls.Table)
        {
            for (int slot = 0; slot < keys.Length && slot < KeySlots; slot++)
                _keys[Index(action, slot)] = keys[slot];
            _buttons[(int)action] = button;
        }
        Touch();
    }

    private static readonly ControlBindings Defaults = new();

    /// <summary>True when every slot holds what the default table puts there.</summary>
    public bool IsDefault(GameAction action)
    {
        ControlBindings defaults = Defaults;
        for (int slot = 0; slot < KeySlots; slot++)
        {
            if (KeyAt(action, slot) != defaults.KeyAt(action, slot))
                return false;
        }
        return ButtonOf(action) == defaults.ButtonOf(action);
    }

    public void CopyFrom(ControlBindings other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._buttons, _buttons, _buttons.Length);
        Touch();
    }

    // The controls file builds a table in several steps and tells its listeners once.
    internal void ClearQuietly()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
    }

    internal void SetQuietly(GameAction action, int slot, Key key) => _keys[Index(action, slot)] = key;

    internal void SetQuietly(GameAction action, GamepadButton button) => _buttons[(int)action] = button;

    internal void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    private static int Index(GameAction action, int slot)
    {
        if ((uint)action >= (uint)ActionCount || (uint)slot >= KeySlots)
            throw new ArgumentOutOfRangeException(nameof(slot), $"No key slot {slot} of {action}.");
        return (int)action * KeySlots + slot;
    }
}
