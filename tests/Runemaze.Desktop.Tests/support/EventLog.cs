using System.Text.Json;

namespace Runemaze.Desktop.Tests;

/// <summary>The analytics events a run wrote to its data folder, one line each: the name and its parameters as name=value.</summary>
internal static class EventLog
{
    public static List<string> Read(string dataDir)
    {
        string file = Path.Combine(dataDir, "events.jsonl");
        if (!File.Exists(file))
            return [];
        return [.. File.ReadAllLines(file).Select(line =>
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement root = doc.RootElement;
            IEnumerable<string> parameters = root.GetProperty("params").EnumerateObject().Select(p => $" {p.Name}={p.Value}");
            return root.GetProperty("event").GetString() + string.Concat(parameters);
        })];
    }
}
