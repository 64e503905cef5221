namespace Runemaze.Platform;

/// <summary>Told when the press that began over the element ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerInfo eventData);
}
