/*
 * Produces the dungeon tileset's JSON as an object in memory: Build asks PropertiesOf about each
 * tile id and wraps the non-empty answers in the sheet's fixed measurements. The constants are
 * local ids counted from 0, so a map writer must add the tileset's first gid before putting one in
 * a cell or object.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Game.Content;

/// <summary>
/// The tileset contract with the art in dungeon.png (8 x 4 tiles of 16 px): 0-2 floor, 3 ledge, 4 hedge,
/// 5 wall, 6-7 floor decorations, 8-23 wall variants by neighbour mask (N=1, E=2, S=4, W=8),
/// 24 spawn door closed, 25 open, 26-31 floor details.
/// </summary>
public static class DungeonTileset
{
    public const int Floor = 0;
    public const int Ledge = 3;
    public const int Hedge = 4;
    public const int Wall = 5;
    public const int DoorOpen = 25;

    public static JsonObject Build()
    {
        var tiles = new JsonArray();
        // The bound must agree with tilecount and the image size below: 128 / 16 = 8 columns by 64
        // / 16 = 4 rows gives ids 0 to 31.
        for (var id = 0; id < 32; id++)
        {
            var properties = PropertiesOf(id);
            if (properties.Count > 0)
                tiles.Add((JsonNode)new JsonObject { ["id"] = id, ["properties"] = properties });
        }

        return new JsonObject
        {
            ["columns"] = 8,
            ["image"] = "dungeon.png",
            ["imageheight"] = 64,
            ["imagewidth"] = 128,
            ["margin"] = 0,
            ["name"] = "dungeon",
            ["spacing"] = 0,
            ["tilecount"] = 32,
            ["tiledversion"] = TiledJson.TiledVersion,
            ["tileheight"] = 16,
            ["tiles"] = tiles,
            ["tilewidth"] = 16,
            ["type"] = "tileset",
            ["version"] = TiledJson.FormatVersion,
        };
    }

    /// <summary>
    /// Ids 24 and 25 reach the last arm and carry neither walkable nor collision, so Build lists no
    /// entry for them.
    /// </summary>
    private static JsonArray PropertiesOf(int id) => id switch
    {
        0 or 1 or 2 or 6 or 7 or (>= 26 and <= 31) => [(JsonNode)TiledJson.Property("walkable", true)],
        Ledge => [(JsonNode)TiledJson.Property("ledge", true), (JsonNode)TiledJson.Property("walkable", true)],
        Hedge => [(JsonNode)TiledJson.Property("collision", "Hedge")],
        Wall or (>= 8 and <= 23) => [(JsonNode)TiledJson.Property("collision", "Wall"), (JsonNode)TiledJson.Property("ruleTile", "wall")],
        _ => [],
    };
}
