using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The Display section of the settings: fullscreen, vertical sync and pixel-perfect scaling. Each stored
/// choice is applied when the component is created; flipping a toggle applies and stores it at once.
/// Keys never written leave the display as the host started it. The toggles follow changes the host
/// makes itself (a fullscreen key); <see cref="WindowMemory"/> stores those.
/// </summary>
public sealed class DisplaySettings : Component
{
    public const string FullscreenKey = "fullscreen";
    public const string VerticalSyncKey = "vsync";
    public const string PixelPerfectKey = "pixelPerfect";

    public SlideToggle? fullscreenToggle;
    public SlideToggle? verticalSyncToggle;
    public SlideToggle? pixelPerfectToggle;

    protected override void OnCreate()
    {
        DisplayOptions display = World.Display;
        display.Fullscreen = Stored(FullscreenKey, display.Fullscreen);
        display.VerticalSync = Stored(VerticalSyncKey, display.VerticalSync);
        display.PixelPerfect = Stored(PixelPerfectKey, display.PixelPerfect);
        Bind(fullscreenToggle, FullscreenKey, static (d, on) => d.Fullscreen = on);
        Bind(verticalSyncToggle, VerticalSyncKey, static (d, on) => d.VerticalSync = on);
        Bind(pixelPerfectToggle, PixelPerfectKey, static (d, on) => d.PixelPerfect = on);
        ShowDisplay();
    }

    protected override void OnUpdate() => ShowDisplay();

    private void ShowDisplay()
    {
        DisplayOptions display = World.Display;
        fullscreenToggle?.SetValueWithoutNotify(display.Fullscreen);
        verticalSyncToggle?.SetValueWithoutNotify(display.VerticalSync);
        pixelPerfectToggle?.SetValueWithoutNotify(display.PixelPerfect);
    }

    private bool Stored(string key, bool otherwise) => World.Prefs.HasKey(key) ? World.Prefs.GetInt(key) > 0 : otherwise;

    private void Bind(SlideToggle? toggle, string key, Action<DisplayOptions, bool> apply) =>
        toggle?.RegisterValueChangedCallback(change =>
        {
            apply(World.Display, change.newValue);
            World.Prefs.SetInt(key, change.newValue ? 1 : 0);
        });
}
