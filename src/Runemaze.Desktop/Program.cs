namespace Runemaze.Desktop;

internal static class Program
{
    private static int Main(string[] args) => new LaunchCommand(Launcher.Run).Invoke(args, Console.Error);
}
