namespace Runemaze.Desktop;

/// <summary>One frame as recorded, besides the devices' state: its delta, the screen's size and what the host did.</summary>
internal readonly record struct RecordedFrame(float Delta, int Width, int Height, RecordingFormat.HostActions Actions);
