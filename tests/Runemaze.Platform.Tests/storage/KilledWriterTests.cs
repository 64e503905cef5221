using System.Collections.Concurrent;
using System.Diagnostics;

namespace Runemaze.Platform.Tests;

// A real process saving preferences in a loop, killed (SIGKILL) at random moments: each time the
// file must be whole and hold at least the last save the writer had finished.
public sealed class KilledWriterTests
{
    private const int Kills = 1000;
    private const int Lanes = 12;

    private static string WriterPath => Path.Combine(AppContext.BaseDirectory, "Runemaze.PrefsWriter.dll");

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file_no_older_than_its_last_finished_save()
    {
        var failures = new ConcurrentBag<string>();
        var killed = 0;
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            using var temporary = new TemporaryDataFolder();
            var random = new Random(1000 + lane);
            var lastSaved = 0;
            for (var kill = lane; kill < Kills; kill += Lanes)
            {
                var finished = KillWhileSaving(temporary.Folder.Path, random, kill);
                lastSaved = Math.Max(lastSaved, finished);
                if (Check(temporary, lastSaved) is { } fault)
                    failures.Add($"kill {kill}: {fault}");
                Interlocked.Increment(ref killed);
            }
        });

        Assert.Equal(Kills, killed);
        Assert.Empty(failures.Take(10));
    }

    [Fact]
    public void A_writer_whose_test_goes_away_stops_by_itself()
    {
        using var temporary = new TemporaryDataFolder();
        using var writer = StartWriter(temporary.Folder.Path, seed: 1);
        try
        {
            Assert.NotNull(writer.StandardOutput.ReadLine());
            // What the test host's death does to the pipe: the writer's input reaches its end.
            writer.StandardInput.Close();
            Assert.True(writer.WaitForExit(TimeSpan.FromSeconds(120)), "the writer kept saving after its input closed");
            Assert.Equal(3, writer.ExitCode);
        }
        finally
        {
            if (!writer.HasExited)
                writer.Kill();
        }
    }

    private static Process StartWriter(string folder, int seed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    // Returns the number of the last save the writer reported finished before it died.
    private static int KillWhileSaving(string folder, Random random, int seed)
    {
        using var writer = StartWriter(folder, seed);
        try
        {
            return SavesBeforeKill(writer, random);
        }
        finally
        {
            // Whatever went wrong in reading it, the writer does not outlive this case.
            if (!writer.HasExited)
                writer.Kill();
        }
    }

    private static int SavesBeforeKill(Process writer, Random random)
    {
        // Some kills land while the writer starts and reads the file, most in the middle of saving.
        var savesToWaitFor = random.Next(4) == 0 ? 0 : random.Next(1, 20);
        var finished = 0;
        for (var seen = 0; seen < savesToWaitFor && writer.StandardOutput.ReadLine() is { } line; seen++)
            finished = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        var spin = Stopwatch.StartNew();
        var pause = random.Next(0, 3000) / 1_000_000.0;
        while (spin.Elapsed.TotalSeconds < pause)
        {
        }
        writer.Kill();
        // Lines written before the kill landed count as finished saves too.
        while (writer.StandardOutput.ReadLine() is { } late)
            finished = int.Parse(late, System.Globalization.CultureInfo.InvariantCulture);
        writer.WaitForExit();
        return finished;
    }

    private static string? Check(TemporaryDataFolder temporary, int lastSaved)
    {
        var path = temporary.PathOf(PrefStore.FileName);
        if (!File.Exists(path))
            return lastSaved == 0 ? null : $"prefs.json is gone after save {lastSaved}";
        var values = new Dictionary<string, int>();
        var reading = PrefsFileFormat.Read(File.ReadAllText(path), values);
        if (!reading.IsClean)
            return $"prefs.json is not whole: {reading.Fault}";
        var coin = values.GetValueOrDefault("coin");
        // One save more than reported is fine: it finished, the line saying so did not get out.
        return coin < lastSaved || coin > lastSaved + 1 ? $"coin is {coin} after save {lastSaved}" : null;
    }
}
