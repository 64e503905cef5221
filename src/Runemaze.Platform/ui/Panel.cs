namespace Runemaze.Platform;

/// <summary>
/// Marks a panel, shown and hidden by activating its entity. While a <see cref="modal"/> panel is
/// open, the topmost one holds the interface: pointers reach only elements inside it and keyboard
/// focus moves only among its selectables.
/// </summary>
public sealed class Panel : Component
{
    public bool modal = true;

    /// <summary>
    /// For a panel that is not modal: pointers still reach it while a modal panel is up, when it is
    /// drawn over that panel. A way out that stays on screen over a dialog uses it; the keys stay the dialog's.
    /// </summary>
    public bool reachableOverModals;

    /// <summary>
    /// For a modal panel over play that goes on: while it is the topmost, the arrows, WASD, the D-pad
    /// and the stick leave the focus alone (they steer the game beneath it); Tab, Shift+Tab and the
    /// panel's own keys move it, and Enter, Space and the pad's A still press.
    /// </summary>
    public bool directionsMoveFocus = true;
}
