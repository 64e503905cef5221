/*
 * Turns the "objects" array of one layer into TiledObject records. ReadAll passes each entry
 * through the template resolver, if it was given one, and then to Read, which returns a record or
 * null. A null from either step leaves out that object only, and the rest of the layer still
 * loads. Faults are gathered in the shared ContentProblems instead of being thrown.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Reads the objects of an object layer. Tiled before 1.9 and from 1.10 on writes the class as "type"; 1.9 writes "class".</summary>
internal static class TiledObjectReader
{
    // Keeps cell arithmetic inside the integer range for any value a broken file may hold.
    private const double FarAway = 1_000_000;

    public static IReadOnlyList<TiledObject> ReadAll(JsonFields layer, string file, ContentProblems problems, TiledTemplates? templates = null)
    {
        if (layer.Array("objects") is not { } entries)
            return [];
        if (entries.GetArrayLength() > ContentLimits.MaxObjects)
        {
            problems.Add(file, "map", $"more than {ContentLimits.MaxObjects} objects in one layer");
            return [];
        }

        var result = new List<TiledObject>();
        foreach (var entry in entries.EnumerateArray())
        {
            if ((templates is null ? entry : templates.Resolve(entry, problems)) is { } placed && Read(placed, file, problems) is { } read)
                result.Add(read);
        }

        return result;
    }

    private static TiledObject? Read(JsonElement entry, string file, ContentProblems problems)
    {
        // The place text is built in steps, "object", then the id, then id and name, so that each
        // later problem names the object as closely as is known by then.
        var probe = new JsonFields(entry, file, "object", problems);
        var id = probe.Int("id");
        if (id is null)
            return null;
        var name = new JsonFields(entry, file, $"object {id}", problems).String("name", required: false) ?? "";
        var place = $"object {id} \"{name}\"";
        var fields = new JsonFields(entry, file, place, problems);
        var cls = fields.String("class", required: false) ?? fields.String("type", required: false) ?? "";
        var x = fields.Number("x");
        var y = fields.Number("y");
        var width = fields.Number("width", required: false) ?? 0;
        var height = fields.Number("height", required: false) ?? 0;
        // A rotation is reported, yet the object is still returned, without its angle.
        if (fields.Number("rotation", required: false) is { } rotation && rotation != 0)
            problems.Add(file, place, "rotated objects are not supported");
        // The kind is tested first because TryGetUInt32 throws on anything but a number. A
        // missing, negative or fractional gid ends as 0, which means no tile.
        var gid = entry.TryGetProperty("gid", out var gidValue) && gidValue.ValueKind == JsonValueKind.Number && gidValue.TryGetUInt32(out var rawGid)
            ? TiledGid.Strip(rawGid)
            : 0u;
        // The first match wins, so an object with both a gid and "point" is a Tile, and one with
        // no marker is a Rectangle.
        var shape = gid != 0 ? TiledObjectShape.Tile
            : fields.Bool("point", required: false) == true ? TiledObjectShape.Point
            : fields.Bool("ellipse", required: false) == true ? TiledObjectShape.Ellipse
            : fields.Has("polygon") ? TiledObjectShape.Polygon
            : fields.Has("polyline") ? TiledObjectShape.Polyline
            : fields.Has("text") ? TiledObjectShape.Text
            : TiledObjectShape.Rectangle;
        // Runs before the position check, so property problems are collected even when the object
        // is then dropped.
        var properties = TiledPropertyReader.Read(entry, file, place, problems);
        if (x is null || y is null)
            return null;
        // The limits are inclusive, and only the position may be negative: x = -32 passes, width =
        // -1 does not.
        if (Math.Abs(x.Value) > FarAway || Math.Abs(y.Value) > FarAway || width is < 0 or > FarAway || height is < 0 or > FarAway)
        {
            problems.Add(file, place, "position or size lies far outside any map");
            return null;
        }
        return new TiledObject(id.Value, name, cls, x.Value, y.Value, width, height, shape, gid, properties);
    }
}
