/*
 * Turns the "data" of one tile layer into exactly cellCount raw ids, or records a problem and
 * returns null. Decode chooses the path by encoding: FromArray reads a JSON array, while
 * FromBase64 unpacks text, through Inflate when it is compressed. Bad content is reported through
 * the shared ContentProblems instead of being thrown, so a caller only has to test for null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Decodes a tile layer's "data": a JSON array of ids, or base64 of little-endian ids, raw, zlib or gzip; flip bits included.</summary>
internal static class TiledLayerData
{
    public static uint[]? Decode(JsonElement layer, int cellCount, string file, string place, ContentProblems problems)
    {
        var fields = new JsonFields(layer, file, place, problems);
        if (!layer.TryGetProperty("data", out var data))
        {
            problems.Add(file, place, fields.Has("chunks") ? "chunked (infinite) layers are not supported" : "missing \"data\"");
            return null;
        }

        // A layer that names no encoding is taken as "csv", the plain array form.
        var encoding = fields.String("encoding", required: false) ?? "csv";
        // Order matters: the third arm is reached only when the encoding is known but the JSON
        // value has the wrong kind for it.
        uint[]? gids = encoding switch
        {
            "csv" when data.ValueKind == JsonValueKind.Array => FromArray(data, cellCount, file, place, problems),
            "base64" when data.ValueKind == JsonValueKind.String =>
                FromBase64(data.GetString() ?? "", fields.String("compression", required: false) ?? "", cellCount, file, place, problems),
            "csv" or "base64" => Fail(problems, file, place, $"\"data\" does not match the encoding \"{encoding}\""),
            _ => Fail(problems, file, place, $"unknown encoding \"{encoding}\""),
        };
        // The flip bits stay on the ids; the layer reads them apart.
        return gids;
    }

    private static uint[]? FromArray(JsonElement data, int cellCount, string file, string place, ContentProblems problems)
    {
        var length = data.GetArrayLength();
        // Checked before anything is stored, so the loop below can neither overrun gids nor leave
        // its end unfilled.
        if (length != cellCount)
            return Fail(problems, file, place, $"\"data\" has {length} cells but the layer has {cellCount}");
        var gids = new uint[cellCount];
        var k = 0;
        foreach (var item in data.EnumerateArray())
        {
            // The kind is tested first because TryGetUInt32 throws on anything but a number. It
            // refuses negative and fractional values, yet takes the full 32 bits, which ids with
            // flip bits need.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[k]))
                return Fail(problems, file, place, $"\"data\" entry {k} is not a tile id");
            k++;
        }

        return gids;
    }

    private static uint[]? FromBase64(string text, string compression, int cellCount, string file, string place, ContentProblems problems)
    {
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return Fail(problems, file, place, "\"data\" is not valid base64");
        }

        // Four bytes per id: a layer of 3 by 2 cells needs 24.
        var expected = cellCount * 4;
        byte[]? raw;
        try
        {
            // Null marks an unknown compression only, which keeps it apart from data that unpacks
            // to nothing; that arrives as an empty array and fails the length check.
            raw = compression switch
            {
                "" => packed,
                "zlib" => Inflate(new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress), expected),
                "gzip" => Inflate(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress), expected),
                _ => null,
            };
        }
        catch (InvalidDataException)
        {
            return Fail(problems, file, place, $"\"data\" is not valid {compression} data");
        }

        if (raw is null)
            return Fail(problems, file, place, $"compression \"{compression}\" is not supported (use none, zlib or gzip)");
        // Inflate stops one byte past the expected size, so the true length of oversized data is
        // unknown and the message gives only the limit. After this test, the next one can only
        // meet data that is too short.
        if (raw.Length > expected)
            return Fail(problems, file, place, $"\"data\" holds more than the {expected} bytes the layer needs");
        if (raw.Length != expected)
            return Fail(problems, file, place, $"\"data\" holds {raw.Length} bytes but the layer needs {expected}");
        var gids = new uint[cellCount];
        // The byte order is fixed by the format, not by the machine: bytes 01 00 00 80 read as
        // 0x80000001, tile 1 with the horizontal flip bit.
        for (var k = 0; k < cellCount; k++)
            gids[k] = BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(k * 4, 4));
        return gids;
    }

    // Reads one byte past what the layer needs, so a stream that inflates to far more is refused without unpacking it all.
    private static byte[] Inflate(Stream stream, int expected)
    {
        using (stream)
        {
            var buffer = new byte[expected + 1];
            var total = 0;
            int read;
            // One Read may return fewer bytes than asked for, so it repeats until the buffer is
            // full or the stream ends. A short stream gives a short array, which the caller's
            // length check refuses.
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
                total += read;
            return buffer.AsSpan(0, total).ToArray();
        }
    }

    /// <summary>
    /// Always returns null, typed as the id array so that callers can record a problem and leave in
    /// one expression.
    /// </summary>
    private static uint[]? Fail(ContentProblems problems, string file, string place, string what)
    {
        problems.Add(file, place, what);
        return null;
    }
}
