using Runemaze.Platform;

namespace Runemaze.Game;

// Keeps a full-screen panel clear of notches, rounded corners and system bars, and follows the
// safe area whenever the screen reports a new one (a rotation, a resized window).
public sealed class PinToSafeArea : Component
{
    // All zeros until the first frame, which therefore always applies the safe area.
    public PixelRect lastSafeArea;

    public UiRectangle? parentRectTransform;

    protected override void OnStart() => parentRectTransform = GetComponentInParent<UiRectangle>();

    protected override void OnUpdate()
    {
        if (World.Screen.SafeArea != lastSafeArea)
            ApplySafeArea();
    }

    private void ApplySafeArea()
    {
        ScreenInfo screen = World.Screen;
        UiRectangle reference = parentRectTransform.Exists() ? parentRectTransform : Own;
        // UI units per pixel come from the canvas, not from the panel's current width: that width
        // already lacks the insets of the last application, and a second application (after a
        // rotation) would shrink the margins by that much again.
        float scale = 1f / reference.Scale;
        var offsets = SafeAreaOffsets.For(screen.SafeArea, screen.Width, screen.Height, scale);
        UiRectangle own = Own;
        own.offsetMin = offsets.OffsetMin;
        own.offsetMax = offsets.OffsetMax;
        lastSafeArea = screen.SafeArea;
    }

    private UiRectangle Own => GetComponent<UiRectangle>() ?? Entity.AddComponent<UiRectangle>();
}
