using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// Runs a shell script on a virtual X screen of its own (xvfb-run -a), with no window manager and
/// no other test's windows on it, for tests that click into a window or measure it. The script
/// finds the game as "$GAME" (a command line that starts it).
/// </summary>
internal static class OwnScreen
{
    public static Executable.Result Run(string script, string screen, IDictionary<string, string> environment, int timeoutSeconds = Executable.Patience)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string arg in new[] { "-a", "-s", $"-screen 0 {screen}x24", "bash", "-c", script })
            start.ArgumentList.Add(arg);
        start.Environment["GAME"] = $"dotnet {Executable.Path}";
        foreach ((string key, string value) in environment)
            start.Environment[key] = value;
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the script on its own screen did not end within {timeoutSeconds} s: {output.Result}");
        }
        return new Executable.Result(process.ExitCode, output.Result, error.Result);
    }
}
