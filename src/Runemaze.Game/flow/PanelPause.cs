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

    public static void Close(Component panel)
    {
        panel.World.Time.TimeScale = 1f;
        panel.Entity.SetActive(false);
    }
}
