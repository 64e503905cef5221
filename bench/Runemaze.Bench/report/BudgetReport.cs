/*
 * Boils benchmark results and window figures down to one Markdown section and splices it into the
 * README. Run drives it: Read collects the results, the budget rows go into a single StringBuilder
 * in a fixed order, the full benchmark table follows, and the file is rewritten last. A budget
 * whose figure is missing gets no row instead of a failed one. The verdicts live only in the text,
 * since Run returns 0 whether or not the budgets are met.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Runemaze.Bench;

/// <summary>
/// Writes the budget table of bench/README.md (between its two marker lines) from BenchmarkDotNet's
/// JSON results and the figures bench/refresh took from the game's window: what each budget asks,
/// what was measured, and whether it is met. Everything else in the README is left as it is.
/// </summary>
internal static class BudgetReport
{
    /// <summary>
    /// Both markers are searched for by their exact text. Rewording one means a README holding the
    /// old wording no longer matches, so a second section is appended beside the first.
    /// </summary>
    public const string Start = "<!-- budgets: written by bench/refresh; edits between these lines are lost -->";
    public const string End = "<!-- budgets end -->";

    /// <summary>
    /// Times stay in nanoseconds until they are printed, so the limits below are nanoseconds too:
    /// 50_000 is 50 µs.
    /// </summary>
    private sealed record Result(string Type, string Method, string Parameters, double MeanNs, double ErrorNs, long Bytes);

    public static int Run(string resultsFolder, string windowFigures, string readme)
    {
        List<Result> results = Read(resultsFolder);
        // Splitting at the first '=' only lets a value contain more of them. Lines without one are
        // dropped, and a key given twice throws here, before the README is touched.
        Dictionary<string, string> window = File.ReadAllLines(windowFigures)
            .Select(static l => l.Split('=', 2))
            .Where(static p => p.Length == 2)
            .ToDictionary(static p => p[0].Trim(), static p => p[1].Trim(), StringComparer.Ordinal);

        var text = new StringBuilder();
        text.AppendLine(Start);
        text.AppendLine();
        text.AppendLine(Invariant($"Measured {window.GetValueOrDefault("date", "?")} on {window.GetValueOrDefault("machine", "?")}; load average at the start {window.GetValueOrDefault("load", "?")}. BenchmarkDotNet `--job short` (3 iterations; each shipped level first played until the runtime is done optimising it), Release, .NET {Environment.Version}; window figures at 1920 x 1080 under {window.GetValueOrDefault("display", "?")}."));
        text.AppendLine();
        text.AppendLine("| budget | measured | met |");
        text.AppendLine("|---|---|---|");

        List<Result> levels = results.Where(static r => r.Type == "ShippedLevelFrameBenchmarks").ToList();
        if (levels.Count > 0)
        {
            // The slowest level speaks for all of them: if it is under the limit, so are the
            // others. The count check above keeps MaxBy from returning null.
            Result heaviest = levels.MaxBy(static r => r.MeanNs)!;
            Row(text, "logic frame of the heaviest shipped level under 50 µs", Invariant($"{Micro(heaviest.MeanNs)} ({Param(heaviest)})"), heaviest.MeanNs < 50_000);
        }
        // Each parameter is looked for on its own, so their order in the text does not matter.
        // With no match the pattern fails and the row is left out.
        if (results.FirstOrDefault(static r => r.Type == "MoversBenchmarks" && r.Parameters.Contains("Movers=200", StringComparison.Ordinal)
                && r.Parameters.Contains("Size=128", StringComparison.Ordinal) && r.Parameters.Contains("Filled=True", StringComparison.Ordinal)) is { } crowd)
            Row(text, "200 movers on the enemy layer, filled 128 × 128 map, under 0.1 ms", Micro(crowd.MeanNs), crowd.MeanNs < 100_000);
        CrowdRow(text, results, 64, 1_000_000);
        CrowdRow(text, results, 16, 2_000_000);
        PathSearchRows(text, results);
        // Only benchmarks that time a frame belong here; the path searches are judged on time
        // alone.
        List<Result> frames = results.Where(static r => r.Type is "ShippedLevelFrameBenchmarks" or "MoversBenchmarks" or "GameFrameBenchmarks" or "ChaseFrameBenchmarks").ToList();
        if (frames.Count > 0)
        {
            Result most = frames.MaxBy(static r => r.Bytes)!;
            // When the largest figure is 0 the rest are 0 as well, so the row can speak for every
            // frame benchmark instead of naming one.
            string where = most.Bytes == 0 ? "every frame benchmark" : Invariant($"{most.Type} {Param(most)}");
            Row(text, "0 B allocated per frame", Invariant($"{most.Bytes:N0} B at most ({where}; whole bytes per frame over every thread)"), most.Bytes == 0);
        }
        if (window.TryGetValue("drawcalls", out string? calls) && int.TryParse(calls, CultureInfo.InvariantCulture, out int drawCalls))
            Row(text, "at most 3 draw calls a frame", Invariant($"{drawCalls} at most, every shipped level at its start and in 10 s of built-in play"), drawCalls <= 3);
        // The limit is compared with the unrounded figure: 1.196 prints as 1.20 s and still meets
        // it.
        if (window.TryGetValue("launch", out string? launch) && double.TryParse(launch, CultureInfo.InvariantCulture, out double seconds))
            Row(text, "launch to the first correct frame under 1.2 s, `./play` once built", Invariant($"{seconds:0.00} s (median of {window.GetValueOrDefault("launchruns", "?")} runs to the first frame saved and the game closed; the first frame itself drawn {window.GetValueOrDefault("firstframe", "?")} s after the game's start)"), seconds < 1.2);
        WindowCpuRows(text, window);

        text.AppendLine();
        text.AppendLine("| benchmark | parameters | mean | ± | allocated |");
        text.AppendLine("|---|---|---|---|---|");
        // The sort is stable, so methods sharing a type and parameters keep the order in which
        // Read found them.
        foreach (Result r in results.OrderBy(static r => r.Type, StringComparer.Ordinal).ThenBy(static r => r.Parameters, StringComparer.Ordinal))
            text.AppendLine(Invariant($"| {r.Type}.{r.Method} | {r.Parameters} | {Micro(r.MeanNs)} | {Micro(r.ErrorNs)} | {r.Bytes:N0} B |"));
        if (window.TryGetValue("levels", out string? perLevel))
        {
            text.AppendLine();
            text.AppendLine("Window, per level (draw calls at most, draw CPU per frame): " + perLevel);
        }
        text.AppendLine();
        // No line break after the end marker: whatever follows it in the README is kept, and an
        // extra one would add a line at each refresh.
        text.Append(End);

        string current = File.Exists(readme) ? File.ReadAllText(readme) : "# Benchmarks\n";
        int start = current.IndexOf(Start, StringComparison.Ordinal);
        int end = current.IndexOf(End, StringComparison.Ordinal);
        // The replaced stretch includes both markers, because the new text brings its own. Without
        // a marker pair in order, the section goes at the end under a heading that lies outside
        // the markers, so later refreshes keep it.
        string updated = start >= 0 && end > start
            ? current[..start] + text + current[(end + End.Length)..]
            : current.TrimEnd() + "\n\n## Budgets (`bench/refresh`)\n\n" + text + "\n";
        File.WriteAllText(readme, updated);
        Console.WriteLine($"bench: {readme} refreshed from {results.Count} results");
        return 0;
    }

    // A thousand animals chasing one walker: on the larger arena they spread, on the smaller they pack several to a cell.
    private static void CrowdRow(StringBuilder text, List<Result> results, int size, double budgetNs)
    {
        // The label shows whole milliseconds, 2_000_000 giving "2 ms", so a budget with a fraction
        // would be rounded there while the comparison still used it exactly.
        if (results.FirstOrDefault(r => r.Type == "ChaseFrameBenchmarks" && r.Parameters.Contains("Enemies=1000", StringComparison.Ordinal)
                && r.Parameters.Contains(Invariant($"Size={size}"), StringComparison.Ordinal)) is { } crowd)
            Row(text, Invariant($"1,000 chasers on a {size} × {size} arena under {budgetNs / 1_000_000:0} ms"), Micro(crowd.MeanNs), crowd.MeanNs < budgetNs);
    }

    // One enemy's search corner to corner on 64 x 64: the maze in time, the open arena against the
    // plain version measured in the same run (the machine's speed moves too much between runs).
    private static void PathSearchRows(StringBuilder text, List<Result> results)
    {
        // Gives null when the run holds no such benchmark, which drops the row that needed it.
        Result? Search(string method, string grid) => results.FirstOrDefault(r => r.Type == "PathSearchBenchmarks" && r.Method == method
            && r.Parameters.Contains("Size=64", StringComparison.Ordinal) && r.Parameters.Contains($"Grid={grid}", StringComparison.Ordinal));
        if (Search("Ours", "maze") is { } maze)
            Row(text, "path search across the 64 × 64 maze at most 10 µs", Micro(maze.MeanNs), maze.MeanNs <= 10_000);
        // Both versions must have been measured, and a zero mean is kept out of the division. For
        // example, 2,000,000 ns against 80,000 ns gives 25.0×, which meets the budget.
        if (Search("Ours", "arena") is { } arena && Search("Plain", "arena") is { } plain && arena.MeanNs > 0)
        {
            double times = plain.MeanNs / arena.MeanNs;
            Row(text, "path search across the 64 × 64 open arena at least 20× the plain version", Invariant($"{times:0.0}× ({Micro(arena.MeanNs)} against {Micro(plain.MeanNs)}, same run)"), times >= 20);
        }
    }

    // 900 frames of built-in play in the window at the default cap of 60 frames a second.
    private static void WindowCpuRows(StringBuilder text, Dictionary<string, string> window)
    {
        // Without both figures the frame thread's row is skipped too, as its share only means
        // something at the capped rate.
        if (!Number(window, "capfps", out double fps) || !Number(window, "capwall", out double wall))
            return;
        Row(text, "the window at the default cap: 900 frames take about 15 s (55–61 frames a second)", Invariant($"{fps:0.0} frames a second; the run {wall:0.0} s from launch to exit"), fps is >= 55 and <= 61);
        // CPU figures are fractions of one core: 0.083 prints as 8.3 % and is under the 0.10
        // limit.
        if (Number(window, "capthread", out double thread))
        {
            // The whole process has no budget: Mesa's software renderer, where there is no graphics
            // card, draws on threads of its own, and its share says more of the display than of the game.
            string process = Number(window, "capprocess", out double all) ? Invariant($"; the whole process {all * 100:0} % of a core, the software renderer's threads included") : "";
            Row(text, "frame thread at 60 frames a second under 10 % of a core", Invariant($"{thread * 100:0.0} % (CPU seconds a wall second){process}"), thread < 0.10);
        }
    }

    private static bool Number(Dictionary<string, string> window, string key, out double value)
    {
        // Needed because a missing key skips TryParse, which would otherwise set the value.
        value = 0;
        return window.TryGetValue(key, out string? text) && double.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// The cells are written as they come, so a '|' inside one would split it in two.
    /// </summary>
    private static void Row(StringBuilder text, string budget, string measured, bool met) =>
        text.AppendLine(Invariant($"| {budget} | {measured} | {(met ? "yes" : "**no**")} |"));

    private static string Param(Result r) => r.Parameters.Replace("Level=", "", StringComparison.Ordinal);

    /// <summary>
    /// One decimal below 10 µs, whole microseconds from there on: 9,400 ns gives "9.4 µs" and
    /// 1,234,567 ns gives "1,235 µs".
    /// </summary>
    private static string Micro(double ns) => ns >= 10_000 ? Invariant($"{ns / 1000:N0} µs") : Invariant($"{ns / 1000:0.0} µs");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen, so the README
    /// reads the same whatever the machine's locale.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static List<Result> Read(string folder)
    {
        var results = new List<Result>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
            // JSON objects of another kind may lie in the same folder tree and are passed over.
            if (!doc.RootElement.TryGetProperty("Benchmarks", out JsonElement benchmarks))
                continue;
            foreach (JsonElement b in benchmarks.EnumerateArray())
            {
                // A benchmark without statistics has no mean to judge, so it appears in neither
                // table.
                if (!b.TryGetProperty("Statistics", out JsonElement stats) || stats.ValueKind != JsonValueKind.Object)
                    continue;
                long bytes = b.TryGetProperty("Memory", out JsonElement memory) && memory.TryGetProperty("BytesAllocatedPerOperation", out JsonElement allocated)
                    ? allocated.GetInt64()
                    : 0;
                // Type, Method and Mean must be present or this throws. Parameters such as
                // "Movers=200&Size=128" become "Movers=200, Size=128", the form that the searches
                // and the table use.
                results.Add(new Result(
                    b.GetProperty("Type").GetString() ?? "",
                    b.GetProperty("Method").GetString() ?? "",
                    b.TryGetProperty("Parameters", out JsonElement p) ? (p.GetString() ?? "").Replace("&", ", ", StringComparison.Ordinal) : "",
                    stats.GetProperty("Mean").GetDouble(),
                    stats.TryGetProperty("ConfidenceInterval", out JsonElement ci) && ci.TryGetProperty("Margin", out JsonElement margin) ? margin.GetDouble() : 0,
                    bytes));
            }
        }
        return results;
    }
}
