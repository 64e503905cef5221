/*
 * Builds a grid of focusable labels, kept as one flat list in which a cell's number gives both its
 * action (number divided by the columns) and its column (the remainder). Choosing a cell runs
 * Wait, which records it in _waiting; OnUpdate then polls for a fresh press and passes it to
 * BindKey or BindButton. Both end the wait through Stop, directly on a refusal or by way of Done,
 * which also saves. Show and Hide swap two page elements in the panel's tree, so being shown is a
 * matter of attachment and has no flag of its own. Labels are repainted by Refresh, which also
 * runs whenever the bindings report a change.
 */
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The Controls section of the settings screen: every action with its two keys and its pad button.
/// Choosing a cell waits for the new key (or, in the pad column, button); Esc cancels. A key another
/// action holds is swapped with the cell's old one, or refused with a line naming the holder when
/// the holder would be left with nothing. "Reset to defaults" gives every action its shipped
/// controls. Each change is saved to controls.json at once.
/// </summary>
public sealed class ControlsSection : Component
{
    /// <summary>
    /// The pad button takes the last column, after the key slots, so a column equal to KeySlots
    /// means the pad. ColumnClasses needs an entry for each column.
    /// </summary>
    private const int Columns = ControlBindings.KeySlots + 1;
    private const string Listening = "settings__control--listening";
    private static readonly string[] ColumnClasses = ["settings__control-column-1", "settings__control-column-2", "settings__control-column-3"];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    /// <summary>
    /// Actions that may not lose their pad button to another action unless they get one back in a
    /// swap.
    /// </summary>
    private static readonly GameAction[] NeedAButton = [.. GameActions.Moves, GameAction.Confirm, GameAction.Back, GameAction.Pause];

    public required ToolkitPanelHost screen;

    /// <summary>The settings' own page, which the section takes the place of while it shows.</summary>
    public required VisualElement main;

    public required VisualElement page;

    /// <summary>Active exactly while a cell waits for its key: it puts the capture on top of the press order.</summary>
    public required Entity capture;

    /// <summary>
    /// Row by row in the order of GameActions.All, Columns cells to a row. ActionOf and MoveInGrid
    /// depend on that order.
    /// </summary>
    private readonly List<Label> _cells = [];
    private Label? _status;
    private Label? _open;
    private Label? _back;
    /// <summary>
    /// Index into _cells of the cell waiting for a press, or -1 when none is.
    /// </summary>
    private int _waiting = -1;

    public bool IsShown => page.parent is not null;

    public bool IsWaiting => _waiting >= 0;

    private ControlBindings Bindings => World.Input.Bindings;

    protected override void OnCreate()
    {
        VisualElement tree = screen.panel.visualTree;
        _status = tree.Q<Label>("controls-status");
        _open = MenuEntry.Bind(tree, "controls-open", Show);
        _back = MenuEntry.Bind(tree, "controls-back", () => Hide());
        MenuEntry.Bind(tree, "controls-reset", Reset);
        if (tree.Q<VisualElement>("control-rows") is { } rows)
            BuildRows(rows);
        // Detached only after the lookups above, which search the tree, so the settings start on
        // their own page.
        page.RemoveFromHierarchy();
        screen.Moved = MoveInGrid;
        Bindings.Changed += Refresh;
        // The labels are created without text, so this first pass fills them.
        Refresh();
    }

    /// <summary>
    /// The bindings belong to the world's input, not to this section, so the handler is taken off
    /// when the section goes.
    /// </summary>
    protected override void OnDestroy() => Bindings.Changed -= Refresh;

    /// <summary>
    /// Takes at most one press per frame. Each handled press returns at once, because binding or
    /// stopping resets _waiting, and a second press would then be bound with no cell chosen.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsWaiting)
            return;
        InputSystem input = World.Input;
        bool padColumn = _waiting % Columns == ControlBindings.KeySlots;
        foreach (Key key in AllKeys)
        {
            if (key == Key.None || !input.FreshKey(key))
                continue;
            // With a pad cell waiting, keys other than Esc are swallowed and the wait goes on.
            if (key == Key.Escape)
                Stop("Nothing changed.");
            else if (!padColumn)
                BindKey(key);
            return;
        }
        foreach (GamepadButton button in AllButtons)
        {
            if (button == GamepadButton.None || !input.FreshButton(button))
                continue;
            // A pad button pressed while a key cell waits cancels the wait, which gives a player
            // holding only the pad a way out.
            if (padColumn)
                BindButton(button);
            else
                Stop("Nothing changed.");
            return;
        }
    }

    public void Show()
    {
        if (IsShown)
            return;
        main.RemoveFromHierarchy();
        screen.panel.visualTree.Add(page);
        screen.panel.Focus(_cells.Count > 0 ? _cells[0] : null);
        Say("Choose a cell and press Enter, then the new key or button (Esc cancels).");
        screen.Layout();
    }

    /// <summary>Back to the settings' own page; true when the section was showing.</summary>
    public bool Hide()
    {
        if (!IsShown)
            return false;
        // Ends any wait first, so the capture entity is not left active once the page is gone.
        Stop(null);
        page.RemoveFromHierarchy();
        screen.panel.visualTree.Add(main);
        // Focus returns to the entry that opened the section, after the main page is back in the
        // tree.
        screen.panel.Focus(_open);
        screen.Layout();
        return true;
    }

    public void Reset()
    {
        Stop(null);
        Bindings.ResetToDefaults();
        Save();
        Say("Every action has its default keys and buttons again.");
    }

    private void BuildRows(VisualElement rows)
    {
        foreach (GameAction action in GameActions.All)
        {
            var row = new VisualElement();
            row.AddToClassList("settings__control-row");
            var name = new Label(GameActions.Label(action));
            name.AddToClassList("settings__control-name");
            row.Add(name);
            for (int column = 0; column < Columns; column++)
            {
                // The count before the label is added is its index. Declared inside the loop, it
                // gives each pair of callbacks its own copy; capturing a shared counter would send
                // every click to the last value.
                int cell = _cells.Count;
                var label = new Label();
                label.AddToClassList("settings__control-cell");
                label.AddToClassList(ColumnClasses[column]);
                label.focusable = true;
                label.RegisterCallback<ClickEvent>(_ => Wait(cell));
                label.RegisterCallback<NavigationSubmitEvent>(_ => Wait(cell));
                row.Add(label);
                _cells.Add(label);
            }
            rows.Add(row);
        }
    }

    private void Wait(int cell)
    {
        // Drops a wait already running on another cell and restores that cell's text before this
        // one is marked.
        Stop(null);
        _waiting = cell;
        _cells[cell].AddToClassList(Listening);
        _cells[cell].text = "...";
        capture.SetActive(true);
        GameAction action = ActionOf(cell);
        Say(cell % Columns == ControlBindings.KeySlots
            ? $"Press a pad button for {GameActions.Label(action)} (Esc cancels)."
            : $"Press a key for {GameActions.Label(action)} (Esc cancels).");
    }

    /// <summary>
    /// Ends the wait, if there is one, and is harmless without one. A null message leaves the
    /// status line as it is.
    /// </summary>
    private void Stop(string? message)
    {
        if (_waiting >= 0)
            _cells[_waiting].RemoveFromClassList(Listening);
        // Cleared before Refresh, which skips the waiting cell and would otherwise leave its "..."
        // in place.
        _waiting = -1;
        capture.SetActive(false);
        Refresh();
        if (message is not null)
            Say(message);
    }

    private void BindKey(Key key)
    {
        // Read now, since Stop clears _waiting before the method is done.
        GameAction action = ActionOf(_waiting);
        int slot = _waiting % Columns;
        string name = ControlNames.Of(key);
        if (key is Key.LeftShift or Key.RightShift or Key.LeftAlt or Key.RightAlt)
        {
            Stop($"{name} is kept for Shift+Tab and Alt+Enter: choose another key.");
            return;
        }
        Key old = Bindings.KeyAt(action, slot);
        GameAction? holder = Bindings.Holder(key);
        // A free key, or one this action already holds, is set without touching any other action.
        if (holder is not { } other || other == action)
        {
            Bindings.SetKey(action, slot, key);
            Done($"{GameActions.Label(action)}: {name}.");
            return;
        }
        // An action has two key slots, so 1 - theirSlot is the other one. Both are read before the
        // first SetKey, while the holder still has its keys.
        int theirSlot = Bindings.KeyAt(other, 0) == key ? 0 : 1;
        Key theirOther = Bindings.KeyAt(other, 1 - theirSlot);
        // Refused only when this cell is empty and the holder has no second key. With an old key
        // to hand over, the holder gets that in exchange: if this cell has A and the holder has W
        // in slot 1, this cell gets W and the holder's slot 1 gets A.
        if (old == Key.None && theirOther == Key.None)
        {
            Stop($"{name} is {GameActions.Label(other)}'s only key: give it another first, or choose another key.");
            return;
        }
        Bindings.SetKey(action, slot, key);
        if (old != Key.None)
            Bindings.SetKey(other, theirSlot, old);
        Done(old != Key.None
            ? $"{name} was {GameActions.Label(other)}'s: the two swapped, {GameActions.Label(other)} now has {ControlNames.Of(old)}."
            : $"{name} moved from {GameActions.Label(other)} to {GameActions.Label(action)}.");
    }

    private void BindButton(GamepadButton button)
    {
        GameAction action = ActionOf(_waiting);
        string name = ControlNames.Of(button);
        GamepadButton old = Bindings.ButtonOf(action);
        if (Bindings.Holder(button) is not { } other || other == action)
        {
            Bindings.SetButton(action, button);
            Done($"{GameActions.Label(action)}: {name}.");
            return;
        }
        // Unlike a key, a button may be taken from its holder with nothing in return, as long as
        // the holder is not in NeedAButton.
        if (old == GamepadButton.None && NeedAButton.Contains(other))
        {
            Stop($"{name} is {GameActions.Label(other)}'s, which a pad cannot do without: choose another button.");
            return;
        }
        Bindings.SetButton(action, button);
        if (old != GamepadButton.None)
            Bindings.SetButton(other, old);
        Done(old != GamepadButton.None
            ? $"{name} was {GameActions.Label(other)}'s: the two swapped, {GameActions.Label(other)} now has {ControlNames.Of(old)}."
            : $"{name} moved from {GameActions.Label(other)} to {GameActions.Label(action)}.");
    }

    private void Done(string message)
    {
        Stop(message);
        Save();
    }

    private void Save() => ControlsFile.Save(Bindings, World.Prefs.Folder, World.Prefs.Files, World.Log);

    /// <summary>
    /// Repaints every cell from the bindings except the waiting one, so a change reported in
    /// mid-wait does not overwrite its "...".
    /// </summary>
    private void Refresh()
    {
        for (int cell = 0; cell < _cells.Count; cell++)
        {
            if (cell == _waiting)
                continue;
            GameAction action = ActionOf(cell);
            int column = cell % Columns;
            _cells[cell].text = column == ControlBindings.KeySlots
                ? ControlNames.Of(Bindings.ButtonOf(action))
                : ControlNames.Of(Bindings.KeyAt(action, column));
        }
    }

    private void Say(string message)
    {
        if (_status is not null)
            _status.text = message;
    }

    // In the grid the moves go by row and column, and down from the last row reaches the buttons under
    // it; off the grid up and down step through the entries as usual.
    private bool MoveInGrid(GameAction move)
    {
        // The pattern on IndexOf always matches and only names the result; a focused label outside
        // the grid gives -1, and the move is left to the caller.
        if (!IsShown || screen.panel.focusedElement is not Label focused || _cells.IndexOf(focused) is var at && at < 0)
            return false;
        int row = at / Columns;
        int column = at % Columns;
        // With three columns, cell 7 is row 2, column 1, so up gives 4. Left and right at a row's
        // end keep the same cell, which uses up the move so that focus stays in the row. Here -1
        // means up from the first row and -2 down from the last.
        int target = move switch
        {
            GameAction.MoveUp => row > 0 ? at - Columns : -1,
            GameAction.MoveDown => row < (_cells.Count / Columns) - 1 ? at + Columns : -2,
            GameAction.MoveLeft => column > 0 ? at - 1 : at,
            _ => column < Columns - 1 ? at + 1 : at,
        };
        if (target == -2 && _back is not null)
        {
            screen.panel.Focus(_back);
            return true;
        }
        // Also reached with -2 when there is no back entry; false hands the move back for the
        // usual stepping.
        if (target < 0)
            return false;
        screen.panel.Focus(_cells[target]);
        return true;
    }

    /// <summary>
    /// Integer division drops the column: with three columns, cells 6, 7 and 8 all give the action
    /// at index 2.
    /// </summary>
    private static GameAction ActionOf(int cell) => GameActions.All[cell / Columns];
}
