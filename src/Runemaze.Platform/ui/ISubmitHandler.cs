namespace Runemaze.Platform;

/// <summary>Told when the player confirms the focused element with Enter, Space or the pad's A button.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
