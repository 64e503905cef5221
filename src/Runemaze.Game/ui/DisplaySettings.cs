using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The Display section of the settings: fullscreen, vertical sync, pixel-perfect scaling and the frame
/// cap (an entry that steps through the caps on each press). Each stored
/// choice is applied when the component is created; flipping a toggle applies and stores it at once.
/// Keys never written leave the display as the host started it. The toggles follow changes the host
/// makes itself (a fullscreen key); <see cref="WindowMemory"/> stores those.
/// </summary>
public sealed class DisplaySettings : Component
{
    public const string FullscreenKey = "fullscreen";
    public const string VerticalSyncKey = "vsync";
    public const string PixelPerfectKey = "pixelPerfect";
    public const string FrameCapKey = "frameCap";

    public SlideToggle? fullscreenToggle;
    public SlideToggle? verticalSyncToggle;
    public SlideToggle? pixelPerfectToggle;
    public Label? frameCapEntry;

    protected override void OnCreate()
    {
        DisplayOptions display = World.Display;
        display.Fullscreen = Stored(FullscreenKey, display.Fullscreen);
        display.VerticalSync = Stored(VerticalSyncKey, display.VerticalSync);
        display.PixelPerfect = Stored(PixelPerfectKey, display.PixelPerfect);
        if (World.Prefs.HasKey(FrameCapKey))
            display.FrameCap = FrameCaps.Checked(World.Prefs.GetInt(FrameCapKey));
        Bind(fullscreenToggle, FullscreenKey, static (d, on) => d.Fullscreen = on);
        Bind(verticalSyncToggle, VerticalSyncKey, static (d, on) => d.VerticalSync = on);
        Bind(pixelPerfectToggle, PixelPerfectKey, static (d, on) => d.PixelPerfect = on);
        if (frameCapEntry is not null)
        {
            frameCapEntry.focusable = true;
            frameCapEntry.RegisterCallback<ClickEvent>(_ => NextFrameCap());
            frameCapEntry.RegisterCallback<NavigationSubmitEvent>(_ => NextFrameCap());
        }
        ShowDisplay();
    }

    protected override void OnUpdate() => ShowDisplay();

    private void ShowDisplay()
    {
        DisplayOptions display = World.Display;
        fullscreenToggle?.SetValueWithoutNotify(display.Fullscreen);
        verticalSyncToggle?.SetValueWithoutNotify(display.VerticalSync);
        pixelPerfectToggle?.SetValueWithoutNotify(display.PixelPerfect);
        if (frameCapEntry is not null && _shownCap != display.FrameCap)
        {
            _shownCap = display.FrameCap;
            frameCapEntry.text = $"Frame cap: {_shownCap} a second";
        }
    }

    private int _shownCap = -1;

    private void NextFrameCap()
    {
        World.Display.FrameCap = FrameCaps.Next(World.Display.FrameCap);
        World.Prefs.SetInt(FrameCapKey, World.Display.FrameCap);
        ShowDisplay();
    }

    private bool Stored(string key, bool otherwise) => World.Prefs.HasKey(key) ? World.Prefs.GetInt(key) > 0 : otherwise;

    private void Bind(SlideToggle? toggle, string key, Action<DisplayOptions, bool> apply) =>
        toggle?.RegisterValueChangedCallback(change =>
        {
            apply(World.Display, change.newValue);
            World.Prefs.SetInt(key, change.newValue ? 1 : 0);
        });
}
