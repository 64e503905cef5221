/*
 * Checks that faults in a level file come back as problem lines instead of exceptions. The tests
 * set up a temporary content folder, have LevelLoader read a level from it by path and content
 * root, and look at the Problems and Value of the result. The fixtures in BrokenLevels produce one
 * line apiece, while another test puts two faults in one file to show that checking goes on after
 * the first. The rows are compared as whole text, so rewording a message means changing its row
 * here too.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

public sealed class LevelFixtureTests
{
    /// <summary>
    /// Paths in the lines are relative to the content root. The golem row shows how a centre maps
    /// to a cell: 108 / 16 gives column 6, whose centre is 6 * 16 + 8 = 104, while 72 is already
    /// the centre of row 4.
    /// </summary>
    public static TheoryData<string, string[]> BrokenLevels => new()
    {
        { "malformed.tmj", ["levels/malformed.tmj: line 5, column 2: malformed JSON: '\"' is invalid after a value. Expected either ',', '}', or ']'."] },
        { "unknown-class.tmj", ["levels/unknown-class.tmj: object 5 \"crystal-1\": unknown class \"dragon\"; known: spawn, start-trigger, spawn-door, altar, tomb, store, tutorial-trigger, animal, ghost, zombie, golem, crystal, coin"] },
        { "missing-property.tmj", ["levels/missing-property.tmj: map: missing property \"levelIndex\" (int)"] },
        { "wrong-type.tmj", ["levels/wrong-type.tmj: object 7 \"ghost-1\": property \"fromWallPercent\" is of type string but must be float"] },
        { "out-of-range.tmj", ["levels/out-of-range.tmj: object 7 \"ghost-1\": property \"fromWallPercent\" is 1.5, but must be at most 1"] },
        { "missing-tileset.tmj", ["levels/missing-tileset.tmj: tilesets[0]: tileset file \"tilesets/missing.tsj\" not found"] },
        { "huge.tmj", ["levels/huge.tmj: map: map size 1000x1000 is outside 1 to 65536 cells"] },
        { "two-spawns.tmj", ["levels/two-spawns.tmj: object 7 \"spawn-2\": a level has exactly 1 spawn, this is another (first: object 2 \"spawn\")"] },
        { "no-altar.tmj", ["levels/no-altar.tmj: map: the level has no altar; it needs exactly 1"] },
        { "unreachable-crystal.tmj", ["levels/unreachable-crystal.tmj: object 5 \"crystal-1\": the player cannot reach this crystal from object 2 \"spawn\""] },
        { "leak.tmj", ["levels/leak.tmj: layer \"floor\" cell (4, 4): walkable cell leaks into the unpainted cell (4, 5)"] },
        { "golem-off-centre.tmj", ["levels/golem-off-centre.tmj: object 7 \"golem-1\": a golem must stand on a cell centre, but its centre is at pixel (108, 72), in cell (6, 4); move it to that cell's centre, pixel (104, 72)"] },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_reports_exactly_its_fault(string fixture, string[] expected)
    {
        using var content = new TempContent("levels/" + fixture);

        var load = LevelLoader.Load(content.PathOf("levels/" + fixture), content.Root);

        // Joining both sides checks number, order and wording at once, and a failure prints the
        // full lines.
        Assert.Equal(string.Join("\n", expected), string.Join("\n", load.Problems));
    }

    [Fact]
    public void A_missing_level_file_is_a_problem_not_an_exception()
    {
        using var content = new TempContent();

        var load = LevelLoader.Load(content.PathOf("levels/nowhere.tmj"), content.Root);

        Assert.Null(load.Value);
        Assert.Equal(["levels/nowhere.tmj: map: file not found"], load.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void The_base_fixture_is_a_clean_level()
    {
        using var content = new TempContent("levels/base.tmj");

        var load = LevelLoader.Load(content.PathOf("levels/base.tmj"), content.Root);

        // Other tests edit this same fixture and expect no problems beyond their own, so a fault
        // in it would break them as well.
        Assert.True(load.IsClean, string.Join("\n", load.Problems));
        Assert.Equal(5, load.Value!.LevelIndex);
        Assert.Equal(LevelType.Basic, load.Value.LevelType);
        Assert.Equal(180, load.Value.TimeForLevelInSeconds);
    }

    [Fact]
    public void Several_faults_in_one_level_are_all_reported()
    {
        using var content = new TempContent();
        // The replacement matches the fixture's exact spacing; if the file were reformatted
        // nothing would be replaced and the altar assertion would fail.
        var text = File.ReadAllText(Path.Combine(TempContent.Fixtures, "levels/two-spawns.tmj"))
            .Replace("\"type\": \"altar\"", "\"type\": \"coin\"", StringComparison.Ordinal);
        content.Write("levels/many.tmj", text);

        var problems = LevelLoader.Load(content.PathOf("levels/many.tmj"), content.Root).Problems.Select(p => p.What).ToList();

        // What holds the message without the file and place in front, which is why StartsWith
        // works here.
        Assert.Contains(problems, p => p.StartsWith("the level has no altar", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("a level has exactly 1 spawn", StringComparison.Ordinal));
    }
}
