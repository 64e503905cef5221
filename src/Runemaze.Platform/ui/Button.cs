namespace Runemaze.Platform;

/// <summary>Runs <see cref="onClick"/> when clicked or submitted while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public readonly EventHook onClick = new();

    public void OnPointerClick(PointerInfo eventData) => Press();

    public void OnSubmit() => Press();

    /// <summary>What a click does: nothing unless the button is interactable.</summary>
    public void Press()
    {
        if (IsInteractable)
            onClick.Invoke();
    }
}
