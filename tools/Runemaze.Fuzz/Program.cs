/*
 * Runs a fuzz campaign from the command line and reports on it. The action either replays kept
 * cases or makes new ones, has FuzzVerdict settle and judge the outcome, prints the table, faults,
 * slowest cases and hangs, and then stores the failing inputs. The exit code tells a calling
 * script whether anything was found.
 */
using System.CommandLine;
using Runemaze.Fuzz;

var cases = new Option<int>("--cases") { Description = "Cases to run", DefaultValueFactory = _ => 5000 };
var seed = new Option<int>("--seed") { Description = "Seed of the campaign; the same seed makes the same cases", DefaultValueFactory = _ => 1 };
var jobs = new Option<int>("--jobs") { Description = "Parallel workers (default: the processor count)", DefaultValueFactory = _ => Environment.ProcessorCount };
var content = new Option<string?>("--content") { Description = "Content folder to damage (default: the repository's content/)" };
var keep = new Option<string?>("--keep") { Description = "Folder where one file of each fault found is kept (default: the regression folder of the tests)" };

var replay = new Option<string?>("--replay") { Description = "Run the kept cases of this folder instead of new ones" };

var run = new RootCommand("Damages the shipped content and checks that every reader answers with one-line problems, quickly and in bounded memory.")
{
    cases, seed, jobs, content, keep, replay,
};
run.SetAction(result =>
{
    var root = result.GetValue(content) ?? FuzzPaths.ContentDir();
    var campaign = new Campaign(root, result.GetValue(jobs));
    // With --replay the cases come from the folder, so --seed and --cases have no effect.
    var outcome = FuzzVerdict.Settled(campaign, result.GetValue(replay) is { } kept
        ? campaign.Replay(RegressionStore.Load(kept))
        : campaign.Run(result.GetValue(seed), result.GetValue(cases)));
    var faults = FuzzVerdict.Faults(outcome);
    Console.WriteLine(CampaignReport.Table(outcome, faults));
    // One line per signature, since many cases can run into the same fault.
    foreach (var fault in faults.GroupBy(f => f.Signature).Select(g => g.First()))
        Console.WriteLine($"fault: {fault.Describe()}");
    foreach (var slow in outcome.Outcomes.OrderByDescending(o => o.Milliseconds).Take(3))
        Console.WriteLine($"slowest: {slow.Describe()}");
    foreach (var hung in outcome.Hung)
        Console.WriteLine($"hang: {hung.Name} on {hung.Target.RelativePath}");
    // Hangs are listed apart from faults, so they are turned into the same form here to be kept as
    // well.
    var written = RegressionStore.Keep(result.GetValue(keep) ?? FuzzPaths.RegressionDir(), faults.Concat(outcome.Hung.Select(FuzzVerdict.AsHang)));
    foreach (var path in written)
        Console.WriteLine($"kept {path}");
    // A hang fails the run even when no fault was found.
    return faults.Count == 0 && outcome.Hung.Count == 0 ? 0 : 1;
});
return run.Parse(args).Invoke();
