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
}
