/*
 * Draws small rooms as text and checks whether the reader reports a spawn door that takes more
 * than one press to reach. In the drawings S is the spawn, L the dais around it, D the door, A the
 * altar, # a wall and $ a stall. Rooms are read by AsciiLevelReader against the shipped content,
 * and only lines containing OnePress count, so other problems in such tiny levels do not matter.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

/// <summary>The way out of the spawn must take one press: a straight walk to the door, or a turn where that walk ends.</summary>
public sealed class SpawnRoomCheckTests
{
    /// <summary>
    /// Must stay part of the reader's message; if the wording changed, the rooms expected to fail
    /// would seem to pass the check.
    /// </summary>
    private const string OnePress = "is not one press away";

    public static TheoryData<string, string[], bool> Rooms => new()
    {
        // The dais every shipped level had: the turn to the door is open one cell out, and the walk goes on past it.
        { "spawn in the dais's corner", ["########", "#SLL####", "#LLLDs.A", "#LLL####", "########"], false },
        { "spawn in line with the door", ["########", "#LLL####", "#LSLDs.A", "#LLL####", "########"], true },
        { "a turn where the walk ends at a wall", ["#######", "#S#####", "#L#####", "#LDs.A#", "#######"], true },
        { "a turn open before the walk ends", ["#######", "#S#####", "#LDs.A#", "#L#####", "#######"], false },
        { "two turns to the door", ["#######", "#SL####", "##L####", "##LL###", "###Ds.A", "#######"], false },
        { "a stall on the way stops the walk", ["#########", "#S$.Ds.A#", "#########"], false },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_door_must_be_one_press_from_the_spawn(string room, string[] rows, bool onePress)
    {
        // Shorter rows are filled up with wall on the right, so that the drawing is a full
        // rectangle.
        var level = new AsciiLevel("room.tmj", 1, "Basic", null, [.. rows.Select(r => r.PadRight(rows.Max(x => x.Length), '#'))]);

        var problems = AsciiLevelReader.Read(level, ShippedContent.Root).Problems.Select(p => p.ToString()).ToList();

        Assert.True(onePress == !problems.Any(p => p.Contains(OnePress, StringComparison.Ordinal)), $"{room}: {string.Join("\n", problems)}");
    }

    [Fact]
    public void The_problem_names_the_spawn_and_its_door_and_a_level_without_a_door_has_none()
    {
        var corner = new AsciiLevel("corner.tmj", 1, "Basic", null, ["########", "#SLL####", "#LLLDs.A", "#LLL####", "########"]);
        var doorless = new AsciiLevel("open.tmj", 1, "Basic", null, ["#######", "#S#####", "#L.s.A#", "#######"]);

        // Assert.Single also hands back the matching line, so the fault must be reported exactly
        // once.
        var problem = Assert.Single(AsciiLevelReader.Read(corner, ShippedContent.Root).Problems, p => p.ToString().Contains(OnePress, StringComparison.Ordinal));

        Assert.StartsWith("levels/corner.tmj: object 2 \"spawn-1\": the spawn door (object 3 \"spawn-door-1\") is not one press away", problem.ToString());
        Assert.DoesNotContain(AsciiLevelReader.Read(doorless, ShippedContent.Root).Problems, p => p.ToString().Contains(OnePress, StringComparison.Ordinal));
    }
}
