namespace Runemaze.Platform;

/// <summary>Told when a press began and ended over the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerInfo eventData);
}
