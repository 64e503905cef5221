using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// --fullscreen and --window are this launch's choices, over the stored ones. Both hosts make them
/// the same way once the scene is built, so a replay starts from the display its run had.
/// </summary>
internal static class LaunchDisplay
{
    public static void Choose(LaunchOptions options, DisplayOptions display)
    {
        if (options.Fullscreen)
            display.Fullscreen = true;
        else if (options.WindowGiven)
            display.Fullscreen = false;
    }
}
