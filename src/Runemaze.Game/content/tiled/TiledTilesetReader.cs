/*
 * Builds TiledTileset records from JSON for both kinds of reference. ReadExternal checks the path,
 * parses a file through ReadBody on its first use and caches the outcome with its problems;
 * embedded tilesets go from TiledMapReader straight to ReadBody, uncached. Cached tilesets carry
 * first gid 0, and each caller gets a copy with its own.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Reads tilesets, external (.tsj) or embedded in a map; external files are read once per reader.</summary>
internal sealed class TiledTilesetReader(ContentSource? source)
{
    /// <summary>
    /// Keyed by full path. A file that could not be parsed is cached too, with a null tileset, so
    /// it is not tried again.
    /// </summary>
    private readonly Dictionary<string, (TiledTileset? Tileset, IReadOnlyList<ContentProblem> Problems)> external = [];

    public TiledTileset? ReadExternal(string fullPath, int firstGid, string referringFile, string referringPlace, ContentProblems problems)
    {
        string key, shown;
        try
        {
            key = Path.GetFullPath(fullPath);
            shown = TiledMapReader.Show(source, fullPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add(referringFile, referringPlace, "tileset source is not a usable path");
            return null;
        }

        // Tested before the cache and not remembered, so a file that appears later can still be
        // read by the same reader.
        if (!File.Exists(key))
        {
            problems.Add(referringFile, referringPlace, $"tileset file \"{shown}\" not found");
            return null;
        }

        if (!external.TryGetValue(key, out var cached))
        {
            // A separate list keeps this file's problems apart from the caller's, so they can be
            // stored and replayed.
            var own = new ContentProblems();
            TiledTileset? read = null;
            if (ContentFile.Read(fullPath, shown, "tileset", own) is { } bytes)
            {
                using var document = JsonText.Parse(bytes, shown, own);
                if (document is not null)
                    read = ReadBody(document.RootElement, 0, shown, shown, "tileset", own);
            }

            // A missing picture is only a problem; the tileset is still returned.
            if (read is not null && !ImageIsBeside(key, read.Image))
                own.Add(shown, "tileset", $"image \"{read.Image}\" not found in the tileset's folder");

            cached = (read, own.Items.ToArray());
            external[key] = cached;
        }

        // Replayed on every use, so two maps sharing a faulty tileset both report its faults.
        problems.AddRange(cached.Problems);
        // The copy gets its own first gid but shares the tile property dictionary with the cached
        // record.
        return cached.Tileset is null ? null : cached.Tileset with { FirstGid = firstGid };
    }

    // The game cuts the tiles from the picture below the tilesets folder, so the picture must lie there.
    private static bool ImageIsBeside(string tilesetPath, string image) =>
        DungeonChecks.IsPlainRelative(image) && File.Exists(Path.Combine(Path.GetDirectoryName(tilesetPath) ?? ".", image));

    /// <summary>
    /// Serves embedded and external tilesets alike; source is stored as File, while file and place
    /// only label problems.
    /// </summary>
    public static TiledTileset? ReadBody(JsonElement root, int firstGid, string? source, string file, string place, ContentProblems problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(file, place, "a tileset must be a JSON object");
            return null;
        }

        var fields = new JsonFields(root, file, place, problems);
        // Compared below instead of testing for an empty list, which may hold earlier problems.
        // The forced non-null reads at the end rely on missing required fields being reported.
        var before = problems.Count;
        var name = fields.String("name") ?? "";
        var tileCount = fields.Int("tilecount");
        var columns = fields.Int("columns");
        var tileWidth = fields.Int("tilewidth");
        var tileHeight = fields.Int("tileheight");
        var image = fields.String("image");
        if (fields.String("type", required: false) is { } type && type != "tileset")
            problems.Add(file, place, $"\"type\" is \"{type}\", not \"tileset\"");
        // A missing count is null and matches neither pattern, so it is not reported again here.
        if (tileCount is <= 0 or > ContentLimits.MaxTilesetTiles)
            problems.Add(file, place, $"\"tilecount\" {tileCount} is outside 1 to {ContentLimits.MaxTilesetTiles}");
        if (columns is <= 0)
            problems.Add(file, place, $"\"columns\" {columns} must be above 0");
        if (problems.Count > before)
            return null;

        // Holds only tiles the file describes; PropertiesOf returns an empty list for the rest.
        var tiles = new Dictionary<int, IReadOnlyList<TiledProperty>>();
        if (fields.Array("tiles", required: false) is { } entries)
        {
            foreach (var entry in entries.EnumerateArray())
            {
                var id = new JsonFields(entry, file, place, problems).Int("id");
                if (id is null)
                    continue;
                var tilePlace = $"tile {id}";
                // With 64 tiles the valid ids are 0 to 63. A bad or repeated id loses only that
                // entry, and the first description stays.
                if (id < 0 || id >= tileCount)
                    problems.Add(file, tilePlace, $"tile id is outside 0 to {tileCount - 1}");
                else if (tiles.ContainsKey(id.Value))
                    problems.Add(file, tilePlace, "tile is described twice");
                else
                    tiles[id.Value] = TiledPropertyReader.Read(entry, file, tilePlace, problems);
            }
        }

        return new TiledTileset(firstGid, name, source, tileCount!.Value, columns!.Value, tileWidth!.Value, tileHeight!.Value, image!, tiles);
    }
}
