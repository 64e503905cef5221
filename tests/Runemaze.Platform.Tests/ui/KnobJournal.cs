using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>A floating-stick knob: takes enter, drag and up, and hides its stick on release.</summary>
internal sealed class KnobJournal : Component, IPointerEnterHandler, IDragHandler, IPointerUpHandler
{
    public List<string> Journal { get; } = [];

    public void OnPointerEnter(PointerInfo eventData) => Journal.Add("enter");

    public void OnDrag(PointerInfo eventData) => Journal.Add($"drag{eventData.Delta.X},{eventData.Delta.Y}");

    public void OnPointerUp(PointerInfo eventData)
    {
        Journal.Add("up");
        Entity.Parent!.SetActive(false);
    }
}
