namespace Runemaze.Platform;

/// <summary>Told when the pointer moves while pressed; sent to the element that took the press.</summary>
public interface IDragHandler
{
    void OnDrag(PointerInfo eventData);
}
