namespace Runemaze.Fuzz.Tests;

// The campaign's own bookkeeping: a case that passes the hang bound is counted once, as a hang,
// even when it ends later while other workers still run, and its worker takes no further case.
public sealed class CampaignCountTests
{
    [Fact]
    public void A_case_past_the_hang_bound_is_counted_once_and_its_worker_stops()
    {
        const int cases = 40;
        const int slowIndex = 1;
        var ranBy = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        CaseOutcome Run(CaseCheck check, FuzzCase fuzzCase)
        {
            ranBy.AddOrUpdate(fuzzCase.Index, 1, (_, n) => n + 1);
            // The slow case ends well before the others are done, so its outcome could be added late.
            // It works rather than sleeps: the bound is on the worker's own clock.
            if (fuzzCase.Index == slowIndex)
            {
                var start = ThreadClock.NowMilliseconds();
                while (ThreadClock.NowMilliseconds() - start < 600)
                    Thread.SpinWait(1000);
            }
            else
            {
                Thread.Sleep(40);
            }
            return new CaseOutcome(fuzzCase, 0, 0, null, null);
        }
        var campaign = new Campaign(FuzzPaths.ContentDir(), jobs: 2, hangSeconds: 0.2, runCase: Run);

        var result = campaign.Run(seed: 1, cases);

        Assert.Equal(cases, result.Outcomes.Count + result.Hung.Count);
        Assert.Equal([slowIndex], result.Hung.Select(h => h.Index));
        Assert.DoesNotContain(result.Outcomes, o => o.Case.Index == slowIndex);
        Assert.Equal(cases, result.Outcomes.Select(o => o.Case.Index).Append(slowIndex).Distinct().Count());
        Assert.All(ranBy.Values, n => Assert.Equal(1, n));
    }
}
