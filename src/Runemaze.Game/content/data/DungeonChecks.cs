/*
 * Walks the dungeons once, adding a problem with its JSON path for each fault and carrying on, so
 * one run can list several. It relies on GameDataReader having refused null members and entries,
 * and therefore reads lists and names without null tests.
 */
namespace Runemaze.Game.Content;

/// <summary>Checks dungeons.json beyond its shape: every dungeon has levels that exist, sensible fill, distinct indices.</summary>
internal static class DungeonChecks
{
    public static void Check(DungeonsFile data, string file, LevelFolders levels, ContentProblems problems)
    {
        if (data.dungeons.Count == 0)
            problems.Add(file, "$.dungeons", "there must be at least one dungeon");
        var seen = new HashSet<int>();
        for (var d = 0; d < data.dungeons.Count; d++)
        {
            var dungeon = data.dungeons[d];
            var place = $"$.dungeons[{d}]";
            // Add returns false for an index already seen, so the later dungeon is blamed: indices
            // 0, 1, 0 give a problem at $.dungeons[2].dungeonIndex.
            if (!seen.Add(dungeon.dungeonIndex))
                problems.Add(file, place + ".dungeonIndex", $"dungeonIndex {dungeon.dungeonIndex} is used twice");
            if (string.IsNullOrWhiteSpace(dungeon.name))
                problems.Add(file, place + ".name", "a dungeon needs a name");
            if (dungeon.levels.Count == 0)
                problems.Add(file, place + ".levels", "a dungeon needs at least one level");
            for (var l = 0; l < dungeon.levels.Count; l++)
            {
                var level = dungeon.levels[l];
                // Existence is tested first, so a level gets at most one of the two problems. The
                // extension is compared case-sensitively: "a.TMJ" is refused.
                if (!levels.Has(level))
                    problems.Add(file, $"{place}.levels[{l}]", $"level file \"{levels.Shown}/{level}\" not found");
                else if (!string.Equals(Path.GetExtension(level), ".tmj", StringComparison.Ordinal))
                    problems.Add(file, $"{place}.levels[{l}]", WrongFormat(level));
            }

            // A dungeon without fill is accepted, as are exactly 0 and 1. NaN passes both
            // comparisons, so only the IsFinite test catches it.
            if (dungeon.fill is { } fill && (fill.coinFillPercent < 0 || fill.coinFillPercent > 1 || !float.IsFinite(fill.coinFillPercent)))
                problems.Add(file, place + ".fill.coinFillPercent", $"coinFillPercent {fill.coinFillPercent} must lie between 0 and 1");
        }
    }

    // Tiled saves .tmx by default; the game reads only its JSON maps.
    private static string WrongFormat(string level) =>
        $"level \"{level}\" is not a .tmj file: the game reads levels saved as Tiled JSON maps; in Tiled use File > Save As, choose \"JSON map files (*.tmj)\" and name that file here";

    // Level references stay inside the levels folder.
    public static bool IsPlainRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
