/*
 * Parses a map as JSON, changes the parsed tree and writes it out again, so the result is
 * well-formed JSON and the reader is tried on sizes and values instead of syntax. ZipBomb swaps
 * the first tile layer's data, while Oversize and LongName first give the map a new size through
 * Resize and then add bulk. Choices come from the Random passed in, so adding, removing or
 * reordering a draw changes the map a given seed makes. The input must parse to a JSON object, or
 * the parse throws.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Runemaze.Fuzz;

// Damage only a map can carry: a compressed layer that unpacks to far more than the map, and a
// map blown up to the size limit with many large areas, properties and tileset entries, and a
// tileset whose name alone is a megabyte.
internal static class MapMutations
{
    /// <summary>
    /// Built on first use and then shared, because packing 64 MiB twice and 1 GiB once is too slow
    /// to repeat per case. ZipBomb indexes this array by its choice and labels entry 1 as gzip, so
    /// the order here must match.
    /// </summary>
    private static readonly Lazy<string[]> Bombs = new(() =>
    [
        Compressed(64 << 20, zlib: true),
        Compressed(64 << 20, zlib: false),
        Compressed(1 << 30, zlib: true),
    ]);

    /// <summary>
    /// The index is drawn at random, so changing the order or length changes what existing seeds
    /// produce.
    /// </summary>
    private static readonly string[] AreaClasses = ["tomb", "start-trigger", "tutorial-trigger", "crystal", "coin", "spawn"];

    public static byte[] ZipBomb(Random random, byte[] bytes)
    {
        var map = JsonNode.Parse(bytes)!.AsObject();
        var layer = FirstTileLayer(map);
        // With no tile layer there is nothing to swap, and the case carries the map unchanged.
        if (layer is null)
            return bytes;
        // Each cell takes four bytes once unpacked: a 40 by 30 map has 1200 cells and needs 4800
        // bytes, so choice 3 packs 4804.
        var cells = (int)map["width"]! * (int)map["height"]!;
        // Half of the draws (0 to 2) pick a prebuilt bomb; 3 is slightly too long, 4 keeps 12
        // bytes of a right-sized stream, and 5 is noise labelled gzip.
        var choice = random.Next(6);
        var (compression, data) = choice switch
        {
            0 or 1 or 2 => (choice == 1 ? "gzip" : "zlib", Bombs.Value[choice]),
            // Just one cell more than the layer needs.
            3 => ("zlib", Convert.ToBase64String(Compress(new byte[(cells * 4) + 4], zlib: true))),
            // A stream cut short.
            4 => ("zlib", Convert.ToBase64String(Compress(new byte[cells * 4], zlib: true).AsSpan(0, 12).ToArray())),
            _ => ("gzip", Convert.ToBase64String(RandomBytes(random, 64))),
        };
        // All three fields change together, so the layer's labels describe the new text whatever
        // form its data had before.
        layer["encoding"] = "base64";
        layer["compression"] = compression;
        layer["data"] = data;
        return Written(map);
    }

    public static byte[] Oversize(Random random, byte[] bytes)
    {
        var map = JsonNode.Parse(bytes)!.AsObject();
        int[] sides = [64, 128, 256];
        var width = sides[random.Next(sides.Length)];
        // Half the maps are square by this draw, and a third of the rest by chance, so two in
        // three are square.
        var height = random.Next(2) == 0 ? width : sides[random.Next(sides.Length)];
        // Comes before AddAreas, which places its areas within this same width and height.
        Resize(map, width, height);

        int[] counts = [100, 1000, 5000, 10_000];
        var count = counts[random.Next(counts.Length)];
        switch (random.Next(4))
        {
            case 0:
                AddAreas(random, map, width, height, count);
                break;
            case 1:
                map["properties"] = ManyProperties(count);
                break;
            case 2:
                map["tilesets"] = ManyTilesetEntries(count);
                break;
            default:
                // The mixed case takes a tenth of the count for each part, from 10 to 1000 areas
                // and as many properties.
                AddAreas(random, map, width, height, count / 10);
                map["properties"] = ManyProperties(count / 10);
                break;
        }
        return Written(map);
    }

    // Every cell of a large floor names the one tileset, so a reader that hashes the name per cell
    // takes seconds.
    public static byte[] LongName(Random random, byte[] bytes)
    {
        var map = JsonNode.Parse(bytes)!.AsObject();
        // Gives a side of 32 or 64. At 64 there are 4096 cells, so hashing the 1 MiB name for each
        // one means about four billion characters.
        var side = 32 << random.Next(2);
        Resize(map, side, side);
        // Tile numbers 1 to 64 belong to this entry, which covers both values OpenFloor writes.
        map["tilesets"] = new JsonArray(new JsonObject
        {
            ["firstgid"] = 1,
            ["name"] = new string((char)('a' + random.Next(26)), 1 << 20),
            ["tilecount"] = 64,
            ["columns"] = 8,
            ["tilewidth"] = 16,
            ["tileheight"] = 16,
            ["image"] = "../tilesets/dungeon.png",
        });
        return Written(map);
    }

    // The map and its first tile layer made this size, with an open floor walled round.
    private static void Resize(JsonObject map, int width, int height)
    {
        map["width"] = width;
        map["height"] = height;
        if (FirstTileLayer(map) is { } layer)
        {
            layer["width"] = width;
            layer["height"] = height;
            layer["data"] = OpenFloor(width, height);
        }
    }

    /// <summary>
    /// Gives null when "layers" is missing, is not an array or holds no tile layer; callers check
    /// for that.
    /// </summary>
    private static JsonObject? FirstTileLayer(JsonObject map) =>
        map["layers"] is JsonArray layers ? layers.OfType<JsonObject>().FirstOrDefault(l => (string?)l["type"] == "tilelayer") : null;

    // Walls round the edge, floor inside: the largest map the game would still play.
    private static JsonArray OpenFloor(int width, int height)
    {
        var data = new JsonArray();
        for (var row = 0; row < height; row++)
        {
            // Cells go row by row, as 6 on the edge and 1 inside: a 3 by 3 map is 6 6 6, 6 1 6, 6
            // 6 6.
            for (var column = 0; column < width; column++)
                data.Add(row == 0 || column == 0 || row == height - 1 || column == width - 1 ? 6 : 1);
        }
        return data;
    }

    private static void AddAreas(Random random, JsonObject map, int width, int height, int count)
    {
        var layers = map["layers"] as JsonArray ?? [];
        // Needed when the map had no layers array: the new one must be attached to the map or the
        // areas would not be written.
        map["layers"] = layers;
        var objects = new JsonArray();
        for (var i = 0; i < count; i++)
        {
            // Size is drawn before position so that the area stays on the map. With width 64 and w
            // 10, the left cell is 0 to 54, and the right edge is at most 16 * 64 = 1024.
            var w = 1 + random.Next(width);
            var h = 1 + random.Next(height);
            var area = new JsonObject
            {
                ["id"] = 1000 + i,
                ["name"] = $"area-{i}",
                ["type"] = AreaClasses[random.Next(AreaClasses.Length)],
                ["x"] = 16 * random.Next(width - w + 1),
                ["y"] = 16 * random.Next(height - h + 1),
                ["width"] = 16 * w,
                ["height"] = 16 * h,
            };
            // About one area in three gets a step, from -2 to 39 since the upper bound is
            // exclusive, so negative values and zero occur too.
            if (random.Next(3) == 0)
                area["properties"] = new JsonArray(new JsonObject { ["name"] = "step", ["type"] = "int", ["value"] = random.Next(-2, 40) });
            objects.Add(area);
        }
        layers.Add(new JsonObject { ["id"] = 99, ["name"] = "areas", ["type"] = "objectgroup", ["objects"] = objects });
    }

    private static JsonArray ManyProperties(int count)
    {
        var properties = new JsonArray();
        // The number keeps names distinct while the padding varies their length by 0 to 199. At
        // 10,000 properties, padding and values come to about a million characters each.
        for (var i = 0; i < count; i++)
            properties.Add(new JsonObject { ["name"] = $"property-{i}-{new string('p', i % 200)}", ["type"] = "string", ["value"] = new string('v', 100) });
        return properties;
    }

    private static JsonArray ManyTilesetEntries(int count)
    {
        var entries = new JsonArray();
        // Entries start 64 apart (1, 65, 129 and so on) and name the same source, so the reader
        // meets one tileset up to 10,000 times.
        for (var i = 0; i < count; i++)
            entries.Add(new JsonObject { ["firstgid"] = 1 + (i * 64), ["source"] = "../tilesets/dungeon.tsj" });
        return entries;
    }

    private static byte[] Written(JsonObject map) => Encoding.UTF8.GetBytes(map.ToJsonString());

    private static string Compressed(int zeroBytes, bool zlib)
    {
        using var packed = new MemoryStream();
        // The compressor must be closed before packed is read, since closing writes the end of the
        // stream. ToArray still works on the closed MemoryStream.
        using (Stream stream = zlib ? new ZLibStream(packed, CompressionLevel.SmallestSize) : new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var zeros = new byte[1 << 20];
            // One zeroed block of 1 MiB is written repeatedly, so the unpacked size is never held
            // in memory; a size that is not a multiple of it would be rounded up.
            for (var written = 0; written < zeroBytes; written += zeros.Length)
                stream.Write(zeros);
        }
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>
    /// Uses the fastest level because this runs anew for each case that needs it, unlike the shared
    /// bombs.
    /// </summary>
    private static byte[] Compress(byte[] raw, bool zlib)
    {
        using var packed = new MemoryStream();
        using (Stream stream = zlib ? new ZLibStream(packed, CompressionLevel.Fastest) : new GZipStream(packed, CompressionLevel.Fastest))
            stream.Write(raw);
        return packed.ToArray();
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
