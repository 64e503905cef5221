using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Ends the run on Back (Esc) at the bottom of the order presses go down: a screen open over it
/// (its press layer claiming Back) keeps the press, and the press that closes a screen is spent.
/// </summary>
internal sealed class QuitOnEscape : Component
{
    public IHostControl? host;

    protected override void OnUpdate()
    {
        if (World.Input.Take(GameAction.Back, 0))
            host?.Quit();
    }
}
