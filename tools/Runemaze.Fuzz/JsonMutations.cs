/*
 * Edits a JSON file as a tree so that the result still parses but its content is wrong. Edit
 * parses the bytes, lists the nodes once with Collect, applies one to four edits through EditOne,
 * and writes the tree back as text. EditOne changes the structure or falls back to Replace with a
 * value from Replacements. The root is passed in and returned because an edit can replace the
 * whole document, even with null.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runemaze.Fuzz;

// Damage that keeps a file valid JSON but breaks what the game expects of it: a value replaced
// by null, another type, a huge or negative number, a hostile text; a member dropped, renamed
// or added; an array entry repeated thousands of times.
internal static class JsonMutations
{
    /// <summary>
    /// The default depth limit of 64 could stop the writer once a nested replacement sits inside an
    /// already nested file, so it is raised.
    /// </summary>
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 1000 };

    // The writer refuses lone surrogates, so they go in as markers and become escapes afterwards.
    private const string LoneHigh = "@@high@@";
    private const string LoneLow = "@@low@@";

    /// <summary>
    /// These are functions rather than ready nodes because a JsonNode can have only one parent, so
    /// each use needs a new one. A null result stands for JSON null.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] Replacements =
    [
        _ => null,
        _ => JsonValue.Create(""),
        _ => JsonValue.Create("line\nbreak\r\u2028\u0085\t\u0001end"),
        r => JsonValue.Create(new string('x', r.Next(2) == 0 ? 300 : 100_000)),
        _ => JsonValue.Create(LoneHigh + "lone"),
        _ => JsonValue.Create("tail" + LoneLow),
        _ => JsonValue.Create("../../../../etc/passwd"),
        _ => JsonValue.Create(0),
        _ => JsonValue.Create(-1),
        _ => JsonValue.Create(int.MaxValue),
        _ => JsonValue.Create(int.MinValue),
        _ => JsonValue.Create(2147483648L),
        _ => JsonValue.Create(-2147483649L),
        _ => JsonValue.Create(long.MaxValue),
        _ => JsonValue.Create(1e308),
        _ => JsonValue.Create(-1e308),
        _ => JsonValue.Create(1.5),
        _ => JsonValue.Create(-0.0),
        _ => JsonValue.Create(true),
        _ => JsonValue.Create(false),
        _ => new JsonArray(),
        _ => new JsonObject(),
        _ => new JsonArray(null, null),
        _ => new JsonObject { ["kind"] = null },
        r => Nested(r.Next(2) == 0 ? 30 : 62),
    ];

    public static byte[] Edit(Random random, byte[] bytes)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            // Input that is not valid JSON, or is nested past the parser's default depth of 64,
            // comes back unchanged.
            return bytes;
        }
        if (root is null)
            return bytes;

        // The list is taken once, so values added by an edit are not targets of later ones. It
        // always holds at least the root, so the draw below has something to pick.
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // Three times in four there is exactly one edit; otherwise there are 1 to 4.
        var edits = 1 + (random.Next(4) == 0 ? random.Next(4) : 0);
        for (var i = 0; i < edits && root is not null; i++)
        {
            // An earlier edit may have cut this node out of the document.
            var target = nodes[random.Next(nodes.Count)];
            // A removed node's Root is the top of its own detached piece, so the comparison fails
            // and the edit is skipped. After the whole document is replaced, this is true of every
            // listed node.
            if (ReferenceEquals(target.Root, root))
                root = EditOne(random, root, target);
        }
        var text = root?.ToJsonString(Writing) ?? "null";
        // The markers are replaced only in the finished text, where each becomes a six-character
        // escape inside its string.
        return Encoding.UTF8.GetBytes(text.Replace(LoneHigh, "\\ud800", StringComparison.Ordinal).Replace(LoneLow, "\\udfff", StringComparison.Ordinal));
    }

    private static JsonNode? EditOne(Random random, JsonNode root, JsonNode target)
    {
        // Draws 0 to 4 apply only when their guard holds. A failed guard and draws 5 to 9 end in a
        // plain replacement, so drawing 0 for the root, which has no parent, replaces the whole
        // document.
        switch (random.Next(10))
        {
            case 0 when target.Parent is JsonObject owner:
                owner.Remove(target.GetPropertyName());
                return root;
            case 1 when target.Parent is JsonObject owner:
                // The name is read first because a removed node no longer has one, and the removal
                // must precede the re-adding because a node that still has a parent cannot be
                // attached again.
                var name = target.GetPropertyName();
                owner.Remove(name);
                owner[name + (random.Next(2) == 0 ? "x" : "\n")] = target;
                return root;
            case 2 when target is JsonObject inside:
                inside["unknown" + random.Next(1000)] = Replacement(random);
                return root;
            case 3 when target is JsonArray list && list.Count > 0:
                Repeat(random, list);
                return root;
            case 4 when target.Parent is JsonArray list:
                list.RemoveAt(target.GetElementIndex());
                return root;
        }
        return Replace(root, target, Replacement(random));
    }

    private static JsonNode? Replacement(Random random) => Replacements[random.Next(Replacements.Length)](random);

    private static JsonNode? Replace(JsonNode root, JsonNode target, JsonNode? replacement)
    {
        switch (target.Parent)
        {
            case JsonObject owner:
                owner[target.GetPropertyName()] = replacement;
                return root;
            case JsonArray list:
                list[target.GetElementIndex()] = replacement;
                return root;
            // A target without a parent is the root itself, so the replacement becomes the new
            // document; a null one ends the loop in Edit.
            default:
                return replacement;
        }
    }

    // Thousands of copies of one entry: many layers, objects, tiles, levels or states.
    private static void Repeat(Random random, JsonArray list)
    {
        int[] counts = [2, 10, 100, 1000, 5000];
        var count = counts[random.Next(counts.Length)];
        // One entry is picked before the loop and its copies go at the end, so a list of 3 with
        // count 1000 grows to 1003. Each copy is a deep clone, as a node cannot sit in the list
        // twice; a null entry is repeated as null.
        var entry = list[random.Next(list.Count)];
        for (var i = 0; i < count; i++)
            list.Add(entry?.DeepClone());
    }

    /// <summary>
    /// The innermost empty array comes on top of depth, so 30 gives 31 nested arrays and 62 gives
    /// 63, plus whatever already encloses the place they are put.
    /// </summary>
    private static JsonNode Nested(int depth)
    {
        JsonNode node = new JsonArray();
        for (var i = 0; i < depth; i++)
            node = new JsonArray(node);
        return node;
    }

    /// <summary>
    /// Adds a node before its children. JSON nulls are plain null references with no parent to look
    /// up, so they are left out and cannot be chosen as targets.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        nodes.Add(node);
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, value) in members)
                {
                    if (value is not null)
                        Collect(value, nodes);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    if (item is not null)
                        Collect(item, nodes);
                }
                break;
        }
    }
}
