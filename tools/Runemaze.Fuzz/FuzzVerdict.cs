namespace Runemaze.Fuzz;

// Which outcomes count as faults: every escape, broken line and heavy case, and a slow case only
// when it is slow again when run alone (a busy machine must not make a finding).
internal static class FuzzVerdict
{
    // The outcomes with each slow case replaced by its run alone.
    public static CampaignResult Settled(Campaign campaign, CampaignResult result) => result with
    {
        Outcomes = [.. result.Outcomes.Select(o => o.IsSlow && o.Escaped is null && o.BrokenLine is null && !o.IsHeavy ? campaign.Recheck(o) : o)],
    };

    public static IReadOnlyList<CaseOutcome> Faults(CampaignResult settled) => [.. settled.Outcomes.Where(o => o.IsFault)];

    public static CaseOutcome AsHang(FuzzCase hung) => new(hung, Campaign.HangSeconds * 1000, 0, "hang", null);
}
