using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The touch area behind the play field: a press on it shows the stick under the pointer. The press's
/// drag and release are handed on to the knob, which also takes the pointer's entry at the press (the
/// knob appears under it), so a pointer that leaves the knob at once still steers and still lets go.
/// </summary>
public sealed class JoystickController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Entity? joystick;
    public Canvas? myCanvas;
    public OnInputStickCustom? stickCustom;

    public void OnPointerDown(PointerInfo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (joystick.IsGone() || myCanvas.IsGone())
            return;

        // The stick's pivot goes to the pressed point of the canvas.
        UiRectangle canvasRect = myCanvas.Rectangle;
        canvasRect.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out Vec2 local);
        joystick.GetComponent<UiRectangle>()!.ScreenPosition = canvasRect.LocalToScreenPoint(local);
        joystick.SetActive(true);

        if (Knob() is { } knob)
        {
            knob.OnPointerDown(eventData);
            knob.OnPointerEnter(eventData);
        }
    }

    public void OnDrag(PointerInfo eventData) => Knob()?.OnDrag(eventData);

    public void OnPointerUp(PointerInfo eventData) => Knob()?.OnPointerUp(eventData);

    private OnInputStickCustom? Knob() => stickCustom is { IsActiveAndEnabled: true } knob ? knob : null;
}
