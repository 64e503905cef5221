/*
 * Spreads fuzz cases over worker threads and collects their outcomes. Run makes cases from a seed
 * and Replay takes kept ones; both go through RunCases, where workers draw indexes from one shared
 * counter and each checks its cases in a private folder. The calling thread polls the slots in
 * which workers publish their current case and its start time, and gives up on a worker past the
 * hang bound. Recheck runs a single case on the calling thread in a fresh folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Runemaze.Fuzz;

// Runs many cases on parallel workers, each in its own copy of the content. A case still running
// after the hang bound is reported as a hang and its worker left behind, so one stuck reader
// cannot stop the campaign.
internal sealed class Campaign
{
    public const double HangSeconds = 10;

    private readonly string contentRoot;
    private readonly int jobs;

    public Campaign(string contentRoot, int jobs)
    {
        this.contentRoot = contentRoot;
        this.jobs = Math.Max(1, jobs);
    }

    /// <summary>
    /// The case is made from the seed and its index, not from the worker that happens to draw it.
    /// </summary>
    public CampaignResult Run(int seed, int cases) => RunCases(cases, (check, targets, index) =>
        Mutator.Make(seed, index, targets, check.Original));

    public CampaignResult Replay(IReadOnlyList<FuzzCase> kept) => RunCases(kept.Count, (_, _, index) => kept[index]);

    private CampaignResult RunCases(int count, Func<CaseCheck, IReadOnlyList<FuzzTarget>, int, FuzzCase> make)
    {
        var targets = FuzzTarget.All(contentRoot);
        var work = Path.Combine(Path.GetTempPath(), "runemaze-fuzz", Guid.NewGuid().ToString("N"));
        var outcomes = new ConcurrentBag<CaseOutcome>();
        var hung = new ConcurrentBag<FuzzCase>();
        var running = new FuzzCase?[jobs];
        var started = new long[jobs];
        // Increment returns the new value, so starting at -1 makes 0 the first index handed out.
        var next = -1;
        var clock = Stopwatch.StartNew();
        var workers = new Thread[jobs];
        for (var w = 0; w < jobs; w++)
        {
            // The lambda would otherwise capture the loop variable itself, which goes on changing
            // after the thread starts.
            var worker = w;
            var check = CaseCheck.Prepare(contentRoot, Path.Combine(work, $"w{worker}"), targets);
            // Each worker gets a 16 MiB stack, and is a background thread so that a stuck one
            // cannot keep the process alive.
            workers[w] = new Thread(
                () =>
            {
                int index;
                while ((index = Interlocked.Increment(ref next)) < count)
                {
                    var fuzzCase = make(check, targets, index);
                    // The start time must be written before the case: the monitor reads them in
                    // the opposite order, so it never pairs a new case with an older start and
                    // reports a false hang.
                    Volatile.Write(ref started[worker], Stopwatch.GetTimestamp());
                    Volatile.Write(ref running[worker], fuzzCase);
                    var outcome = check.Run(fuzzCase);
                    Volatile.Write(ref running[worker], null);
                    outcomes.Add(outcome);
                }
            },
                16 << 20) { IsBackground = true, Name = $"fuzz worker {worker}" };
            workers[w].Start();
        }

        var stuck = new bool[jobs];
        while (workers.Where((t, w) => !stuck[w]).Any(t => t.IsAlive))
        {
            Thread.Sleep(50);
            for (var w = 0; w < jobs; w++)
            {
                var fuzzCase = Volatile.Read(ref running[w]);
                if (!stuck[w] && fuzzCase is not null && Stopwatch.GetElapsedTime(Volatile.Read(ref started[w])).TotalSeconds > HangSeconds)
                {
                    stuck[w] = true;
                    hung.Add(fuzzCase);
                }
            }
        }
        clock.Stop();
        // A stuck worker may still be using its folder, so the work tree is deleted only when none
        // was given up on.
        if (!stuck.Any(s => s))
            TryDelete(work);
        // Workers finish in any order, so outcomes are sorted back by index.
        return new CampaignResult([.. outcomes.OrderBy(o => o.Case.Index)], [.. hung], clock.Elapsed);
    }

    // A case past the time bound on a busy machine is run once more alone before it counts.
    public CaseOutcome Recheck(CaseOutcome slow)
    {
        var targets = FuzzTarget.All(contentRoot);
        var work = Path.Combine(Path.GetTempPath(), "runemaze-fuzz", Guid.NewGuid().ToString("N"));
        var outcome = CaseCheck.Prepare(contentRoot, work, targets).Run(slow.Case);
        TryDelete(work);
        return outcome;
    }

    /// <summary>
    /// Only IOException is swallowed, so a folder still in use does not spoil a finished campaign.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

internal sealed record CampaignResult(IReadOnlyList<CaseOutcome> Outcomes, IReadOnlyList<FuzzCase> Hung, TimeSpan Elapsed);
