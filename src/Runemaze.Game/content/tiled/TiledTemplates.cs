/*
 * Merges a placed map object with the template it names and returns plain JSON, so the object
 * reader needs no knowledge of templates. Resolve is the way in: it asks Load for the template,
 * which answers from a cache or has Read check the path and parse the file. FromJson and FromXml
 * both yield the same JsonObject shape, so the merge is written once. An instance belongs to one
 * map, because template names are resolved against that map's folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;

namespace Runemaze.Game.Content;

/// <summary>
/// Objects placed from the editor's templates (.tj JSON or .tx XML): the template's object is taken
/// as the base and what the placed object sets (its id and place, a changed name or class, its own
/// properties) is laid over it, property by property, as the editor shows it. A template must lie
/// inside the content folder the map belongs to; each is read once per map.
/// </summary>
internal sealed class TiledTemplates(ContentSource? source, string mapPath, string file)
{
    /// <summary>
    /// Keyed by the name as the map writes it, so two spellings of one path are two entries. A null
    /// value marks a template that failed.
    /// </summary>
    private readonly Dictionary<string, JsonObject?> read = new(StringComparer.Ordinal);

    /// <summary>The placed object with its template laid under it; the object itself when it has no template, null when the template cannot be read.</summary>
    public JsonElement? Resolve(JsonElement entry, ContentProblems problems)
    {
        // An entry that is not a JSON object goes back untouched, as TryGetProperty would throw on
        // it.
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("template", out var reference))
            return entry;
        var place = entry.TryGetProperty("id", out var id) ? $"object {id}" : "object";
        if (reference.ValueKind != JsonValueKind.String || reference.GetString() is not { Length: > 0 } name)
        {
            problems.Add(file, place, "\"template\" must name a template file");
            return null;
        }
        if (Load(name, place, problems) is not { } template)
            return null;

        // Load may hand out the cached node itself, so the merge works on a copy; otherwise one
        // object's fields would leak into the next.
        var merged = (JsonObject)template.DeepClone();
        // A template with width 32 and a placed object with x 64 give both fields; where both set
        // a field, the placed object's value stays, even a null. Values are cloned because a JSON
        // node can have only one parent.
        foreach (var field in (JsonObject)JsonNode.Parse(entry.GetRawText())!)
        {
            if (field.Key is "template" or "properties")
                continue;
            merged[field.Key] = field.Value?.DeepClone();
        }
        if (entry.TryGetProperty("properties", out var own) && own.ValueKind == JsonValueKind.Array)
        {
            // Template properties [speed 2, hp 3] under own properties [speed 4, tint red] give
            // [speed 4, hp 3, tint red]: a match by exact name is replaced where it stands, others
            // go to the end.
            var properties = merged["properties"] as JsonArray ?? [];
            foreach (var property in own.EnumerateArray())
            {
                var node = JsonNode.Parse(property.GetRawText())!;
                var propertyName = property.ValueKind == JsonValueKind.Object && property.TryGetProperty("name", out var n) ? n.ToString() : null;
                var at = properties.ToList().FindIndex(p => p is JsonObject o && o["name"]?.ToString() == propertyName);
                if (at >= 0)
                    properties[at] = node;
                else
                    properties.Add(node);
            }
            merged["properties"] = properties;
        }
        // Written out and parsed again because callers read a JsonElement, not a node tree.
        return JsonDocument.Parse(merged.ToJsonString()).RootElement.Clone();
    }

    private JsonObject? Load(string name, string place, ContentProblems problems)
    {
        // A failed template returns null here without a second report, so its fault is listed once
        // however many objects use it.
        if (read.TryGetValue(name, out var known))
            return known?.DeepClone() as JsonObject;
        var template = Read(name, place, problems);
        read[name] = template;
        return template;
    }

    private JsonObject? Read(string name, string place, ContentProblems problems)
    {
        string full;
        try
        {
            // Path.Combine drops the map's folder when the name is an absolute path, and ".." may
            // climb out of it, so the result still has to pass the inside check below.
            full = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(mapPath)) ?? ".", name));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add(file, place, $"template \"{name}\" is not a file name");
            return null;
        }
        var root = source?.RootOf(mapPath) ?? ContentPaths.RootOf(null, mapPath);
        var extension = Path.GetExtension(full);
        // The extension match is case-sensitive: ".TJ" is refused.
        if (extension is not (".tj" or ".tx") || !ContentPaths.IsInside(OverlayLinks.RealPath(root), OverlayLinks.RealPath(full)))
        {
            problems.Add(file, place, $"template \"{name}\" must be a .tj or .tx file inside the content folder of the map");
            return null;
        }
        // From here on problems are filed under the template's own path, not the map's.
        var shown = TiledMapReader.Show(source, full);
        if (ContentFile.Read(full, shown, "template", problems) is not { } bytes)
            return null;
        try
        {
            var template = extension == ".tj" ? FromJson(bytes) : FromXml(bytes);
            if (template is null)
                problems.Add(shown, "template", "holds no object");
            return template;
        }
        catch (Exception e) when (e is JsonException or XmlException or InvalidOperationException or FormatException)
        {
            // Besides malformed text, this covers a JSON root that is not an object
            // (InvalidOperationException) and an XML number such as x="abc" (FormatException).
            problems.Add(shown, "template", $"cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Nesting deeper than 16 throws a JsonException, which Read reports. The clone frees the
    /// object from its parent document.
    /// </summary>
    private static JsonObject? FromJson(byte[] bytes) =>
        JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = 16 })?["object"]?.DeepClone() as JsonObject;

    // The XML form, turned into the fields the JSON form has.
    private static JsonObject? FromXml(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        // A document type declaration raises an XmlException, and without a resolver no outside
        // resource is fetched.
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        if (XDocument.Load(reader).Root?.Element("object") is not { } element)
            return null;
        var result = new JsonObject();
        foreach (var attribute in element.Attributes())
        {
            // "class" is stored as "type" because the object reader looks at "class" first: kept
            // as "class", it would beat a "type" set by the placed object. Attributes other than
            // these names must parse as numbers, or the whole template is rejected.
            result[attribute.Name.LocalName == "class" ? "type" : attribute.Name.LocalName] = attribute.Name.LocalName switch
            {
                "name" or "type" or "class" => attribute.Value,
                _ => double.Parse(attribute.Value, System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        foreach (var shape in (string[])["point", "ellipse"])
        {
            if (element.Element(shape) is not null)
                result[shape] = true;
        }
        // An empty array is enough, since the object reader only asks whether "polygon" is
        // present.
        if (element.Element("polygon") is not null)
            result["polygon"] = new JsonArray();
        if (element.Element("properties") is { } properties)
        {
            var list = new JsonArray();
            foreach (var property in properties.Elements("property"))
            {
                var type = (string?)property.Attribute("type") ?? "string";
                // A property without a value attribute carries its text as element content.
                var text = (string?)property.Attribute("value") ?? property.Value;
                // Values take the JSON kind their type calls for; color and file stay text, and a
                // bool is true only for exactly "true".
                JsonNode? value = type switch
                {
                    "bool" => text == "true",
                    "int" or "object" => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
                    "float" => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
                    _ => text,
                };
                list.Add((JsonNode)new JsonObject { ["name"] = (string?)property.Attribute("name"), ["type"] = type, ["value"] = value });
            }
            result["properties"] = list;
        }
        return result;
    }
}
