/*
 * Reads the sprite list the content source resolves, passes its rows through a row check that
 * fills one shared set of names, then uses that set to find shipped sprites an overlay's list
 * leaves out. Faults are collected in the problems object rather than thrown, so one run can
 * report several. The comparison has to follow the last row, when the set is complete.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>
/// Checks sprites/sprites.json as the game will use it: it reads, every row names a picture that is
/// there and is a PNG, every frame has a size, and an overlay's list still has every sprite the
/// shipped list has (the game asks for those by name).
/// </summary>
public static class SpriteListChecks
{
    public const string ListPath = "sprites/sprites.json";

    /// <summary>
    /// Returns 1 whether or not the list has faults; those are reported through problems alone.
    /// </summary>
    public static int Check(ContentSource source, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(problems);
        string path = source.PathOf(ListPath);
        string shown = source.Show(path);
        if (Read(path, shown, problems) is not { } list)
            return 1;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
            CheckRow(source, list[i], $"$.sprites[{i}]", shown, names, problems);

        string shipped = Path.Combine(source.Shipped, ListPath);
        // Equal paths mean there is no overlay to compare. Faults of the shipped list go to a
        // throwaway collection, so they are not blamed on the overlay, and an unreadable one just
        // skips the comparison. With "hero" and "coin" shipped and only "hero" in the overlay, one
        // problem names "coin".
        if (path != shipped && File.Exists(shipped) && Read(shipped, shipped, new ContentProblems()) is { } wanted)
        {
            foreach (string name in wanted.Select(e => e?.name).OfType<string>().Where(n => !names.Contains(n)))
                problems.Add(shown, "$.sprites", $"has no sprite \"{name}\", which the game draws; copy its row from the shipped list");
        }
        return 1;
    }

    private static void CheckRow(ContentSource source, SpriteSheetEntry? e, string place, string shown, HashSet<string> names, ContentProblems problems)
    {
        // Stops here because the later messages identify the row by its name.
        if (e is null || string.IsNullOrWhiteSpace(e.name))
        {
            problems.Add(shown, place, "a sprite needs a \"name\"");
            return;
        }
        if (!names.Add(e.name))
            problems.Add(shown, place, $"sprite \"{e.name}\" is listed twice");
        // The same limits on which SpriteAtlas.Load throws.
        if (e.frames < 1 || e.w < 1 || e.h < 1)
            problems.Add(shown, place, $"sprite \"{e.name}\" needs at least one frame of positive size (\"frames\", \"w\" and \"h\" of at least 1)");
        // Ordered so that a path is looked up only once it is known to stay inside sprites/, and
        // opened as a PNG only once found.
        if (string.IsNullOrWhiteSpace(e.file) || !DungeonChecks.IsPlainRelative(e.file))
            problems.Add(shown, place, $"sprite \"{e.name}\" needs a \"file\" inside sprites/");
        else if (source.Find("sprites/" + e.file) is not { } picture)
            problems.Add(shown, place, $"sprite \"{e.name}\" names the picture \"sprites/{e.file}\", which is not there");
        else if (!PngFile.Is(picture))
            problems.Add(source.Show(picture), "file", "is not a PNG picture");
    }

    private static IReadOnlyList<SpriteSheetEntry?>? Read(string path, string shown, ContentProblems problems)
    {
        try
        {
            var file = JsonSerializer.Deserialize(ContentFile.WithoutBom(File.ReadAllBytes(path)), AssetJson.Default.SpriteSheetFile);
            // The list may still hold null rows, which both users of the result handle.
            if (file?.sprites is { } sprites)
                return sprites!;
            problems.Add(shown, "file", "needs an object with a \"sprites\" list");
        }
        catch (JsonException error)
        {
            problems.Add(shown, error.Path ?? "file", $"is not a sprite list the game reads: {error.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problems.Add(shown, "file", $"cannot be read: {error.Message}");
        }
        return null;
    }
}
