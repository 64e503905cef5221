using System.Globalization;
using System.Text;
using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>
/// "difficulty --endless": the endless dungeons of seeds 1 to SEEDS are made to the given depth as the
/// game makes them, and the built-in player plays each level once more from a seed none of its proofs
/// used; the lives it lost per depth are written between the page's endless markers.
/// </summary>
internal static class EndlessDifficultyCommand
{
    // The play seed is far from any the proofs draw, so the table measures play the level was not proven on.
    private const int PlaySeedOffset = 1_000_003;

    public static int Run(string page, int seeds, int depths)
    {
        string contentDir = RepositoryPaths.ContentDir();
        if (CheckedContent.Load(contentDir) is not { } content)
            return 1;
        GameAssets assets = GameAssets.Load(contentDir);
        var forge = new EndlessForge(content, assets, new ContentSource(contentDir));
        var jobs = Enumerable.Range(1, depths).SelectMany(d => Enumerable.Range(1, seeds).Select(s => (Depth: d, Seed: s))).ToList();
        var results = new (int Depth, int Seed, int Attempt, LevelTrialResult Play)[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            EndlessLevel level = forge.Make(jobs[i].Seed, jobs[i].Depth);
            LevelTrialResult play = LevelTrial.Run(content, assets, level.Map, EndlessForge.FillPosition(content), jobs[i].Seed + PlaySeedOffset, DifficultyCommand.MaxFrames);
            results[i] = (jobs[i].Depth, jobs[i].Seed, level.Attempt, play);
        });

        string table = Table(seeds, depths, results);
        Console.Write(table);
        if (!DifficultyMarkers.Write(page, DifficultyMarkers.EndlessBegin, DifficultyMarkers.EndlessEnd, table))
            return 1;
        return results.All(r => r.Play.Won) ? 0 : 1;
    }

    private static string Table(int seeds, int depths, (int Depth, int Seed, int Attempt, LevelTrialResult Play)[] results)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(inv, $"Endless dungeons of seeds 1 to {seeds}, depths 1 to {depths}; one more run of the built-in player per level, from a seed its proofs did not use (\"!\": not won in fifteen minutes):\n\n");
        text.Append("| depth | deaths per seed | deaths in all | seeds with a death | not won in 15 min | mean time to win | tries to a proven level (mean) |\n");
        text.Append("|---|---|---|---|---|---|---|\n");
        for (int depth = 1; depth <= depths; depth++)
        {
            var rows = results.Where(r => r.Depth == depth).OrderBy(r => r.Seed).ToList();
            var won = rows.Where(r => r.Play.Won).ToList();
            string mean = won.Count == 0 ? "-" : string.Create(inv, $"{won.Average(r => r.Play.Frames) / 60.0:0} s");
            string kind = DepthCurve.IsArena(depth) ? $"{depth} (golem)" : $"{depth}";
            text.Append(inv, $"| {kind} | {string.Join(" ", rows.Select(r => r.Play.Won ? $"{r.Play.Deaths}" : $"{r.Play.Deaths}!"))} | {rows.Sum(r => r.Play.Deaths)} | {rows.Count(r => r.Play.Deaths > 0)} | {rows.Count(r => !r.Play.Won)} | {mean} | {rows.Average(r => r.Attempt + 1):0.0} |\n");
        }
        return text.ToString();
    }
}
