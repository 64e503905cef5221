using System.Collections.Concurrent;
using System.Diagnostics;

namespace Runemaze.Fuzz;

// Runs many cases on parallel workers, each in its own copy of the content. A case that has worked
// past the hang bound (on its thread's own clock, so neither a machine busy with other programs nor
// a long collection of the whole heap makes one) is reported as a hang and its worker left behind,
// so one stuck reader cannot stop the campaign; a case stuck without working is caught by the wall
// clock at ten times the bound. Each case counts once: the watcher claims it as a hang or its worker
// claims its outcome, whichever comes first, and a worker that lost its case that way takes no more.
internal sealed class Campaign
{
    public const double HangSeconds = 10;

    private readonly string contentRoot;
    private readonly int jobs;
    private readonly double hangSeconds;
    private readonly Func<CaseCheck, FuzzCase, CaseOutcome> runCase;

    // The hang bound and the way a case is run can be changed by a test of the campaign itself.
    public Campaign(string contentRoot, int jobs, double hangSeconds = HangSeconds, Func<CaseCheck, FuzzCase, CaseOutcome>? runCase = null)
    {
        this.contentRoot = contentRoot;
        this.jobs = Math.Max(1, jobs);
        this.hangSeconds = hangSeconds;
        this.runCase = runCase ?? ((check, fuzzCase) => check.Run(fuzzCase));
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
        var startedWork = new double[jobs];
        var clocks = new int?[jobs];
        // The index of the case each worker runs, until one side claims it and sets it to -1.
        var unclaimed = new int[jobs];
        Array.Fill(unclaimed, -1);
        var next = -1;
        var clock = Stopwatch.StartNew();
        var workers = new Thread[jobs];
        for (var w = 0; w < jobs; w++)
        {
            var worker = w;
            var check = CaseCheck.Prepare(contentRoot, Path.Combine(work, $"w{worker}"), targets);
            workers[w] = new Thread(
                () =>
            {
                int index;
                clocks[worker] = ThreadClock.OfCurrentThread();
                while ((index = Interlocked.Increment(ref next)) < count)
                {
                    var fuzzCase = make(check, targets, index);
                    Volatile.Write(ref startedWork[worker], ThreadClock.NowMilliseconds());
                    Volatile.Write(ref started[worker], Stopwatch.GetTimestamp());
                    Volatile.Write(ref running[worker], fuzzCase);
                    Volatile.Write(ref unclaimed[worker], index);
                    var outcome = runCase(check, fuzzCase);
                    if (Interlocked.CompareExchange(ref unclaimed[worker], -1, index) != index)
                        return;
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
                var index = Volatile.Read(ref unclaimed[w]);
                if (stuck[w] || index < 0 || !IsHung(Stopwatch.GetElapsedTime(Volatile.Read(ref started[w])).TotalSeconds, clocks[w], Volatile.Read(ref startedWork[w])))
                    continue;
                var fuzzCase = Volatile.Read(ref running[w])!;
                if (Interlocked.CompareExchange(ref unclaimed[w], -1, index) == index)
                {
                    stuck[w] = true;
                    hung.Add(fuzzCase);
                }
            }
        }
        clock.Stop();
        if (!stuck.Any(s => s))
            TryDelete(work);
        return new CampaignResult([.. outcomes.OrderBy(o => o.Case.Index)], [.. hung], clock.Elapsed);
    }

    private bool IsHung(double wallSeconds, int? clock, double workStarted)
    {
        if (wallSeconds <= hangSeconds)
            return false;
        if (clock is not { } own || wallSeconds > 10 * hangSeconds)
            return true;
        return (ThreadClock.MillisecondsOn(own) - workStarted) / 1000 > hangSeconds;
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
