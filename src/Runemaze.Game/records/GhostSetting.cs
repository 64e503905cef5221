using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The settings' switch of the ghost: shows what is stored ("ghost" in prefs.json, on when never set), and a flip shows or hides the ghost at once and stores it.</summary>
public static class GhostSetting
{
    public static void Bind(SlideToggle? toggle, GhostRunner ghost)
    {
        ArgumentNullException.ThrowIfNull(ghost);
        if (toggle is null)
            return;
        toggle.SetValueWithoutNotify(ghost.shown);
        toggle.RegisterValueChangedCallback(change =>
        {
            ghost.shown = change.newValue;
            ghost.World.Prefs.SetInt(GhostRunner.SettingKey, change.newValue ? 1 : 0);
        });
    }
}
