/*
 * Checks the content swap that lets one level file be played alone, and the loop that starts it
 * again after a win. DungeonFor picks the dungeon and its position, and Content puts that
 * one-level dungeon in every position, so the level is found whichever dungeon the game starts in.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests;

// A level played on its own, the author's quick loop: it plays in the dungeon that names it, or in
// the main dungeon's place when none does, and a win starts it over.
public sealed class LevelAloneTests
{
    private static readonly GameContent Shipped = ShippedGame.Content;

    [Theory]
    [InlineData("tutorial-1.tmj", 0)]
    [InlineData("level-1.tmj", 1)]
    [InlineData("level-3.tmj", 1)]
    [InlineData("my-new-level.tmj", GameManager.MainDungeonPosition)]
    public void A_level_plays_alone_in_the_dungeon_that_names_it_or_else_in_the_main_one(string file, int position)
    {
        (DungeonData alone, int at) = LevelAlone.DungeonFor(Shipped, file);

        DungeonData home = Shipped.Dungeons.dungeons[position];
        Assert.Equal(position, at);
        Assert.Equal([file], alone.levels);
        // Index, name and fill come from the home dungeon; only the list of levels is cut down to
        // the one file.
        Assert.Equal((home.dungeonIndex, home.name, home.fill), (alone.dungeonIndex, alone.name, alone.fill));

        GameContent content = LevelAlone.Content(Shipped, file);
        // The list keeps its length, so positions that were valid before stay valid.
        Assert.Equal(Shipped.Dungeons.dungeons.Count, content.Dungeons.dungeons.Count);
        Assert.All(content.Dungeons.dungeons, d =>
        {
            Assert.Equal((alone.dungeonIndex, alone.name, alone.fill), (d.dungeonIndex, d.name, d.fill));
            Assert.Equal([file], d.levels);
        });
    }

    [Fact]
    public void With_a_single_dungeon_a_level_it_does_not_name_plays_in_that_one()
    {
        // The with expression makes a copy, so the shared Shipped content keeps its full dungeon
        // list for the other tests.
        GameContent one = Shipped with { Dungeons = new DungeonsFile { dungeons = [Shipped.Dungeons.dungeons[0]] } };

        (DungeonData alone, int at) = LevelAlone.DungeonFor(one, "my-new-level.tmj");

        Assert.Equal(0, at);
        Assert.Equal(["my-new-level.tmj"], alone.levels);
    }

    [Fact]
    public void Winning_the_only_level_starts_it_over_in_the_same_dungeon()
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(4, LevelType.Basic, "#S..A#")));
        // Added before the first Step launches the level, and at index 0, ahead of the listeners
        // already registered.
        scene.Manager.levelListeners.Insert(0, new LevelLoop());
        scene.Step();
        Level won = scene.Level;

        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        scene.Step();

        Assert.NotSame(won, scene.Level);
        Assert.Equal(4, scene.Level.levelIndex);
        // The loop must replace the usual close of a last level: same dungeon position, no ending
        // shown and time running again after the victory panel.
        Assert.Equal(1, scene.Manager.DungeonPosition);
        Assert.False(scene.Parts.Get<DungeonEnding>().IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }
}
