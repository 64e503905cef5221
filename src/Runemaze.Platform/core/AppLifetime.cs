namespace Runemaze.Platform;

/// <summary>What the game asks of the program that runs it: for now, to end. The host reads it after every frame.</summary>
public sealed class AppLifetime
{
    public bool QuitRequested { get; private set; }

    /// <summary>Ends the run once the current frame is over.</summary>
    public void RequestQuit() => QuitRequested = true;
}
