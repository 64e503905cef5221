/*
 * Turns pointer events into lines of text, so a test can compare a whole sequence with one list.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Writes every pointer event it receives into a shared journal, with the pointer's position.</summary>
internal sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Starts as a list of its own; assigning the same list to several instances keeps the order of
    /// events across elements.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Gives entries such as area.down@150,150, whose first word tells which element heard the
    /// event.
    /// </summary>
    private void Note(string what, PointerInfo p) => Journal.Add($"{Name}.{what}@{p.Position.X},{p.Position.Y}");

    public void OnPointerDown(PointerInfo eventData) => Note("down", eventData);

    public void OnPointerUp(PointerInfo eventData) => Note("up", eventData);

    public void OnDrag(PointerInfo eventData) => Note("drag", eventData);

    public void OnPointerClick(PointerInfo eventData) => Note("click", eventData);

    public void OnPointerEnter(PointerInfo eventData) => Note("enter", eventData);

    public void OnPointerExit(PointerInfo eventData) => Note("exit", eventData);
}
