/*
 * Installs crash handling before parsing, so an exception escaping the launch becomes a reported
 * exit code.
 */
namespace Runemaze.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        CrashReport.Install(args);
        try
        {
            return new LaunchCommand(Launcher.Run).Invoke(args, Console.Error);
        }
        catch (Exception error)
        {
            return CrashReport.Report(error, Console.Error, DateTime.UtcNow);
        }
    }
}
