using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Handles pointer down only, the way a touch area that shows a control does.</summary>
internal sealed class PressAction : Component, IPointerDownHandler
{
    public Action<PointerInfo> OnDownDo { get; set; } = _ => { };

    public void OnPointerDown(PointerInfo eventData) => OnDownDo(eventData);
}
