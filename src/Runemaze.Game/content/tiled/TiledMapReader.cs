/*
 * Turns the bytes of an editor map into a TiledMap while collecting the problems met on the way.
 * The Read overloads lead to ReadRoot, which checks the map's frame, then loads the tilesets, then
 * the layers; a bad frame or an unreadable tileset gives null, while a bad tile layer is only left
 * out. External tilesets pass through SourceInTilesetsFolder, which decides the file that is
 * opened for them. A returned map may still have problems, so callers must look at both.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>
/// Reads Tiled JSON maps (.tmj) with their tilesets. Every problem found is reported; the map comes back
/// whenever its frame (size, tile size, tilesets) could be read, so later checks still see its layers.
/// </summary>
public sealed class TiledMapReader
{
    public const int TileSize = 16;

    /// <summary>
    /// Null when no content folder was given; tilesets are then looked for from the map's own path
    /// alone.
    /// </summary>
    private readonly ContentSource? contentSource;
    private readonly TiledTilesetReader tilesets;

    public TiledMapReader(string? contentRoot = null)
        : this(contentRoot is null ? null : new ContentSource(contentRoot))
    {
    }

    public TiledMapReader(ContentSource? source)
    {
        contentSource = source;
        tilesets = new TiledTilesetReader(source);
    }

    public ContentLoad<TiledMap> Read(string path)
    {
        var problems = new ContentProblems();
        var map = Read(path, problems);
        return new ContentLoad<TiledMap>(map, problems.Items);
    }

    /// <summary>
    /// Without a map there is no first gid to take, so the tileset is read as if it began at 1.
    /// </summary>
    public TiledTileset? ReadTileset(string path, ContentProblems problems) =>
        tilesets.ReadExternal(path, 1, Show(contentSource, path), "tileset", problems);

    public TiledMap? Read(string path, ContentProblems problems)
    {
        var file = Show(contentSource, path);
        if (ContentFile.Read(path, file, "map", problems) is not { } bytes)
            return null;
        return Read(path, bytes, problems);
    }

    /// <summary>Reads a map held in memory as if it were the file at <paramref name="path"/>, whose folder its tilesets are found from.</summary>
    public TiledMap? Read(string path, byte[] bytes, ContentProblems problems)
    {
        var file = Show(contentSource, path);
        // JsonElements read from this document are unusable once it is disposed on return, so the
        // map must not hold on to one.
        using var document = JsonText.Parse(bytes, file, problems);
        if (document is null)
            return null;
        return ReadRoot(document.RootElement, path, file, problems);
    }

    private TiledMap? ReadRoot(JsonElement root, string path, string file, ContentProblems problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(file, "map", "a map must be a JSON object");
            return null;
        }

        var fields = new JsonFields(root, file, "map", problems);
        // The list can already hold problems from earlier reads, so only its growth from here on
        // counts against this map's frame.
        var before = problems.Count;
        Expect(fields, "type", "map", file, problems);
        Expect(fields, "orientation", "orthogonal", file, problems);
        // The field is optional, and a map without it counts as finite.
        if (fields.Bool("infinite", required: false) == true)
            problems.Add(file, "map", "infinite maps are not supported; save the map as a fixed size");
        var width = fields.Int("width");
        var height = fields.Int("height");
        var tileWidth = fields.Int("tilewidth");
        var tileHeight = fields.Int("tileheight");
        if (tileWidth is { } tw && tileHeight is { } th && (tw != TileSize || th != TileSize))
            problems.Add(file, "map", $"tiles are {tw}x{th} pixels, but the game uses {TileSize}x{TileSize}");
        // The product is taken as long because 65536 x 65536 would wrap to 0 as an int and pass
        // the limit.
        if (width is { } w && height is { } h && (w <= 0 || h <= 0 || (long)w * h > ContentLimits.MaxMapCells))
            problems.Add(file, "map", $"map size {w}x{h} is outside 1 to {ContentLimits.MaxMapCells} cells");
        // The frame checks all run before giving up, so one pass reports them together. The
        // width!.Value uses below rely on JsonFields having added a problem for a required number
        // it could not read.
        if (problems.Count > before)
            return null;

        var properties = TiledPropertyReader.Read(root, file, "map", problems);
        var sets = ReadTilesets(fields, path, file, problems);
        if (sets is null)
            return null;

        var tileLayers = new List<TiledTileLayer>();
        var objectLayers = new List<TiledObjectLayer>();
        var refused = 0;
        // A missing or overlong layer list still gives a map, only one with no layers and a
        // refused count of 0.
        if (fields.Array("layers") is { } layers)
        {
            if (layers.GetArrayLength() > ContentLimits.MaxLayers)
                problems.Add(file, "map", $"more than {ContentLimits.MaxLayers} layers");
            else
                refused = ReadLayers(layers, width!.Value, height!.Value, file, problems, tileLayers, objectLayers, new TiledTemplates(contentSource, path, file));
        }

        return new TiledMap(file, width!.Value, height!.Value, tileWidth!.Value, tileHeight!.Value, properties, tileLayers, objectLayers, sets, refused);
    }

    private static void Expect(JsonFields fields, string name, string wanted, string file, ContentProblems problems)
    {
        // Only a value that was read and differs is reported here; an unread one is null and skips
        // the comparison.
        if (fields.String(name) is { } value && value != wanted)
            problems.Add(file, "map", $"\"{name}\" is \"{value}\", but the game reads only \"{wanted}\"");
    }

    private List<TiledTileset>? ReadTilesets(JsonFields fields, string path, string file, ContentProblems problems)
    {
        if (fields.Array("tilesets") is not { } entries)
            return null;
        if (entries.GetArrayLength() > ContentLimits.MaxTilesets)
        {
            problems.Add(file, "map", $"more than {ContentLimits.MaxTilesets} tilesets");
            return null;
        }
        var result = new List<TiledTileset>();
        // One bad entry spoils the result but does not stop the loop, so problems in the remaining
        // entries are found in the same pass.
        var broken = false;
        var index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var place = $"tilesets[{index++}]";
            var entryFields = new JsonFields(entry, file, place, problems);
            if (entryFields.Int("firstgid") is not { } firstGid || firstGid < 1)
            {
                broken = true;
                continue;
            }

            TiledTileset? tileset;
            // An entry with a source names an outside file; one without it holds the tileset
            // itself and is read in place.
            if (entryFields.String("source", required: false) is { } source)
            {
                tileset = SourceInTilesetsFolder(path, source) is { } full
                    ? tilesets.ReadExternal(full, firstGid, file, place, problems)
                    : Refuse(problems, file, place, $"tileset source \"{source}\" must name a .tsj file in the tilesets folder, as ../tilesets/NAME.tsj");
            }
            else
            {
                tileset = TiledTilesetReader.ReadBody(entry, firstGid, null, file, place, problems);
            }

            if (tileset is null)
            {
                broken = true;
                continue;
            }

            // A wrong tile size is reported but the set is kept, so its gids can still be resolved
            // by later checks.
            if (tileset.TileWidth != TileSize || tileset.TileHeight != TileSize)
                problems.Add(file, place, $"tileset \"{tileset.Name}\" has {tileset.TileWidth}x{tileset.TileHeight} tiles, but the game uses {TileSize}x{TileSize}");
            result.Add(tileset);
        }

        // With a set missing, TiledMap.Resolve could not find the tiles behind that set's gids, so
        // ReadRoot gets null and returns no map rather than one with a partial list.
        return broken ? null : result;
    }

    internal static string Show(ContentSource? source, string path) => source?.Show(path) ?? ContentPaths.Show(null, path);

    // The game draws only the tilesets in its tilesets folder, and a map may make the reader open nothing
    // else. A map inside the content folders takes the tileset from the first of them that has it, so a
    // level kept in an overlay folder can use the shipped tilesets.
    private string? SourceInTilesetsFolder(string mapPath, string tilesetSource)
    {
        try
        {
            // GetFullPath folds the ".." parts before folders are compared: levels/a.tmj with
            // ../tilesets/dungeon.tsj gives tilesets/dungeon.tsj beside levels. An absolute source
            // replaces the map's folder in Combine and then meets the same tests.
            var full = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(mapPath)) ?? ".", tilesetSource));
            // A root that is not null proves contentSource is set, which the uses of ! below rely
            // on.
            var root = contentSource?.RootOf(mapPath);
            var folder = Path.Combine(root ?? ContentPaths.RootOf(null, mapPath), ContentLayout.TilesetsFolder);
            if (Path.GetExtension(full) != ".tsj")
                return null;
            // Inside the content folders the file name alone is looked up; if no folder has it,
            // the path as written is returned and the tileset reader meets the missing file. The
            // branch for another copy's tileset has no such fallback, so a name not found there is
            // refused.
            if (Path.GetDirectoryName(full) == folder)
                return root is null ? full : contentSource!.Find(Path.Combine(ContentLayout.TilesetsFolder, Path.GetFileName(full))) ?? full;
            // A map inside the content folders may name a tileset of another copy of the game's content
            // by its path (an overlay's level drawing with the shipped tileset, so that the editor finds
            // it too): the game takes its own tileset of that name, never the file named.
            if (root is not null && Path.GetFileName(Path.GetDirectoryName(full)) == ContentLayout.TilesetsFolder)
                return contentSource!.Find(Path.Combine(ContentLayout.TilesetsFolder, Path.GetFileName(full)));
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // A source that cannot form a path counts as refused, so ReadTilesets reports it
            // against its entry instead of the exception ending the read.
            return null;
        }
    }

    /// <summary>
    /// Returns null so that reporting can stand as one arm of the conditional in ReadTilesets.
    /// </summary>
    private static TiledTileset? Refuse(ContentProblems problems, string file, string place, string what)
    {
        problems.Add(file, place, what);
        return null;
    }

    // Returns how many tile layers were refused.
    private static int ReadLayers(
        JsonElement layers, int width, int height, string file, ContentProblems problems,
        List<TiledTileLayer> tileLayers, List<TiledObjectLayer> objectLayers, TiledTemplates templates)
    {
        var refused = 0;
        var index = 0;
        foreach (var layer in layers.EnumerateArray())
        {
            // The name is read under the layer's index, the only thing that identifies it so far;
            // later problems are placed by name.
            var general = new JsonFields(layer, file, $"layers[{index++}]", problems);
            var name = general.String("name") ?? "";
            var place = $"layer \"{name}\"";
            var fields = new JsonFields(layer, file, place, problems);
            var id = fields.Int("id", required: false) ?? 0;
            // A null type matches no case, so such a layer is skipped without being counted; the
            // count covers tile layers only.
            switch (fields.String("type"))
            {
                case "tilelayer":
                    if (ReadTileLayer(layer, fields, id, name, width, height, file, place, problems) is { } tiles)
                        tileLayers.Add(tiles);
                    else
                        refused++;
                    break;
                case "objectgroup":
                    objectLayers.Add(new TiledObjectLayer(id, name, TiledObjectReader.ReadAll(fields, file, problems, templates)));
                    break;
                case { } other:
                    problems.Add(file, place, $"layers of type \"{other}\" are not used by the game");
                    break;
            }
        }

        return refused;
    }

    private static TiledTileLayer? ReadTileLayer(
        JsonElement layer, JsonFields fields, int id, string name, int width, int height, string file, string place, ContentProblems problems)
    {
        var layerWidth = fields.Int("width");
        var layerHeight = fields.Int("height");
        if (layerWidth is null || layerHeight is null)
            return null;
        // Gids are matched to cells by position in a grid of the map's size, so a layer of another
        // size is refused, not cropped or padded.
        if (layerWidth != width || layerHeight != height)
        {
            problems.Add(file, place, $"layer is {layerWidth}x{layerHeight} cells but the map is {width}x{height}");
            return null;
        }

        // ReadRoot has already capped this product. When decoding gives null, ReadLayers counts
        // the layer as refused.
        var gids = TiledLayerData.Decode(layer, width * height, file, place, problems);
        return gids is null ? null : new TiledTileLayer(id, name, width, height, gids);
    }
}
