using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// Starts the built game as a player would, `dotnet runemaze.dll ...`, from beside the test assembly;
/// or the test host, the same host and command line running the platform test scene.
/// </summary>
internal static class Executable
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>
    /// How long a run may take before it counts as hung. Runs end on a goal counted in frames, not
    /// on a clock, and at a load average of 100 a run of a few seconds can take minutes.
    /// </summary>
    public const int Patience = 300;

    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "runemaze.dll");

    /// <summary>The content shipped beside the game.</summary>
    public static string ContentPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    public static string TestScenePath => System.IO.Path.Combine(AppContext.BaseDirectory, "Runemaze.Desktop.TestHost.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = Patience) =>
        Start(Path, args, environment, timeoutSeconds);

    public static Result RunTestScene(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = Patience) =>
        Start(TestScenePath, args, environment, timeoutSeconds);

    private static Result Start(string program, IEnumerable<string> args, IDictionary<string, string?>? environment, int timeoutSeconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        if (environment is not null)
        {
            foreach ((string key, string? value) in environment)
            {
                if (value is null)
                    start.Environment.Remove(key);
                else
                    start.Environment[key] = value;
            }
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{System.IO.Path.GetFileName(program)} {string.Join(' ', args)} did not end within {timeoutSeconds} s; stderr so far: {error.Result}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>No X or Wayland display for the child.</summary>
    public static Dictionary<string, string?> WithoutDisplay() => new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Window tests need an X display (the ./test script provides one with xvfb-run); without one they fail saying so.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("This test opens a window and needs a display: run it under xvfb-run (./test does), e.g. xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet test");
    }
}
