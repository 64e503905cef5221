using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Counts each time the game-over panel comes up, for the run's summary.</summary>
internal sealed class GameOverWatch : Component
{
    public Entity panel = null!;
    public RunTally tally = null!;

    private bool _wasShown;

    protected override void OnUpdate()
    {
        bool shown = panel.Exists() && panel.ActiveInHierarchy;
        if (shown && !_wasShown)
            tally.CountGameOver();
        _wasShown = shown;
    }
}
