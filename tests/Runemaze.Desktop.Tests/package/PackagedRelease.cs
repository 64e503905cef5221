using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// The Linux release as a player gets it: the archive ./package makes (the one ./test made, named
/// by RUNEMAZE_PACKAGE, else made here), unpacked into a new folder. <see cref="NoDotnet"/> runs a
/// command as on a machine without .NET: nothing but a few shell tools on PATH, no DOTNET_ROOT,
/// and, where the test may (root, with mount namespaces), the runtime's own folder covered by an
/// empty one.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PackagedRelease : IDisposable
{
    private readonly TempFolder _folder = new();

    public PackagedRelease()
    {
        string? archive = Environment.GetEnvironmentVariable("RUNEMAZE_PACKAGE");
        if (string.IsNullOrEmpty(archive))
        {
            string dist = _folder.File("dist");
            MustRun(Path.Combine(RepositoryRoot, "package"), ["--out", dist, "linux-x64"], timeoutSeconds: 600);
            archive = Directory.GetFiles(dist, "runemaze-*-linux-x64.tar.gz").Single();
        }
        ArchiveBytes = new FileInfo(archive).Length;
        string unpacked = _folder.File("unpacked");
        Directory.CreateDirectory(unpacked);
        MustRun("tar", ["-C", unpacked, "-xzf", archive]);
        Root = Directory.GetDirectories(unpacked).Single();
        Launcher = Path.Combine(Root, "runemaze");
        NoDotnet = WriteNoDotnet();
    }

    public static string RepositoryRoot
    {
        get
        {
            for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("no Runemaze.slnx above " + AppContext.BaseDirectory);
        }
    }

    public long ArchiveBytes { get; }

    /// <summary>The unpacked release's top folder.</summary>
    public string Root { get; }

    /// <summary>The release's launcher, as a player starts it.</summary>
    public string Launcher { get; }

    /// <summary>A command that runs its arguments with no .NET reachable.</summary>
    public string NoDotnet { get; }

    public string Scratch(string name) => _folder.File(name);

    /// <summary>Runs a program to its end and gives its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    private static void MustRun(string program, IEnumerable<string> args, int timeoutSeconds = 120)
    {
        (int code, string output) = Run(program, args, timeoutSeconds);
        Assert.True(code == 0, $"{Path.GetFileName(program)} failed ({code}): {output}");
    }

    public void Dispose() => _folder.Dispose();

    private string WriteNoDotnet()
    {
        // The shell tools the launcher uses, and nothing else, make up PATH.
        string shims = _folder.File("shims");
        Directory.CreateDirectory(shims);
        foreach (string tool in new[] { "sh", "dirname", "readlink", "cat", "ls" })
        {
            string? found = Environment.GetEnvironmentVariable("PATH")!.Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
            if (found is not null)
                File.CreateSymbolicLink(Path.Combine(shims, tool), found);
        }
        // The folder holding the runtime this test runs on: .../shared/Microsoft.NETCore.App/VERSION/.
        string dotnetHome = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string script = _folder.File("no-dotnet");
        File.WriteAllText(script, $$"""
            #!/bin/sh
            # Runs "$@" as on a machine without .NET.
            if [ "$(id -u)" = 0 ] && unshare -m --propagation private true 2>/dev/null; then
              exec unshare -m --propagation private /bin/sh -c 'mount -t tmpfs tmpfs "$0" && exec "$@"' '{{dotnetHome}}' \
                /usr/bin/env -u DOTNET_ROOT PATH='{{shims}}' "$@"
            fi
            exec /usr/bin/env -u DOTNET_ROOT PATH='{{shims}}' "$@"
            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }
}
