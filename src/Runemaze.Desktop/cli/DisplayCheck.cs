using Runemaze.Platform;

namespace Runemaze.Desktop;

internal static class DisplayCheck
{
    private const string Advice = "run it under a desktop session or with xvfb-run, or pass --headless";

    public const string NoDisplayMessage = "runemaze: no display found; " + Advice;

    // Only Linux-like desktops announce their display through the environment; elsewhere the
    // window system is always there.
    public static bool HasDisplay(Func<string, string?> environment) =>
        !IsUnixDesktop
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>The player's line when the X display named cannot be reached, or null when it can (or Wayland is named).</summary>
    public static string? UnreachableMessage(Func<string, string?> environment, Func<string, bool> answers)
    {
        if (!IsUnixDesktop || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) || environment("DISPLAY") is not { Length: > 0 } display)
            return null;
        return answers(display) ? null : $"runemaze: the display {OneLineText.Of(display, 80)} cannot be reached; {Advice}";
    }

    private static bool IsUnixDesktop => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}
