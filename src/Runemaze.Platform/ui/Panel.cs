namespace Runemaze.Platform;

/// <summary>
/// Marks a panel, shown and hidden by activating its entity. While a <see cref="modal"/> panel is
/// open, the topmost one holds the interface: pointers reach only elements inside it and keyboard
/// focus moves only among its selectables.
/// </summary>
public sealed class Panel : Component
{
    public bool modal = true;
}
