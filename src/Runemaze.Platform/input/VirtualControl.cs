namespace Runemaze.Platform;

/// <summary>A control with no device behind it, written by on-screen controls and named by its control path.</summary>
internal sealed class VirtualControl(string path)
{
    public string Path { get; } = path;

    public DirectionSource Direction { get; } = new();
}
