namespace Runemaze.Platform.Tests;

public enum FileFault
{
    None,
    // The write stops after half of the text is on the disk, as if the game had died there.
    WriteStopsHalfway,
    Move,
    Read,
}
