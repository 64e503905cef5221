namespace Runemaze.Game.Content;

/// <summary>
/// A fixture or actor placed in a level, in world units (y up). Centre is the middle of its rectangle
/// (a point object: the point itself). Cells are the cells its rectangle covers (one for cell objects).
/// Values holds only what the author set; the typed getters fall back to the class's default.
/// </summary>
public sealed record LevelObject(
    int Id,
    string Name,
    string Class,
    Vec2 Centre,
    Vec2 Min,
    Vec2 Max,
    LevelCell Cell,
    IReadOnlyList<LevelCell> Cells,
    bool IsOnCellCentre,
    bool IsOnCellEdges,
    IReadOnlyDictionary<string, LevelValue> Values)
{
    public string Place => $"object {Id} \"{Name}\"";

    public bool Has(string property) => Values.ContainsKey(property);

    public float Float(string property) => (float)Value(property).Number;

    public int Int(string property) => (int)Value(property).Number;

    public bool Bool(string property) => Value(property).Flag;

    public string Text(string property) => Value(property).Text;

    public float? FloatOrNull(string property) => Values.TryGetValue(property, out var v) ? (float)v.Number : null;

    public string? TextOrNull(string property) => Values.TryGetValue(property, out var v) ? v.Text : null;

    private LevelValue Value(string property)
    {
        if (Values.TryGetValue(property, out var value))
            return value;
        if (LevelSchema.Objects.TryGetValue(Class, out var rules) && LevelSchema.Find(rules, property)?.Default is { } fallback)
            return fallback;
        throw new KeyNotFoundException($"{Place} has no value and no default for \"{property}\"");
    }
}
