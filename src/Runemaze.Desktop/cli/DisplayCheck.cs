namespace Runemaze.Desktop;

internal static class DisplayCheck
{
    public const string NoDisplayMessage =
        "runemaze: no display found; run it under a desktop session or with xvfb-run, or pass --headless";

    // Only Linux-like desktops announce their display through the environment; elsewhere the
    // window system is always there.
    public static bool HasDisplay(Func<string, string?> environment) =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
