/*
 * Runs damaged inputs through the fuzz campaign, once as freshly made cases and once as a replay
 * of the stored ones, and passes only when Report comes back with no lines. Report gathers faults
 * and hangs alike, so a failing assertion names the cases. The last test bypasses the campaign and
 * checks that Mutator.Make is repeatable.
 */
namespace Runemaze.Fuzz.Tests;

// Damaged copies of the shipped content, made from a fixed seed: every reader must answer each
// with short one-line problems, never an exception, within the time and memory bounds.
public sealed class HostileContentTests
{
    private const int CiCases = 5000;

    /// <summary>
    /// Faults come before hangs and the cut at 20 covers both, so 25 faults and 3 hangs give twenty
    /// fault lines and no hang line.
    /// </summary>
    private static string Report(Campaign campaign, CampaignResult result)
    {
        var faults = FuzzVerdict.Faults(FuzzVerdict.Settled(campaign, result));
        var lines = faults.Select(f => f.Describe()).Concat(result.Hung.Select(h => $"hang: {h.Name} on {h.Target.RelativePath}")).Take(20);
        return string.Join("\n", lines);
    }

    [Fact]
    public void A_seeded_campaign_finds_no_fault()
    {
        var campaign = new Campaign(FuzzPaths.ContentDir(), Environment.ProcessorCount);

        var result = campaign.Run(seed: 1, CiCases);

        Assert.Equal(CiCases, result.Outcomes.Count + result.Hung.Count);
        Assert.Equal("", Report(campaign, result));
        // Every kind of input was damaged.
        Assert.Equal(8, result.Outcomes.Select(o => o.Case.Target.Kind).Distinct().Count());
    }

    [Fact]
    public void Every_case_ever_found_is_answered_with_problems_only()
    {
        var kept = RegressionStore.Load(FuzzPaths.RegressionDir());
        var campaign = new Campaign(FuzzPaths.ContentDir(), Environment.ProcessorCount);

        var result = campaign.Replay(kept);

        // With nothing loaded the replay would have nothing to report, and the next check would
        // pass without testing anything.
        Assert.NotEmpty(kept);
        Assert.Equal("", Report(campaign, result));
    }

    [Fact]
    public void The_same_seed_makes_the_same_cases()
    {
        var root = FuzzPaths.ContentDir();
        var targets = FuzzTarget.All(root);
        byte[] Original(FuzzTarget t) => t.Kind switch
        {
            TargetKind.Prefs => System.Text.Encoding.UTF8.GetBytes(FuzzTarget.OriginalPrefs),
            TargetKind.Recording => RecordingSample.Original,
            TargetKind.CommandLine => ArgumentMutations.Original,
            _ => File.ReadAllBytes(Path.Combine(root, t.RelativePath)),
        };

        for (var index = 0; index < 200; index++)
        {
            // Seed and index are the same in both calls, so any state carried over from the first
            // would show as a difference.
            var first = Mutator.Make(7, index, targets, Original);
            var again = Mutator.Make(7, index, targets, Original);
            Assert.Equal(first.Name, again.Name);
            Assert.Equal(first.Bytes, again.Bytes);
        }
    }
}
