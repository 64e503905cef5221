using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Ends the run when Esc is pressed, unless an interface screen or a modal panel (the store, an end
/// panel) was open as the frame began: then Esc is that screen's way back, or does nothing, and the
/// press that closes it does not also quit.
/// </summary>
internal sealed class QuitOnEscape : Component
{
    private bool _screenWasOpen;

    public IHostControl? host;

    protected override void OnUpdate()
    {
        bool screenOpen = AnyScreenOpen();
        if (World.Input.WasPressedThisFrame(Key.Escape) && !screenOpen && !_screenWasOpen)
            host?.Quit();
        _screenWasOpen = screenOpen;
    }

    private bool AnyScreenOpen()
    {
        if (EventSystem.Current(World)?.Scan.TopModal is not null)
            return true;
        IReadOnlyList<ToolkitPanelHost> screens = World.Tracked<ToolkitPanelHost>();
        for (int i = 0; i < screens.Count; i++)
        {
            if (screens[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }
}
