using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Ends the run when Esc is pressed. The test scene's own way out; the game uses Esc for its menu.</summary>
internal sealed class QuitOnEscape : Component
{
    public IHostControl? host;

    protected override void OnUpdate()
    {
        if (World.Input.Devices.keysHeld.Contains(Key.Escape))
            host?.Quit();
    }
}
