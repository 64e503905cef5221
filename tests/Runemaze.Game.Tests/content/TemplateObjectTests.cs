/*
 * Checks that objects placed from a template file are merged with it when a level loads. The tests
 * write a template into a temporary content folder, add objects that refer to it to the clean base
 * level, and load the result. One covers the merge for both the JSON and the XML form, the other
 * covers references that cannot be used. References are relative to the map's folder, hence the
 * leading ../ from levels.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

// A tuned enemy saved as a template in the editor is placed again and again: each placed object
// keeps the template's class, size and properties, and what it sets itself wins.
public sealed class TemplateObjectTests
{
    /// <summary>
    /// Describes the same ghost as the XML below, so both forms share one set of expected values;
    /// change them together.
    /// </summary>
    private const string Json = """
        { "type": "template", "object": { "name": "fast ghost", "type": "ghost", "width": 16, "height": 16,
          "properties": [ { "name": "speed", "type": "float", "value": 3.5 }, { "name": "viewRadius", "type": "float", "value": 7 } ] } }
        """;

    private const string Xml = """
        <?xml version="1.0" encoding="UTF-8"?>
        <template>
         <object name="fast ghost" type="ghost" width="16" height="16">
          <properties>
           <property name="speed" type="float" value="3.5"/>
           <property name="viewRadius" type="float" value="7"/>
          </properties>
         </object>
        </template>
        """;

    [Theory]
    [InlineData("templates/fast-ghost.tj", Json)]
    [InlineData("templates/fast-ghost.tx", Xml)]
    public void Objects_placed_from_a_template_take_its_class_and_properties(string template, string text)
    {
        using var content = new TempContent();
        content.Write(template, text);
        var map = Base();
        // Sets neither name, class nor size, so the object is a valid ghost only if all of these
        // come from the template.
        Objects(map).Add(new JsonObject { ["id"] = 7, ["template"] = "../" + template, ["x"] = 5 * 16, ["y"] = 4 * 16 });
        Objects(map).Add(new JsonObject
        {
            ["id"] = 8, ["template"] = "../" + template, ["x"] = 6 * 16, ["y"] = 4 * 16, ["name"] = "slow ghost",
            ["properties"] = JsonNode.Parse("""[{"name":"speed","type":"float","value":1}]"""),
        });
        content.Write("levels/placed.tmj", map.ToJsonString());

        var load = LevelLoader.Load(content.PathOf("levels/placed.tmj"), content.Root);

        Assert.Empty(load.Problems);
        var ghosts = load.Value!.Of(LevelObjectClasses.Ghost);
        Assert.Equal(["fast ghost", "slow ghost"], ghosts.Select(g => g.Name));
        Assert.Equal([3.5f, 1f], ghosts.Select(g => g.Float("speed")));
        // The second ghost overrides speed but keeps viewRadius 7, so properties are merged one by
        // one and its own list does not replace the template's.
        Assert.Equal([7f, 7f], ghosts.Select(g => g.Float("viewRadius")));
        // Depends on the template's size: 5 * 16 plus half of 16 is 88, the middle of column 5.
        Assert.True(ghosts.All(g => g.IsOnCellCentre));
    }

    /// <summary>
    /// The last row stops at the colon because the rest is the parser's own wording.
    /// </summary>
    [Theory]
    [InlineData("../../../../etc/passwd", "object 7: template \"../../../../etc/passwd\" must be a .tj or .tx file inside the content folder of the map")]
    [InlineData("../templates/missing.tj", "templates/missing.tj: template: file not found")]
    [InlineData("../templates/broken.tx", "templates/broken.tx: template: cannot be read:")]
    public void A_template_that_cannot_be_used_is_one_problem_line(string reference, string expected)
    {
        using var content = new TempContent();
        content.Write("templates/broken.tx", "<template><object");
        var map = Base();
        Objects(map).Add(new JsonObject { ["id"] = 7, ["template"] = reference, ["x"] = 5 * 16, ["y"] = 4 * 16 });
        content.Write("levels/placed.tmj", map.ToJsonString());

        var load = LevelLoader.Load(content.PathOf("levels/placed.tmj"), content.Root);

        // Single makes sure that a failed template does not also bring follow-up lines, such as
        // one about the missing class.
        Assert.Contains(expected, Assert.Single(load.Problems).ToString(), StringComparison.Ordinal);
    }

    private static JsonObject Base() => JsonNode.Parse(File.ReadAllText(Path.Combine(TempContent.Fixtures, "levels/base.tmj")))!.AsObject();

    private static JsonArray Objects(JsonObject map) => map["layers"]![1]!["objects"]!.AsArray();
}
