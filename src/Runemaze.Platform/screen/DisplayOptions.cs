namespace Runemaze.Platform;

/// <summary>
/// How the host shows the game: fullscreen or windowed, in step with the display's refresh, and the
/// maze at whole multiples of its art pixels or filling the window exactly. The game sets them; the
/// host applies each change at its next frame and reports changes it makes itself (a fullscreen key).
/// </summary>
public sealed class DisplayOptions
{
    public bool Fullscreen { get; set; }

    public bool VerticalSync { get; set; } = true;

    public bool PixelPerfect { get; set; } = true;

    /// <summary>
    /// The most frames a second the host draws, whether or not the display's refresh holds it back:
    /// the game changes at 60 Hz, so frames beyond that only warm the machine.
    /// </summary>
    public int FrameCap { get; set; } = FrameCaps.Default;

    /// <summary>The windowed size the game asks for as it starts (0: the host's own); the host reads it once, after the scene is built.</summary>
    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }
}
