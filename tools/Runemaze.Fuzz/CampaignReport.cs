/*
 * Turns a campaign result into a Markdown table with one row per target label and a closing line
 * of totals. Case counts and the slowest and largest figures come from the outcomes, the fault
 * columns from the separate faults list, and hangs from the result's own list.
 */
using System.Globalization;
using System.Text;

namespace Runemaze.Fuzz;

// The campaign's figures by kind of input, as a table a README can hold.
internal static class CampaignReport
{
    public static string Table(CampaignResult result, IReadOnlyList<CaseOutcome> faults)
    {
        var text = new StringBuilder();
        text.AppendLine("| input | cases | escaped exceptions | past 1 s | over 256 MB | one-line rule broken | hangs | slowest | most allocated |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var group in result.Outcomes.GroupBy(o => o.Case.Target.Label).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var label = group.Key;
            var counted = faults.Where(f => f.Case.Target.Label == label).ToList();
            // The fault columns are counted independently, so a case that is both slow and heavy
            // appears in two of them. Invariant culture keeps the separators the same on every
            // machine.
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {label} | {group.Count():N0} | {counted.Count(f => f.Escaped is not null)} | {counted.Count(f => f.IsSlow)} | {counted.Count(f => f.IsHeavy)} | {counted.Count(f => f.BrokenLine is not null)} | {result.Hung.Count(h => h.Target.Label == label)} | {group.Max(o => o.Milliseconds):F0} ms | {group.Max(o => o.AllocatedBytes) / (1024.0 * 1024.0):F1} MB |");
        }
        text.Append(CultureInfo.InvariantCulture, $"{result.Outcomes.Count + result.Hung.Count:N0} cases in {result.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} processors");
        return text.ToString();
    }
}
