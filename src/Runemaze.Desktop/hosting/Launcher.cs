using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>Starts a run as the options say: headless, or in a window when there is a display.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options) => Run(options, new GameScene());

    public static int Run(LaunchOptions options, IScene scene)
    {
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.Usage;
        }
        if (!options.Headless && DisplayCheck.UnreachableMessage(Environment.GetEnvironmentVariable, X11DisplayProbe.Answers) is { } unreachable)
        {
            Console.Error.WriteLine(unreachable);
            return ExitCodes.Usage;
        }

        DesktopServices services;
        try
        {
            services = DesktopServices.Open(options.DataDir);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"runemaze: cannot use the data folder: {error.Message}");
            return ExitCodes.Usage;
        }

        // A run without --seed still gets a known seed, so a crash log can name it.
        options = options with { Seed = options.Seed ?? Environment.TickCount };
        CrashReport.SetRun(services.Folder.Path, options.Seed);
        using (services)
        {
            return options.Headless
                ? HeadlessHost.Run(options, scene, services, Console.Out)
                : RunWindow(options, scene, services);
        }
    }

    private static int RunWindow(LaunchOptions options, IScene scene, DesktopServices services)
    {
        GameHost host;
        try
        {
            VideoDriverChoice.OnlyRealWindows(Environment.GetEnvironmentVariable);
            host = new GameHost(options, scene, services);
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Console.Error.WriteLine($"runemaze: could not open a window ({error.Message.ReplaceLineEndings(" ")}); run it under a desktop session or with xvfb-run, or pass --headless");
            return ExitCodes.Usage;
        }
        using (host)
        {
            try
            {
                host.Run();
            }
            catch (NoSuitableGraphicsDeviceException error)
            {
                Console.Error.WriteLine($"runemaze: no usable graphics device ({error.Message.ReplaceLineEndings(" ")})");
                return ExitCodes.Usage;
            }
            services.Log.Write(host.Cost.Summary("runemaze"));
            return host.ExitCode;
        }
    }
}
