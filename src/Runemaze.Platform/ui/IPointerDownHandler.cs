namespace Runemaze.Platform;

/// <summary>Told when a press begins over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerInfo eventData);
}
