/*
 * Exercises the level checks by editing the JSON of a clean level in memory, writing it to a
 * temporary content folder and loading it from there. A case name ties the two tables together:
 * Changes holds the edit and Cases the problem lines expected from it, so a new case needs an
 * entry in both. The small helpers at the end find the object layer, one object or the tile data
 * by fixed position in the map, and they rely on the layout of base.tmj. Two further tests cover
 * property defaults and flipped tiles.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests.Content;

/// <summary>Each case changes one thing in the clean base level (10 x 6 cells) and expects exactly its problem lines.</summary>
public sealed class LevelValidatorTests
{
    /// <summary>
    /// Edits are looked up by name, so the theory rows carry plain strings rather than delegates.
    /// The base level's objects have ids 1 start, 2 spawn, 3 door, 4 altar, 5 crystal-1 and 6
    /// coin-1, which leaves 7 as the first free id for added objects.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> Changes = new()
    {
        ["door names the altar"] = m => Object(m, 3)["properties"]![0]!["value"] = 4,
        ["even tomb"] = m => Objects(m).Add(Rect(7, "tomb-1", "tomb", 4 * 16, 4 * 16, 32, 16)),
        ["zombie on the altar"] = m => Objects(m).Add(Rect(7, "zombie-1", "zombie", 8 * 16, 16, 16, 16)),
        ["animal in a wall"] = m => Objects(m).Add(Rect(7, "animal-1", "animal", 0, 0, 16, 16)),
        ["ghost on a ledge"] = m =>
        {
            // Tile data runs row by row from the top with 10 cells to a row, so 4 * 10 + 5 = 45 is
            // column 5 of row 4. The value 4 paints a ledge there, 1 paints floor and 0 leaves a
            // cell unpainted.
            Data(m)[(4 * 10) + 5] = 4;
            Objects(m).Add(Rect(7, "ghost-1", "ghost", 5 * 16, 4 * 16, 16, 16));
        },
        ["unknown altar property"] = m => Object(m, 4)["properties"] = JsonNode.Parse("""[{"name":"glow","type":"bool","value":true}]"""),
        ["trigger off the edges"] = m => Object(m, 1)["x"] = (4 * 16) + 3,
        ["no start trigger"] = m => Objects(m).RemoveAt(0),
        ["boss without golem"] = m => m["properties"]![1]!["value"] = "Boss",
        ["id used twice"] = m => Object(m, 6)["id"] = 5,
        ["no class"] = m => Object(m, 6)["type"] = "",
        ["polygon crystal"] = m => Object(m, 5)["polygon"] = JsonNode.Parse("[{\"x\":0,\"y\":0}]"),
        ["second tile layer"] = m => m["layers"]!.AsArray().Add(m["layers"]![0]!.DeepClone()),
        ["tile of no tileset"] = m => Data(m)[0] = 99,
        ["trigger walked round"] = m => Object(m, 1)["x"] = 4 * 16,
        ["floor behind the door"] = m => Data(m)[(1 * 10) + 1] = 1,
        ["altar on floor"] = m => Data(m)[(1 * 10) + 8] = 1,
        ["tileset outside the content"] = m => m["tilesets"]![0]!["source"] = "../../../../etc/passwd",
        ["layer data too short"] = m => Data(m).RemoveAt(0),
        ["layer data too long"] = m => Data(m).Add(1),
        ["layer wider than the map"] = m => m["layers"]![0]!["width"] = 11,
        ["no tile layer"] = m => m["layers"]!.AsArray().RemoveAt(0),
        ["tileset by absolute path"] = m => m["tilesets"]![0]!["source"] = "/tmp/dungeon.tsj",
        ["floor on the top edge"] = m => Data(m)[3] = 1,
        ["floor on the bottom edge"] = m => Data(m)[(5 * 10) + 3] = 1,
        ["floor on the left edge"] = m => Data(m)[4 * 10] = 1,
        ["floor on the right edge"] = m => Data(m)[(2 * 10) + 9] = 1,
        ["floor in a corner"] = m => Data(m)[5 * 10] = 1,
        ["floor beside two holes"] = m =>
        {
            // Clears (5, 4) and (4, 5). Cell (4, 4) touches both holes but is expected to give one
            // line, naming (4, 5); (6, 4) gives the other line for its neighbour (5, 4).
            Data(m)[(4 * 10) + 5] = 0;
            Data(m)[(5 * 10) + 4] = 0;
        },
        ["two tombs"] = m =>
        {
            // Both tombs are one cell wide and high, an odd size, and stand on separate cells, so
            // their number is the one fault left to report.
            Objects(m).Add(Rect(7, "tomb-1", "tomb", 5 * 16, 4 * 16, 16, 16));
            Objects(m).Add(Rect(8, "tomb-2", "tomb", 6 * 16, 4 * 16, 16, 16));
        },
        ["door without its trigger"] = m => Object(m, 3).Remove("properties"),
        ["door without its trigger among two"] = m =>
        {
            // With a single start trigger a door may leave out its property, as the case before
            // this one expects no problem. The second trigger makes the choice ambiguous, and the
            // door must then name one.
            Object(m, 3).Remove("properties");
            Objects(m).Add(Rect(7, "start-2", "start-trigger", 7 * 16, 4 * 16, 16, 16));
        },
        ["crystal outside the map"] = m => Object(m, 5)["x"] = 12 * 16,
        ["crystal on the coin"] = m => Objects(m).Add(Rect(7, "crystal-2", "crystal", 3 * 16, 4 * 16, 16, 16)),
        ["altar off centre and trigger walked round"] = m =>
        {
            // Moves the altar's centre from 136 to 139, still inside column 8. The trigger is
            // moved as well, to show that a misplaced altar does not keep the walk from spawn to
            // altar from being checked.
            Object(m, 4)["x"] = (double)Object(m, 4)["x"]! + 3;
            Object(m, 1)["x"] = 4 * 16;
        },
        ["ghost on the coin"] = m => Objects(m).Add(Rect(7, "ghost-1", "ghost", 3 * 16, 4 * 16, 16, 16)),
    };

    /// <summary>
    /// Lines are written without the file name, which the test puts in front. They stand in the
    /// order the loader reports them, and an empty array means that the changed level must stay
    /// clean: a ghost may share the coin's cell, for example, though a crystal may not.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "door names the altar", ["object 3 \"door\": property \"trigger\" names object 4, which is no start-trigger"] },
        { "even tomb", ["object 7 \"tomb-1\": a tomb needs an odd width and height: the enemies are parked on its centre, which must be a cell centre"] },
        {
            "zombie on the altar",
            [
                "object 7 \"zombie-1\": stands on a ledge at layer \"floor\" cell (8, 1), which enemies may not enter",
                "object 7 \"zombie-1\": shares its cell with object 4 \"altar\"",
            ]
        },
        { "animal in a wall", ["object 7 \"animal-1\": stands on layer \"floor\" cell (0, 0), which is not walkable"] },
        { "ghost on a ledge", ["object 7 \"ghost-1\": stands on a ledge at layer \"floor\" cell (5, 4), which enemies may not enter"] },
        { "unknown altar property", ["object 4 \"altar\": unknown property \"glow\" for class \"altar\" (known: toNextLevel)"] },
        { "trigger off the edges", ["object 1 \"start\": a start-trigger must be a rectangle on cell edges (x, y, width and height multiples of 16 pixels)"] },
        {
            "no start trigger",
            ["map: the level has no start-trigger; it needs exactly 1", "object 3 \"door\": property \"trigger\" names object 1, which is no start-trigger"]
        },
        { "boss without golem", ["map: a Boss level needs a golem"] },
        {
            "altar off centre and trigger walked round",
            [
                "object 4 \"altar\": an altar must stand on a cell centre, but its centre is at pixel (139, 24), in cell (8, 1); move it to that cell's centre, pixel (136, 24)",
                "object 1 \"start\": the player can walk from the spawn to the altar without crossing this start trigger; it must fill the way out of the spawn area",
            ]
        },
        { "id used twice", ["object 5 \"coin-1\": object id is used twice"] },
        { "no class", ["object 6 \"coin-1\": object has no class; give it one of spawn, start-trigger, spawn-door, altar, tomb, store, tutorial-trigger, animal, ghost, zombie, golem, crystal, coin"] },
        { "polygon crystal", ["object 5 \"crystal-1\": a crystal must be a rectangle, point or tile object, not a polygon"] },
        { "second tile layer", ["map: the map has 2 tile layers, but a level has exactly one"] },
        { "tile of no tileset", ["layer \"floor\" cell (0, 0): tile id 99 belongs to no tileset"] },
        {
            "trigger walked round",
            ["object 1 \"start\": the player can walk from the spawn to the altar without crossing this start trigger; it must fill the way out of the spawn area"]
        },
        {
            "floor behind the door",
            ["layer \"floor\" cell (1, 1): 1 cell(s) behind the spawn door get a coin or crystal at every level start that the player cannot come back for once the door shuts; make them ledges"]
        },
        {
            "altar on floor",
            ["object 4 \"altar\": the altar stands on a cell the level start fills with a coin or crystal, touched together with the altar; stand it on a ledge"]
        },

        {
            "tileset outside the content",
            ["tilesets[0]: tileset source \"../../../../etc/passwd\" must name a .tsj file in the tilesets folder, as ../tilesets/NAME.tsj"]
        },
        { "layer data too short", ["layer \"floor\": \"data\" has 59 cells but the layer has 60"] },
        { "layer data too long", ["layer \"floor\": \"data\" has 61 cells but the layer has 60"] },
        { "layer wider than the map", ["layer \"floor\": layer is 11x6 cells but the map is 10x6"] },
        { "no tile layer", ["map: the map has no tile layer"] },
        { "tileset by absolute path", ["tilesets[0]: tileset source \"/tmp/dungeon.tsj\" must name a .tsj file in the tilesets folder, as ../tilesets/NAME.tsj"] },
        { "floor on the top edge", ["layer \"floor\" cell (3, 0): walkable cell on the edge of the map leaks out of the level"] },
        { "floor on the bottom edge", ["layer \"floor\" cell (3, 5): walkable cell on the edge of the map leaks out of the level"] },
        { "floor on the left edge", ["layer \"floor\" cell (0, 4): walkable cell on the edge of the map leaks out of the level"] },
        { "floor on the right edge", ["layer \"floor\" cell (9, 2): walkable cell on the edge of the map leaks out of the level"] },
        { "floor in a corner", ["layer \"floor\" cell (0, 5): walkable cell on the edge of the map leaks out of the level"] },
        {
            "floor beside two holes",
            [
                "layer \"floor\" cell (4, 4): walkable cell leaks into the unpainted cell (4, 5)",
                "layer \"floor\" cell (6, 4): walkable cell leaks into the unpainted cell (5, 4)",
            ]
        },
        { "two tombs", ["object 8 \"tomb-2\": a level has at most one tomb, this is the second (first: object 7 \"tomb-1\")"] },
        { "door without its trigger", [] },
        {
            "door without its trigger among two",
            [
                "object 7 \"start-2\": a level has exactly 1 start-trigger, this is another (first: object 1 \"start\")",
                "object 3 \"door\": the level has several start triggers; set \"trigger\" to the one that closes this door",
            ]
        },
        { "crystal outside the map", ["object 5 \"crystal-1\": cell (12, 3) lies outside the map"] },
        { "crystal on the coin", ["object 7 \"crystal-2\": shares its cell with object 6 \"coin-1\""] },
        { "ghost on the coin", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_change_to_a_clean_level_reports_exactly_its_fault(string change, string[] expected)
    {
        using var content = new TempContent();
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(TempContent.Fixtures, "levels/base.tmj")))!.AsObject();
        // A name in Cases that has no entry in Changes throws KeyNotFoundException here, so a
        // misspelt case fails rather than passing unnoticed. The map is parsed afresh for each
        // case, which keeps one edit from reaching the next.
        Changes[change](map);
        content.Write("levels/changed.tmj", map.ToJsonString());

        var load = LevelLoader.Load(content.PathOf("levels/changed.tmj"), content.Root);

        // When no lines are expected, both sides must come out as the empty string.
        Assert.Equal(string.Join("\n", expected.Select(e => "levels/changed.tmj: " + e)), string.Join("\n", load.Problems));
    }

    [Fact]
    public void Typed_getters_fall_back_to_the_class_defaults()
    {
        using var content = new TempContent();
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(TempContent.Fixtures, "levels/base.tmj")))!.AsObject();
        var ghost = Rect(7, "ghost-1", "ghost", 5 * 16, 4 * 16, 16, 16);
        // Only speed is set, and as an int, to show that a whole number is accepted where the
        // getter returns a float. The remaining values have to come from the ghost class.
        ghost["properties"] = JsonNode.Parse("""[{"name":"speed","type":"int","value":2}]""");
        Objects(map).Add(ghost);
        content.Write("levels/ghost.tmj", map.ToJsonString());

        var read = LevelLoader.Load(content.PathOf("levels/ghost.tmj"), content.Root).Value!.Of(LevelObjectClasses.Ghost)[0];

        Assert.Equal(2f, read.Float("speed"));
        Assert.Equal(0.4f, read.Float("fromWallPercent"));
        Assert.Equal(1f, read.Float("rageSpeedPower"));
        // viewRadius has no default: the nullable getter answers null when the object does not set
        // it, and the plain getter throws instead of making up a number.
        Assert.Null(read.FloatOrNull("viewRadius"));
        Assert.Throws<KeyNotFoundException>(() => read.Float("viewRadius"));
    }

    /// <summary>
    /// Position 1 is the object layer and position 0 the tile layer. Reordering the layers in
    /// base.tmj would break these helpers.
    /// </summary>
    private static JsonArray Objects(JsonObject map) => map["layers"]![1]!["objects"]!.AsArray();

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so an edit that duplicates an id must
    /// do its lookup first.
    /// </summary>
    private static JsonObject Object(JsonObject map, int id) => Objects(map).Single(o => (int)o!["id"]! == id)!.AsObject();

    /// <summary>
    /// Returns the live array inside the map, so writing to an element or removing one changes the
    /// level that is saved afterwards.
    /// </summary>
    private static JsonArray Data(JsonObject map) => map["layers"]![0]!["data"]!.AsArray();

    /// <summary>
    /// Position and size are in pixels, with x and y at the top left corner. A 16 x 16 object at (5
    /// * 16, 4 * 16) therefore has its centre at (88, 72), the middle of cell (5, 4).
    /// </summary>
    private static JsonObject Rect(int id, string name, string cls, int x, int y, int w, int h) =>
        new() { ["id"] = id, ["name"] = name, ["type"] = cls, ["x"] = x, ["y"] = y, ["width"] = w, ["height"] = h, ["rotation"] = 0, ["visible"] = true };

    [Fact]
    public void A_flipped_plain_tile_keeps_its_flip_and_a_flipped_wall_is_reported()
    {
        using var content = new TempContent("levels/flipped.tmj");

        var load = LevelLoader.Load(content.PathOf("levels/flipped.tmj"), content.Root);

        // Tiled cell (1, 1) is a ledge, (0, 0) a wall; the map is 6 rows high, so they are game cells (1, 4) and (0, 5).
        Assert.Equal(TileFlip.Diagonal | TileFlip.Horizontal, load.Value!.FlipAt(new LevelCell(1, 4)));
        var flipped = load.Problems.Select(p => p.ToString()).Where(p => p.Contains("flipped or turned", StringComparison.Ordinal)).ToList();
        // Problem lines count rows from the top as the editor does, so the wall is (0, 0) here and
        // not (0, 5).
        Assert.Contains("levels/flipped.tmj: layer \"floor\" cell (0, 0): the wall tile is flipped or turned, but its picture follows its neighbours; paint it unflipped", flipped);
        // The ledge must not be reported, since a flip is allowed on a tile whose picture does not
        // depend on its neighbours.
        Assert.DoesNotContain(flipped, p => p.Contains("cell (1, 1)", StringComparison.Ordinal));
    }
}
