using System.Globalization;
using System.Text;
using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>
/// "endless --levels N": makes N levels of the endless dungeon (seeds from 1, depths 1 to 20 in turn)
/// as the game does, and checks that no try the generator drew failed the level checks, that every
/// level taken was won by the built-in player, and that drawing the taken try again gives the same
/// level. Prints a table per depth: tries, the built-in player's frames, countdowns.
/// </summary>
internal static class EndlessCheckCommand
{
    public const int Depths = 20;

    public static int Run(int count)
    {
        string contentDir = RepositoryPaths.ContentDir();
        if (CheckedContent.Load(contentDir) is not { } content)
            return 1;
        var forge = new EndlessForge(content, GameAssets.Load(contentDir), new ContentSource(contentDir));
        var made = new EndlessLevel[count];
        var same = new bool[count];
        Parallel.For(0, count, i =>
        {
            (int seed, int depth) = Job(i);
            made[i] = forge.Make(seed, depth);
            same[i] = EndlessLevelGenerator.Generate(seed, depth, made[i].Attempt).Rows.SequenceEqual(made[i].Drawing.Rows);
        });

        int faults = 0;
        foreach (EndlessLevel level in made)
        {
            foreach (EndlessReject reject in level.Rejected.Where(r => r.Problems.Count > 0))
            {
                faults++;
                Console.Error.WriteLine($"seed {level.Seed} depth {level.Depth} try {reject.Attempt}: {string.Join("; ", reject.Problems)}");
            }
        }
        int unwon = made.Count(l => !l.Proof.All(t => t.Won));
        int differ = same.Count(s => !s);
        Console.Write(Table(made));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} levels: {faults} tries failed the level checks, {unwon} taken without a win, {differ} drawn differently a second time"));
        return faults == 0 && unwon == 0 && differ == 0 ? 0 : 1;
    }

    public static (int Seed, int Depth) Job(int i) => (1 + (i / Depths), 1 + (i % Depths));

    private static string Table(EndlessLevel[] made)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("| depth | levels | size (mean) | enemies (mean) | countdown (mean) | tries (mean, most) | tries lost: lives, time | proof frames per run (mean) |\n");
        text.Append("|---|---|---|---|---|---|---|---|\n");
        foreach (var group in made.GroupBy(l => l.Depth).OrderBy(g => g.Key))
        {
            var levels = group.ToList();
            double enemies = levels.Average(l => l.Map.Objects.Count(o => LevelObjectClasses.IsEnemy(o.Class)));
            double frames = levels.SelectMany(l => l.Proof).Average(t => t.Frames);
            var lost = levels.SelectMany(l => l.Rejected).Where(r => r.Trials.Count > 0).Select(r => r.Trials[^1]).ToList();
            int lives = lost.Count(t => t.Deaths > EndlessForge.MaxDeaths);
            text.Append(inv, $"| {group.Key} | {levels.Count} | {levels.Average(l => l.Map.Width):0} x {levels.Average(l => l.Map.Height):0} | {enemies:0.0} | {levels.Average(l => l.Map.TimeForLevelInSeconds):0} s | {levels.Average(l => l.Attempt + 1):0.0}, {levels.Max(l => l.Attempt + 1)} | {lives}, {lost.Count - lives} | {frames:0} |\n");
        }
        return text.ToString();
    }
}
