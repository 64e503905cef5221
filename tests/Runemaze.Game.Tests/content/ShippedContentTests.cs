/*
 * Checks the content in the repository itself rather than fixtures, so editing a level or dungeon
 * file can fail these tests. One test runs the validator over the whole folder; the others load
 * the content and compare levels, dungeons and object classes with each other.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void All_shipped_content_validates_without_problems()
    {
        var report = ContentValidator.Validate(ShippedContent.Root);

        Assert.True(report.IsClean, string.Join("\n", report.Problems));
        Assert.StartsWith("checked ", report.Summary, StringComparison.Ordinal);
        Assert.EndsWith(" files: no problems", report.Summary, StringComparison.Ordinal);
    }

    [Fact]
    public void Shipped_levels_together_use_every_object_class()
    {
        var load = GameContentLoader.Load(ShippedContent.Root);

        Assert.NotNull(load.Value);
        var used = load.Value.Levels.Values.SelectMany(l => l.Objects).Select(o => o.Class).ToHashSet();
        // Sorting both sides makes this a set comparison in both directions: an unused class
        // fails, and so does a used class missing from the list.
        Assert.Equal(LevelObjectClasses.All.Order(), used.Order());
        // Every level file is played by a dungeon, and every level a dungeon names is shipped.
        Assert.Equal(load.Value.Dungeons.dungeons.SelectMany(d => d.levels).Order(), load.Value.Levels.Keys.Order());
    }

    [Fact]
    public void Shipped_dungeons_are_the_tutorial_then_the_main_dungeon()
    {
        var dungeons = GameContentLoader.Load(ShippedContent.Root).Value!.Dungeons.dungeons;

        Assert.Equal([0, 1], dungeons.Select(d => d.dungeonIndex));
        // Only the first dungeon's level names are constrained.
        Assert.All(dungeons[0].levels, l => Assert.StartsWith("tutorial", l, StringComparison.Ordinal));
    }
}
