namespace Runemaze.Desktop;

/// <summary>What a scene may ask of the host that runs it.</summary>
internal interface IHostControl
{
    /// <summary>Ends the run after the current frame.</summary>
    void Quit();
}
