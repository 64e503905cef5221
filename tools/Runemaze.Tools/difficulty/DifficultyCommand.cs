using System.Globalization;
using System.Text;
using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>
/// "difficulty PAGE SEEDS": the built-in player tries every shipped level from each seed, and the
/// lives it lost per level are written as a table between the page's difficulty markers
/// (docs/difficulty.md unless another page is named).
/// </summary>
internal static class DifficultyCommand
{
    private const string Begin = DifficultyMarkers.Begin;
    private const string End = DifficultyMarkers.End;
    // Fifteen minutes of play: several times what the pilot needs on average even on the golem's last arena, so a level not won by then counts as a wall.
    public const int MaxFrames = 54_000;

    public static int Run(string page, int seeds)
    {
        string contentDir = RepositoryPaths.ContentDir();
        if (CheckedContent.Load(contentDir) is not { } content)
            return 1;
        GameAssets assets = GameAssets.Load(contentDir);
        IReadOnlyList<string> levels = LevelTrial.ShippedLevels(content);
        var jobs = levels.SelectMany(l => Enumerable.Range(1, seeds).Select(s => (Level: l, Seed: s))).ToList();
        var results = new LevelTrialResult[jobs.Count];
        Parallel.For(0, jobs.Count, i => results[i] = LevelTrial.Run(content, assets, jobs[i].Level, jobs[i].Seed, MaxFrames));

        string table = Table(content, levels, seeds, results);
        Console.Write(table);
        if (!DifficultyMarkers.Write(page, Begin, End, table))
            return 1;
        return results.All(r => r.Won) ? 0 : 1;
    }

    private static string Table(GameContent content, IReadOnlyList<string> levels, int seeds, LevelTrialResult[] results)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(inv, $"Seeds 1 to {seeds}, one run of the built-in player per level and seed (\"!\": not won in fifteen minutes):\n\n");
        text.Append("| level | name | deaths per seed | deaths in all | seeds with a death | not won in 15 min | mean time to win |\n");
        text.Append("|---|---|---|---|---|---|---|\n");
        foreach (string level in levels)
        {
            var rows = results.Where(r => r.Level == level).OrderBy(r => r.Seed).ToList();
            var won = rows.Where(r => r.Won).ToList();
            // At 60 frames a second, a mean of 5,400 frames gives "90 s". Average throws on an
            // empty list, hence the dash.
            string mean = won.Count == 0 ? "-" : string.Create(inv, $"{won.Average(r => r.Frames) / 60.0:0} s");
            string name = content.Levels.TryGetValue(level, out LevelMap? map) ? map.LevelName : "";
            // Deaths of 0, 2 and 3, the last run not won, give "0 2 3!", 5 in all, 2 seeds with a
            // death and 1 not won.
            text.Append(inv, $"| {Path.GetFileNameWithoutExtension(level)} | {name} | {string.Join(" ", rows.Select(r => r.Won ? $"{r.Deaths}" : $"{r.Deaths}!"))} | {rows.Sum(r => r.Deaths)} | {rows.Count(r => r.Deaths > 0)} | {rows.Count(r => !r.Won)} | {mean} |\n");
        }
        return text.ToString();
    }
}
