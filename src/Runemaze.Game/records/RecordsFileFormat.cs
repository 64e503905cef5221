/*
 * Turns the dictionary of level records into indented JSON text and back. Read empties the
 * caller's dictionary, parses the text and hands each entry under "levels" to ReadLevel, which
 * checks it through Flag, Count, Seconds and ReadGhost; Format goes the other way through
 * WriteLevel. Nothing is kept between calls, so the property names are what ties the two sides
 * together. A name changed on one side only would raise no error, because a property that is
 * absent reads as its default.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Runemaze.Game;

/// <summary>
/// records.json: one object whose "levels" maps a level's key ("1:3") to its record. Reading keeps
/// every entry that reads cleanly and names the ones it dropped, so one damaged entry never costs the
/// player the others; a damaged ghost alone costs only the ghost.
/// </summary>
public static class RecordsFileFormat
{
    public const string FileName = "records.json";

    // Thirteen levels with a ghost each come to well under this.
    public const long MaxBytes = 8L * 1024 * 1024;

    /// <summary>
    /// The format nests four objects (root, levels, level, ghost); text nested deeper than 16 fails
    /// to parse and faults the whole file.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>Fills <paramref name="records"/>; the fault of the file as a whole (null when it is sound) and the entries dropped.</summary>
    public static (string? Fault, List<string> Dropped) Read(string text, Dictionary<string, LevelRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // Cleared before parsing, so a fault leaves the caller with an empty dictionary rather
        // than earlier records.
        records.Clear();
        var dropped = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException error)
        {
            // Keeps the first sentence of the parser's message, cutting the position details that
            // follow it.
            return ($"is not valid JSON ({error.Message.Split(". ")[0]})", dropped);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("levels", out JsonElement levels)
                || levels.ValueKind != JsonValueKind.Object)
                return ("is not an object with \"levels\"", dropped);
            foreach (JsonProperty entry in levels.EnumerateObject())
            {
                // A bad key or an unreadable value costs this entry alone. If a key stands twice,
                // the later readable one wins.
                if (LevelKey.TryParse(entry.Name, out _, out _) && ReadLevel(entry.Value, dropped, entry.Name) is { } record)
                    records[entry.Name] = record;
                else
                    dropped.Add(entry.Name);
            }
        }
        return (null, dropped);
    }

    /// <summary>
    /// A starting capacity, not a limit: the stream grows when ghosts need more.
    /// </summary>
    private const int BytesPerRecord = 1024;

    public static string Format(IReadOnlyDictionary<string, LevelRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // Written at every win: room for the usual record with its ghost from the start, and the
        // text read straight out of the buffer, rather than grown and copied on the way.
        using var buffer = new MemoryStream(BytesPerRecord * (records.Count + 1));
        // The inner block matters: disposing the writer flushes its JSON into the stream, which
        // must happen before the newline is added and the buffer read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartObject("levels");
            // Sorted so that equal records give equal text whatever order they were added in. The
            // order is ordinal, not numeric: "1:10" comes before "1:2".
            foreach (string key in records.Keys.Order(StringComparer.Ordinal))
                WriteLevel(json, key, records[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        // The underlying array can be longer than what was written, so the length bounds the
        // decoding.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteLevel(Utf8JsonWriter json, string key, LevelRecord record)
    {
        json.WriteStartObject(key);
        json.WriteBoolean("reached", record.Reached);
        json.WriteNumber("wins", record.Wins);
        // Left out until there is a best time, which reads back as null. Rounding to thousandths
        // turns 65.4f, 65.4000015 as a double, into 65.4.
        if (record.BestSeconds is { } best)
            json.WriteNumber("bestSeconds", Math.Round(best, 3));
        json.WriteNumber("bestCoins", record.BestCoins);
        json.WriteNumber("bestRunDeaths", record.BestRunDeaths);
        json.WriteNumber("bestRunAbilitiesUsed", record.BestRunAbilitiesUsed);
        json.WriteBoolean("wonWithoutDeath", record.WonWithoutDeath);
        if (record.Ghost is { } ghost)
        {
            json.WriteStartObject("ghost");
            json.WriteString("digest", ghost.Digest);
            json.WriteNumber("seconds", Math.Round(ghost.Seconds, 3));
            json.WriteString("path", GhostEncoding.Encode(ghost));
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Null tells Read to drop the whole entry; a ghost that fails is named in the dropped list
    /// here while its record is kept.
    /// </summary>
    private static LevelRecord? ReadLevel(JsonElement value, List<string> dropped, string key)
    {
        if (value.ValueKind != JsonValueKind.Object)
            return null;
        var record = new LevelRecord();
        if (!Flag(value, "reached", out bool reached) || !Count(value, "wins", out int wins)
            || !Count(value, "bestCoins", out int coins) || !Flag(value, "wonWithoutDeath", out bool clean)
            || !Count(value, "bestRunDeaths", out int deaths) || !Count(value, "bestRunAbilitiesUsed", out int abilities))
            return null;
        record.BestRunDeaths = deaths;
        record.BestRunAbilitiesUsed = abilities;
        record.Reached = reached;
        record.Wins = wins;
        record.BestCoins = coins;
        record.WonWithoutDeath = clean;
        if (value.TryGetProperty("bestSeconds", out JsonElement best))
        {
            if (!Seconds(best, out float seconds))
                return null;
            record.BestSeconds = seconds;
        }
        // Read last, after every check that can reject the entry, so a dropped level is not also
        // listed for its ghost.
        if (value.TryGetProperty("ghost", out JsonElement ghost))
        {
            record.Ghost = ReadGhost(ghost);
            if (record.Ghost is null)
                dropped.Add(key + " (its ghost only)");
        }
        return record;
    }

    private static GhostPath? ReadGhost(JsonElement ghost)
    {
        // Unlike the counts and flags of a level, all three properties must be present: a ghost
        // has no defaults.
        if (ghost.ValueKind != JsonValueKind.Object
            || !ghost.TryGetProperty("digest", out JsonElement digest) || digest.ValueKind != JsonValueKind.String
            || !ghost.TryGetProperty("seconds", out JsonElement secondsValue) || !Seconds(secondsValue, out float seconds)
            || !ghost.TryGetProperty("path", out JsonElement path) || path.ValueKind != JsonValueKind.String)
            return null;
        return GhostEncoding.Decode(digest.GetString()!, seconds, path.GetString()!);
    }

    /// <summary>
    /// The result says whether the property is acceptable, not its value: absent gives true with
    /// the flag false, while a non-boolean such as 1 gives false.
    /// </summary>
    private static bool Flag(JsonElement value, string name, out bool flag)
    {
        flag = false;
        if (!value.TryGetProperty(name, out JsonElement element))
            return true;
        if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return false;
        flag = element.GetBoolean();
        return true;
    }

    private static bool Count(JsonElement value, string name, out int count)
    {
        count = 0;
        if (!value.TryGetProperty(name, out JsonElement element))
            return true;
        // The kind is checked first because TryGetInt32 throws on anything but a number.
        // Fractions, values beyond int such as 3000000000, and negatives are refused.
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out count) && count >= 0;
    }

    private static bool Seconds(JsonElement element, out float seconds)
    {
        seconds = 0f;
        // Accepts zero up to but not including ten million; the negated range also turns away NaN
        // and infinity.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double value) || !(value >= 0d && value < 1e7))
            return false;
        seconds = (float)value;
        return true;
    }
}
