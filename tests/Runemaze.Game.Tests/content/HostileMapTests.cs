/*
 * Gives the level loader maps with huge lists, huge areas, overlong names and invalid text, and
 * checks that the answer stays short and readable. The edit cases change the parsed base level in
 * memory, write it to a temporary content root and load it from there. The invalid-text cases
 * write raw bytes instead, because a JSON writer could not produce them.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

/// <summary>Maps made to hurt the reader: each gets one short problem line, not an exception, a flood or a stall.</summary>
public sealed class HostileMapTests
{
    private const string Level = "levels/base.tmj";

    /// <summary>
    /// The function runs once per index and must return a new node each time, since a JsonNode
    /// cannot sit in two places.
    /// </summary>
    private static JsonArray Many(int count, Func<int, JsonNode> entry) => [.. Enumerable.Range(0, count).Select(entry)];

    /// <summary>
    /// Returns the live layer, so a change to it changes the map; index 0 is the tile layer and 1
    /// the object layer.
    /// </summary>
    private static JsonObject Layer(JsonObject map, int index) => map["layers"]![index]!.AsObject();

    /// <summary>
    /// Each row has a label, an edit made in place and one expected line. The lists of 5000 go well
    /// past the limits of 64 tilesets and 256 properties. An area of 256 x 256 is 65536 cells, so
    /// four reach 262144 exactly and the fifth exceeds it. The long name is cut before it is
    /// escaped: x, the line feed, the control character and 157 y make 160 characters.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> HostileEdits => new()
    {
        {
            "many tileset entries",
            map => map["tilesets"] = Many(5000, i => new JsonObject { ["firstgid"] = 1 + (64 * i), ["source"] = "../tilesets/dungeon.tsj" }),
            "levels/base.tmj: map: more than 64 tilesets"
        },
        {
            "many distinct properties",
            map => map["properties"] = Many(5000, i => new JsonObject { ["name"] = $"p{i}", ["type"] = "int", ["value"] = i }),
            "levels/base.tmj: map: more than 256 properties"
        },
        {
            "many large areas",
            map => Layer(map, 1)["objects"] = Many(5000, i => new JsonObject
            {
                ["id"] = 100 + i, ["name"] = "t", ["type"] = "tomb", ["x"] = 0, ["y"] = 0, ["width"] = 16 * 256, ["height"] = 16 * 256,
            }),
            "levels/base.tmj: map: the areas of its objects cover more than 262144 cells together"
        },
        {
            "a long name with control characters",
            map => { Layer(map, 1)["name"] = "x\n\u0001" + new string('y', 10_000); Layer(map, 1)["type"] = "group"; },
            "levels/base.tmj: layer \"x\\n\\u0001" + new string('y', 157) + "...\": layers of type \"group\" are not used by the game"
        },
    };

    [Theory]
    [MemberData(nameof(HostileEdits))]
    public void A_hostile_map_gets_its_own_one_line_problem(string what, Action<JsonObject> edit, string expected)
    {
        using var content = new TempContent(Level);
        var map = JsonNode.Parse(File.ReadAllText(content.PathOf(Level)))!.AsObject();
        edit(map);
        content.Write(Level, map.ToJsonString());

        var problems = LevelLoader.Load(content.PathOf(Level), content.Root).Problems.Select(p => p.ToString()).ToList();

        // Other problems may stand beside the expected one; the label tells in the failure message
        // which row it was.
        Assert.True(problems.Contains(expected), $"{what}: {string.Join("\n", problems)}");
        // Holds for all lines: no text from the map may make a line long or break it in two.
        Assert.All(problems, p => Assert.True(p.Length < 600 && !p.Any(char.IsControl), p));
    }

    [Theory]
    [InlineData("{\"type\": \"map\", \"na\\ud800me\": 1}", "a member name is not valid text")]
    [InlineData("{\"type\": \"map\\udfff\"}", "a text is not valid text")]
    [InlineData("{\"type\": \"map\", \"orientation\": \"\u0087\u00fe\"}", "a text is not valid text")]
    public void Text_that_is_not_valid_text_is_one_problem_at_its_place(string json, string expected)
    {
        using var content = new TempContent();
        // Latin-1 turns each character up to U+00FF into one byte, so the third row really
        // contains 87 FE, which is not UTF-8. Encoding as UTF-8 would make it valid text.
        var bytes = System.Text.Encoding.Latin1.GetBytes(json);
        Directory.CreateDirectory(content.PathOf("levels"));
        File.WriteAllBytes(content.PathOf("levels/bad.tmj"), bytes);

        // These maps lack nearly everything a level needs, yet one problem is expected: unreadable
        // text ends the load before the other checks.
        var problem = Assert.Single(LevelLoader.Load(content.PathOf("levels/bad.tmj"), content.Root).Problems);

        Assert.StartsWith("levels/bad.tmj: line 1, column ", problem.ToString());
        Assert.Contains(expected, problem.What);
    }

    [Fact]
    public void An_area_laid_over_walls_is_one_line_for_all_its_cells()
    {
        using var content = new TempContent(Level);
        var map = JsonNode.Parse(File.ReadAllText(content.PathOf(Level)))!.AsObject();
        // The area covers 3 x 3 cells from the top left corner. Both sides are odd, as a tomb
        // requires, so its size is no extra fault.
        Layer(map, 1)["objects"]!.AsArray().Add(new JsonObject
        {
            ["id"] = 900, ["name"] = "wide", ["type"] = "tomb", ["x"] = 0, ["y"] = 0, ["width"] = 16 * 3, ["height"] = 16 * 3,
        });
        content.Write(Level, map.ToJsonString());

        var lines = LevelLoader.Load(content.PathOf(Level), content.Root).Problems.Where(p => p.Place == "object 900 \"wide\"").ToList();

        // One cell is named and the rest are summed up in the same line, so the report does not
        // grow with the area.
        Assert.Contains(lines, p => p.What.StartsWith("stands on layer \"floor\" cell", StringComparison.Ordinal) && p.What.Contains("more of its cells", StringComparison.Ordinal));
        Assert.Single(lines, p => p.What.Contains("not walkable", StringComparison.Ordinal));
    }
}
