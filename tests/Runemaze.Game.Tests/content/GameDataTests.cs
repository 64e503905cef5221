/*
 * Runs the content validator and loader over small throw-away content roots and pins the problem
 * lines they give. GoodContent builds a root that validates, a test then overwrites, edits or
 * deletes a file in it, and the report must hold just the lines that this change causes. This
 * works only while the good set is free of problems, because a stray fault in it would show up in
 * the exact comparisons. Other tests load such a root to check default values and byte order
 * marks.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

public sealed class GameDataTests
{
    /// <summary>
    /// The fixture's one level, relative to the content root. The data files name it without its
    /// folder, as base.tmj.
    /// </summary>
    private const string Level = "levels/base.tmj";

    /// <summary>
    /// A row holds the file to overwrite, its new text and the full list of expected lines. A fault
    /// is placed by its JSON path or, where the text itself is malformed, by line and column
    /// counted from 1: in {"dungeons":[} the stray brace is character 14. The lone surrogate is
    /// placed at the opening quote of its text, column 39. Long text is cut: "levels/" and 153 x
    /// make 160 characters before the dots. A newline in a name is shown as an escape, which keeps
    /// the problem on one line.
    /// </summary>
    public static TheoryData<string, string, string[]> BrokenData => new()
    {
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["base.tmj","missing.tmj"]}]}""",
            ["data/dungeons.json: $.dungeons[0].levels[1]: level file \"levels/missing.tmj\" not found"]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["../base.tmj"]}]}""",
            ["data/dungeons.json: $.dungeons[0].levels[0]: level file \"levels/../base.tmj\" not found"]
        },
        { "data/dungeons.json", """{"dungeons":[]}""", ["data/dungeons.json: $.dungeons: there must be at least one dungeon"] },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["base.tmj"],"colour":1}]}""",
            ["data/dungeons.json: $.dungeons[0].colour: unknown member \"colour\""]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"levels":["base.tmj"]}]}""",
            ["data/dungeons.json: $.dungeons[0]: missing required member \"name\""]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":"zero","name":"T","levels":["base.tmj"]}]}""",
            ["data/dungeons.json: $.dungeons[0].dungeonIndex: wrong type: expected an integer"]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["base.tmj"],"fill":{"coinFillPercent":1.5}}]}""",
            ["data/dungeons.json: $.dungeons[0].fill.coinFillPercent: coinFillPercent 1.5 must lie between 0 and 1"]
        },
        { "data/dungeons.json", """{"dungeons":[}""", ["data/dungeons.json: line 1, column 14: malformed JSON: '}' is an invalid start of a value."] },
        {
            "data/abilities.json", """{"abilities":[{"kind":"wings","abilityName":"W","abilityDescription":"","abilityActivetime":1,"abilitySprite":"w"}]}""",
            ["data/abilities.json: $.abilities[0]: unknown kind \"wings\""]
        },
        {
            "data/abilities.json", """{"abilities":[{"kind":"boots","abilityName":"B","abilityDescription":"","abilityActivetime":1,"abilitySprite":"b","addtitonalTime":3}]}""",
            ["data/abilities.json: $.abilities[0].addtitonalTime: unknown member \"addtitonalTime\""]
        },
        {
            "data/abilities.json", """{"initialItemCount":3,"abilities":[{"kind":"boots","abilityName":"B","abilityDescription":"","abilityActivetime":1,"abilitySprite":"b"},{"kind":"coat","abilityName":"C","abilityDescription":"","abilityActivetime":1,"abilitySprite":"c"}]}""",
            ["data/abilities.json: $.abilities: the store offers 3 abilities at a time and needs at least 3 different ones, but there are 2"]
        },
        {
            "data/enemies/enemy.json", """{"initialState":"walk","states":[{"name":"wander","actions":["FreeMove"],"transitions":[{"decision":"InLineOfSight","trueState":"chase","falseState":"RemainInState"}]}]}""",
            [
                "data/enemies/enemy.json: $.initialState: initial state \"walk\" is not defined",
                "data/enemies/enemy.json: $.states[0].transitions[0].trueState: state \"chase\" is not defined",
            ]
        },
        {
            "data/enemies/enemy.json", """{"initialState":"wander","states":[{"name":"wander","actions":["Fly"],"transitions":[{"decision":"InLineOfSight","trueState":"RemainInState","falseState":"wander"}]}]}""",
            [
                "data/enemies/enemy.json: $.states[0].actions[0]: unknown action \"Fly\" (known: Chase, FreeMove)",
                "data/enemies/enemy.json: $.states[0].transitions[0].trueState: RemainInState here means the transition always goes to falseState; name the state itself to stay in it",
            ]
        },
        {
            "data/tutorial.json", """{"levels":[{"level":"base.tmj","ability":"Wings","steps":[{"triggerType":"tap","startEvent":["Dance"]}]}]}""",
            [
                "data/tutorial.json: $.levels[0].ability: ability \"Wings\" is not in abilities.json",
                "data/tutorial.json: $.levels[0].steps[0].triggerType: triggerType \"tap\" must be button or eventTrigger",
                "data/tutorial.json: $.levels[0].steps[0].startEvent[0]: unknown event \"Dance\" (known: TakeAbility, NextStep)",
            ]
        },
        { "data/dungeons.json", """{"dungeons":[null]}""", ["data/dungeons.json: $.dungeons[0]: an entry must not be null"] },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["base.tmj",null]}]}""",
            ["data/dungeons.json: $.dungeons[0].levels[1]: an entry must not be null"]
        },
        { "data/abilities.json", """{"abilities":[null]}""", ["data/abilities.json: $.abilities[0]: an entry must not be null"] },
        {
            "data/enemies/enemy.json", """{"initialState":"a","states":[{"name":"a","actions":[],"transitions":[null]}]}""",
            ["data/enemies/enemy.json: $.states[0].transitions[0]: an entry must not be null"]
        },
        {
            "data/tutorial.json", """{"levels":[{"level":"base.tmj","steps":[{"stepTask":"go","triggerType":"button","startEvent":[null]}]}]}""",
            ["data/tutorial.json: $.levels[0].steps[0].startEvent[0]: an entry must not be null"]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T\ud800","levels":["base.tmj"]}]}""",
            ["data/dungeons.json: line 1, column 39: a text is not valid text (a lone surrogate escape or bytes that are not UTF-8)"]
        },
        {
            "data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["a\nb.tmj"]}]}""",
            ["data/dungeons.json: $.dungeons[0].levels[0]: level file \"levels/a\\nb.tmj\" not found"]
        },
        {
            "data/dungeons.json", "{\"dungeons\":[{\"dungeonIndex\":0,\"name\":\"T\",\"levels\":[\"" + new string('x', 5000) + "\"]}]}",
            ["data/dungeons.json: $.dungeons[0].levels[0]: level file \"levels/" + new string('x', 153) + "...\" not found"]
        },
    };

    /// <summary>
    /// A file that cannot be read must not set off further lines from checks that depend on it. The
    /// "wings" row leaves fewer than three abilities and no ability "B" for the tutorial to find,
    /// yet it expects the unknown kind alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenData))]
    public void A_broken_data_file_reports_exactly_its_fault(string file, string json, string[] expected)
    {
        using var content = GoodContent();
        content.Write(file, json);

        var report = ContentValidator.Validate(content.Root);

        // Comparing the joined texts checks the number, order and wording of the problems at once,
        // and a failure shows the whole lists.
        Assert.Equal(string.Join("\n", expected), string.Join("\n", report.Problems));
    }

    [Fact]
    public void The_good_content_set_loads_clean()
    {
        using var content = GoodContent();

        var load = GameContentLoader.Load(content.Root);

        Assert.True(load.IsClean, string.Join("\n", load.Problems));
        // The kind member chooses the record type, here "boots".
        Assert.IsType<FastBootsAbilityData>(load.Value!.Abilities.abilities[0]);
        // GoodContent writes neither decraseSpeedCount nor cost, so the 2 here and the 10 below
        // are defaults.
        Assert.Equal(2.0f, ((FastBootsAbilityData)load.Value.Abilities.abilities[0]).decraseSpeedCount);
        Assert.Equal(10, load.Value.Abilities.abilities[1].cost);
        // State machines are keyed by file name without folder or extension, so
        // data/enemies/enemy.json is found as "enemy".
        Assert.Equal("wander", load.Value.StateMachines["enemy"].initialState);
        // The six files are the level, its tileset and the four data files that GoodContent
        // writes.
        Assert.Equal("checked 6 files: no problems", ContentValidator.Validate(content.Root).Summary);
    }

    [Fact]
    public void Members_left_out_of_a_file_keep_their_defaults()
    {
        using var content = GoodContent();
        // The step gives nothing but its trigger type, and the file has no controls member.
        content.Write("data/tutorial.json", """{"levels":[{"level":"base.tmj","steps":[{"triggerType":"button"}]}]}""");
        // Three abilities are needed even here: initialItemCount is left out, and its default of 3
        // asks for at least three different ones.
        content.Write("data/abilities.json", """
            {"abilities":[{"kind":"time","abilityName":"T","abilityDescription":"d","abilityActivetime":1,"abilitySprite":"t"},
              {"kind":"boots","abilityName":"B","abilityDescription":"d","abilityActivetime":1,"abilitySprite":"b"},
              {"kind":"coat","abilityName":"C","abilityDescription":"d","abilityActivetime":1,"abilitySprite":"c"}]}
            """);

        var load = GameContentLoader.Load(content.Root);

        Assert.True(load.IsClean, string.Join("\n", load.Problems));
        TutorialStepData step = load.Value!.Tutorial.levels[0].steps[0];
        // Text left out is empty, not null, and a list left out is an empty list; a null list
        // would throw at Count.
        Assert.Equal(("", "", "", 0, 0), (step.stepTask, step.stepDescription, step.stepTitle, step.startEvent.Count, load.Value.Tutorial.controls.Count));
        var time = (RageTimerIncraseAbilityData)load.Value.Abilities.abilities[0];
        var boots = (FastBootsAbilityData)load.Value.Abilities.abilities[1];
        // In order: how many abilities the store offers, the price, the added time and the boots'
        // speed value, none of which the file above contains.
        Assert.Equal((3, 10, 10.0f, 2.0f), (load.Value.Abilities.initialItemCount, time.cost, time.addtitonalTime, boots.decraseSpeedCount));
    }

    // The coin, and in the second row the crystal too, become tutorial triggers of the given step.
    [Theory]
    [InlineData(4, false, "levels/base.tmj: object 6 \"coin-1\": step 4 does not exist: the level's tutorial has 1 steps")]
    [InlineData(0, true, "levels/base.tmj: object 6 \"coin-1\": a second tutorial trigger for step 0: a step arms one trigger")]
    public void A_tutorial_trigger_naming_a_missing_or_taken_step_is_reported_at_the_level(int step, bool twice, string expected)
    {
        using var content = GoodContent();
        // Steps count from 0 and GoodContent gives this level one step, so step 0 exists and step
        // 4 does not. The text starts with the type member because it takes the place of one.
        string trigger = $"\"type\": \"tutorial-trigger\", \"properties\": [{{\"name\": \"step\", \"type\": \"int\", \"value\": {step}}}]";
        // The edit is done on the text and relies on the level file having a space after the
        // colon. Without a match the level would stay as it was, no problem would be reported and
        // the test would fail.
        var text = File.ReadAllText(content.PathOf(Level)).Replace("\"type\": \"coin\"", trigger, StringComparison.Ordinal);
        // With both objects set to step 0, the expected line names the coin, so the crystal's
        // trigger counts as the first and the coin's as the surplus one.
        if (twice)
            text = text.Replace("\"type\": \"crystal\"", trigger, StringComparison.Ordinal);
        content.Write(Level, text);

        var report = ContentValidator.Validate(content.Root);

        Assert.Equal([expected], report.Problems.Select(p => p.ToString()));
    }

    // Tiles 24 and 25 of the fixture tileset appear in no level, so only the tileset's own check can see them.
    [Theory]
    [InlineData("""{"name":"ledge","type":"bool","value":true}""", "a ledge tile must also be walkable (the player stands on ledges)")]
    [InlineData("""{"name":"walkable","type":"bool","value":true},{"name":"collision","type":"string","value":"Wall"}""", "a walkable tile cannot have the collision \"Wall\"")]
    [InlineData("""{"name":"slippery","type":"bool","value":true}""", "unknown property \"slippery\" for tiles (known: walkable, ledge, collision, ruleTile)")]
    public void A_broken_tile_no_level_uses_is_still_reported_at_its_tileset(string properties, string expected)
    {
        using var content = GoodContent();
        var tileset = JsonNode.Parse(File.ReadAllText(content.PathOf("tilesets/dungeon.tsj")))!.AsObject();
        // In a string with two dollar signs, single braces are plain JSON and double braces insert
        // the row's properties. A row may hold several properties, since it is placed inside the
        // array brackets as it stands.
        tileset["tiles"]!.AsArray().Add(JsonNode.Parse($$"""{"id":24,"properties":[{{properties}}]}"""));
        content.Write("tilesets/dungeon.tsj", tileset.ToJsonString());

        var report = ContentValidator.Validate(content.Root);

        // The line names the tileset and the tile id, not a level, because no level uses the tile.
        Assert.Equal(["tilesets/dungeon.tsj: tile 24: " + expected], report.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// A false flag must count the same as a missing one. A wall tile with walkable set to true is
    /// a fault in the test above, but with false it is clean; likewise a ledge flag of false does
    /// not ask for a walkable tile.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"walkable","type":"bool","value":false},{"name":"collision","type":"string","value":"Wall"}""")]
    [InlineData("""{"name":"ledge","type":"bool","value":false},{"name":"collision","type":"string","value":"Hedge"}""")]
    public void A_tile_that_says_no_to_walking_or_ledges_is_clean(string properties)
    {
        using var content = GoodContent();
        var tileset = JsonNode.Parse(File.ReadAllText(content.PathOf("tilesets/dungeon.tsj")))!.AsObject();
        tileset["tiles"]!.AsArray().Add(JsonNode.Parse($$"""{"id":24,"properties":[{{properties}}]}"""));
        content.Write("tilesets/dungeon.tsj", tileset.ToJsonString());

        var report = ContentValidator.Validate(content.Root);

        Assert.Empty(report.Problems);
    }

    /// <summary>
    /// The first row names a machine that has no file. The second names none, so the ghost falls
    /// back to the machine "enemy", whose file the test deletes.
    /// </summary>
    [Theory]
    [InlineData("sleeper", "sleeper")]
    [InlineData(null, "enemy")]
    public void An_enemy_whose_state_machine_has_no_file_is_reported_at_the_level(string? named, string missing)
    {
        using var content = GoodContent();
        // GoodContent writes this file, so it must go for the fallback to fail.
        if (named is null)
            File.Delete(content.PathOf("data/enemies/enemy.json"));
        var map = JsonNode.Parse(File.ReadAllText(content.PathOf(Level)))!.AsObject();
        // Tiled objects are placed in pixels: with cells of 16, this ghost stands at column 5, row
        // 4.
        var ghost = new JsonObject
        {
            ["id"] = 7, ["name"] = "ghost-1", ["type"] = "ghost", ["x"] = 5 * 16, ["y"] = 4 * 16, ["width"] = 16, ["height"] = 16, ["rotation"] = 0, ["visible"] = true,
        };
        // The property is left off altogether in the second row, because the fallback is for an
        // enemy that names no machine.
        if (named is not null)
            ghost["properties"] = JsonNode.Parse($$"""[{"name":"stateMachine","type":"string","value":"{{named}}"}]""");
        // The second layer of the fixture level is the one that holds its objects.
        map["layers"]![1]!["objects"]!.AsArray().Add(ghost);
        content.Write(Level, map.ToJsonString());

        var report = ContentValidator.Validate(content.Root);

        // The fault is reported at the level object that needs the machine, and the line also
        // gives the path where the file was expected.
        Assert.Equal(
            [$"levels/base.tmj: object 7 \"ghost-1\": state machine \"{missing}\" not found (data/enemies/{missing}.json)"],
            report.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_missing_data_file_is_reported()
    {
        using var content = GoodContent();
        File.Delete(content.PathOf("data/tutorial.json"));

        var load = GameContentLoader.Load(content.Root);

        // A problem in loading leaves no content at all, not a partly filled one. With no JSON to
        // point into, the fault is placed at the root, $.
        Assert.Null(load.Value);
        Assert.Equal(["data/tutorial.json: $: file not found"], load.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Some editors put the three bytes EF BB BF in front of UTF-8 text, and a JSON parser that is
    /// handed them raw rejects the file.
    /// </summary>
    [Fact]
    public void Files_saved_with_a_byte_order_mark_load_clean()
    {
        using var content = GoodContent();
        // The atlas is loaded at the end of this test, so its list is written too, and before the
        // loop so that it also gets the mark.
        content.Write("sprites/sprites.json", """{"sprites":[]}""");
        // The mark goes in front of every file in the root, so each reader that takes part meets
        // it.
        foreach (var file in Directory.EnumerateFiles(content.Root, "*.*", SearchOption.AllDirectories))
            File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(file)]);

        var report = ContentValidator.Validate(content.Root);

        Assert.Equal([], report.Problems.Select(p => p.ToString()));
        // The sprite list is empty, so this tile can only come from the tileset. The validator
        // alone would not show that the atlas copes with the mark as well.
        Assert.Equal("dungeon#4", SpriteAtlas.Load(content.Root).Tile("dungeon", 4).Name);
    }

    // The smallest content root that validates: one level, one dungeon, a full catalogue, one state machine.
    private static TempContent GoodContent()
    {
        // Starts from the fixture level. The data files are written afterwards, and a test may
        // overwrite any of them.
        var content = new TempContent(Level);
        content.Write("data/dungeons.json", """{"dungeons":[{"dungeonIndex":0,"name":"T","levels":["base.tmj"],"fill":{"coinFillPercent":0.5}}]}""");
        // One ability of each kind, just enough for the store's default offer of 3. Optional
        // members such as cost are left out, and the tests of defaults rely on that.
        content.Write("data/abilities.json", """
            {"abilities":[
              {"kind":"boots","abilityName":"B","abilityDescription":"fast","abilityActivetime":5,"abilitySprite":"b"},
              {"kind":"coat","abilityName":"C","abilityDescription":"hidden","abilityActivetime":5,"abilitySprite":"c"},
              {"kind":"time","abilityName":"T","abilityDescription":"more time","abilityActivetime":1,"abilitySprite":"t"}]}
            """);
        // The two states name each other, so every target is defined. RemainInState is allowed as
        // falseState; as trueState it would be reported.
        content.Write("data/enemies/enemy.json", """
            {"initialState":"wander","states":[
              {"name":"wander","actions":["FreeMove"],"transitions":[{"decision":"InLineOfSight","trueState":"chase","falseState":"RemainInState"}]},
              {"name":"chase","actions":["Chase"],"transitions":[{"decision":"InLineOfSight","trueState":"chase","falseState":"wander"}]}]}
            """);
        // The ability "B" must match an abilityName in abilities.json. The single step is what the
        // tutorial trigger test counts on.
        content.Write("data/tutorial.json", """{"levels":[{"level":"base.tmj","ability":"B","steps":[{"stepTask":"go","triggerType":"button","startEvent":["TakeAbility"]}]}]}""");
        return content;
    }
}
