using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runemaze.Platform;

// controls.json: one object of action name -> {"keys": [up to two key names], "button": a pad button
// name}. Reading keeps every action whose entry is sound; an action with an unknown name, a key or
// button the game does not know, or a control an earlier action already holds keeps its defaults
// (less any control taken), so one bad entry never costs the player the others.
internal static class ControlsFileFormat
{
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string Format(ControlBindings bindings)
    {
        var root = new JsonObject();
        foreach (GameAction action in GameActions.All)
        {
            var keys = new JsonArray();
            for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
                keys.Add((JsonNode)bindings.KeyAt(action, slot).ToString());
            root[GameActions.Id(action)] = new JsonObject { ["keys"] = keys, ["button"] = bindings.ButtonOf(action).ToString() };
        }
        return root.ToJsonString(Indented) + "\n";
    }

    /// <summary>Reads <paramref name="text"/> into <paramref name="bindings"/> (defaults first); returns what was wrong, if anything.</summary>
    public static List<string> Read(string text, ControlBindings bindings)
    {
        var problems = new List<string>();
        bindings.ResetToDefaults();
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 16 }) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root is null)
        {
            problems.Add("it is not a JSON object");
            return problems;
        }
        var chosen = new Dictionary<GameAction, (Key[] Keys, GamepadButton Button)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string name, JsonNode? value) in root)
        {
            if (GameActions.FromId(name) is not { } action)
                problems.Add($"\"{OneLineText.Of(name, 40)}\" is not an action");
            else if (!seen.Add(name))
                problems.Add($"\"{name}\" is given twice");
            else if (Entry(value, out Key[] keys, out GamepadButton button) is { } wrong)
                problems.Add($"{name} {wrong}");
            else
                chosen[action] = (keys, button);
        }
        Apply(chosen, bindings, problems);
        return problems;
    }

    // Actions in their order: one whose control an earlier action of the file holds keeps its
    // defaults instead; then every action not set by the file takes its defaults, less any control
    // the file gave to another action.
    private static void Apply(Dictionary<GameAction, (Key[] Keys, GamepadButton Button)> chosen, ControlBindings bindings, List<string> problems)
    {
        var defaults = new ControlBindings();
        var takenKeys = new HashSet<Key>();
        var takenButtons = new HashSet<GamepadButton>();
        var set = new HashSet<GameAction>();
        bindings.ClearQuietly();
        foreach (GameAction action in GameActions.All)
        {
            if (!chosen.TryGetValue(action, out var entry))
                continue;
            if (entry.Keys.Any(takenKeys.Contains) || takenButtons.Contains(entry.Button))
            {
                problems.Add($"{GameActions.Id(action)} uses a control another action holds");
                continue;
            }
            for (int slot = 0; slot < entry.Keys.Length; slot++)
                bindings.SetQuietly(action, slot, entry.Keys[slot]);
            bindings.SetQuietly(action, entry.Button);
            takenKeys.UnionWith(entry.Keys.Where(static k => k != Key.None));
            if (entry.Button != GamepadButton.None)
                takenButtons.Add(entry.Button);
            set.Add(action);
        }
        foreach (GameAction action in GameActions.All)
        {
            if (set.Contains(action))
                continue;
            for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
            {
                Key key = defaults.KeyAt(action, slot);
                if (!takenKeys.Contains(key))
                    bindings.SetQuietly(action, slot, key);
            }
            if (!takenButtons.Contains(defaults.ButtonOf(action)))
                bindings.SetQuietly(action, defaults.ButtonOf(action));
        }
        bindings.Touch();
    }

    // Null when the entry reads cleanly; else what is wrong with it.
    private static string? Entry(JsonNode? value, out Key[] keys, out GamepadButton button)
    {
        keys = [];
        button = GamepadButton.None;
        if (value is not JsonObject entry)
            return "is not an object";
        foreach ((string field, _) in entry)
        {
            if (field is not ("keys" or "button"))
                return $"has an unknown field \"{OneLineText.Of(field, 40)}\"";
        }
        if (entry["keys"] is { } keyList)
        {
            if (keyList is not JsonArray array || array.Count > ControlBindings.KeySlots)
                return $"keys must be a list of at most {ControlBindings.KeySlots} key names";
            keys = new Key[array.Count];
            for (int i = 0; i < array.Count; i++)
            {
                if (array[i] is not JsonValue v || !v.TryGetValue(out string? name) || !Enum.TryParse(name, ignoreCase: false, out Key key) || !Enum.IsDefined(key) || int.TryParse(name, out _))
                    return $"names a key the game does not know ({OneLineText.Of(array[i]?.ToJsonString() ?? "null", 40)})";
                keys[i] = key;
            }
            if (keys.Where(static k => k != Key.None).GroupBy(static k => k).Any(static g => g.Count() > 1))
                return "gives one key twice";
        }
        if (entry["button"] is { } buttonName)
        {
            if (buttonName is not JsonValue v || !v.TryGetValue(out string? name) || !Enum.TryParse(name, ignoreCase: false, out button)
                || !Enum.IsDefined(button) || int.TryParse(name, out _))
                return $"names a pad button the game does not know ({OneLineText.Of(buttonName.ToJsonString(), 40)})";
        }
        return null;
    }
}
