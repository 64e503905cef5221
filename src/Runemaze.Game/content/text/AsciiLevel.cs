namespace Runemaze.Game.Content;

/// <summary>
/// A level drawn in text, one character per cell, rows from the top as in Tiled:
/// '#' wall, '.' floor, 'h' hedge, 'L' ledge, ' ' unpainted; 'S' spawn, on a ledge (the spawn area is a dais
/// that enemies and the level's random fill leave alone); 'A' altar, on a ledge too (a crystal filled onto
/// the altar's own cell would be touched together with it); on floor: 'D' spawn door,
/// '$' store, 'a' animal, 'g' ghost, 'z' zombie, 'G' golem, '*' crystal, 'c' coin; 'K' a golem on a ledge;
/// areas (a filled rectangle of one character): 's' start trigger, 'T' tomb, '0'-'9' tutorial trigger of that step;
/// ',' a floor detail of the level's look. <paramref name="Name"/> is shown on the HUD as the level starts;
/// <paramref name="Look"/> chooses its floor tiles (none: the scatter levels had before looks).
/// </summary>
public sealed record AsciiLevel(
    string File,
    int LevelIndex,
    string LevelType,
    int? TimeForLevelInSeconds,
    string[] Rows,
    Func<string, int, IEnumerable<System.Text.Json.Nodes.JsonObject>>? Properties = null,
    string? Name = null,
    LevelLook? Look = null)
{
    public int Width => Rows[0].Length;

    public int Height => Rows.Length;

    public static string? CellClass(char c) => c switch
    {
        'S' => "spawn",
        'D' => "spawn-door",
        'A' => "altar",
        '$' => "store",
        'a' => "animal",
        'g' => "ghost",
        'z' => "zombie",
        'G' or 'K' => "golem",
        '*' => "crystal",
        'c' => "coin",
        _ => null,
    };

    public static string? AreaClass(char c) => c switch
    {
        's' => "start-trigger",
        'T' => "tomb",
        >= '0' and <= '9' => "tutorial-trigger",
        _ => null,
    };
}
