using Runemaze.Platform;

namespace Runemaze.Game;

// An end panel shows by activating its entity and freezes play through the global time scale;
// every one of its buttons gives time back before it acts.
internal static class PanelPause
{
    public static void Open(Component panel)
    {
        panel.Entity.SetActive(true);
        panel.World.Time.TimeScale = 0f;
    }

    // Time comes back first, then the button reports its own event (if it has one), then the panel hides.
    public static void Close(Component panel, string? buttonEvent = null)
    {
        panel.World.Time.TimeScale = 1f;
        if (buttonEvent is not null)
            panel.World.Analytics.ReportEvent(buttonEvent);
        panel.Entity.SetActive(false);
    }
}
