namespace Runemaze.Game.Tests;

// The trials fill every processor for a few seconds, so they run on their own, after the other tests:
// a test that counts a thread's allocations must not share the machine with them.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelTrialCollection
{
    public const string Name = "level trials";
}

// Every shipped level, alone, won by the built-in player headless at 60 frames a second from a
// fixed seed. A row that fails names a level a player may be walled off from (or one the pilot
// cannot yet play): check the level is fair before touching the pilot.
[Collection(LevelTrialCollection.Name)]
public sealed class ShippedLevelTrialTests
{
    // Fifteen minutes of play; the slowest level, the golem's last arena, takes the pilot about four on average.
    private const int MaxFrames = 54_000;
    private const int Seed = 1;
    // About what two won levels bank: enough for an ability or two where a level has a store.
    private const int Coins = 40;

    // The trials run side by side, each in a world of its own, the first time a row asks; each row then reads its own.
    private static readonly Lazy<Dictionary<string, LevelTrialResult>> Results = new(() =>
    {
        IReadOnlyList<string> levels = LevelTrial.ShippedLevels(ShippedGame.Content);
        var results = new LevelTrialResult[levels.Count];
        Parallel.For(0, levels.Count, i => results[i] = LevelTrial.Run(ShippedGame.Content, ShippedGame.Assets, levels[i], Seed, MaxFrames, Coins));
        return results.ToDictionary(r => r.Level);
    });

    public static TheoryData<string> Levels() => new(LevelTrial.ShippedLevels(ShippedGame.Content));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_built_in_player_wins_the_level_within_fifteen_minutes(string level)
    {
        LevelTrialResult result = Results.Value[level];

        Assert.True(result.Won, $"{level} is not won from seed {Seed} with {Coins} coins within {MaxFrames} frames ({result.Deaths} lives lost)");
    }

    // Seeds on which the pilot once stalled in a golem arena: an animal parked across the way back to
    // the last crystals (The Golem's Hall), and a flight into a ledge niche an enemy then kept shut (The Golem King).
    [Theory]
    [InlineData("level-8.tmj", 5)]
    [InlineData("level-13.tmj", 4)]
    public void The_built_in_player_gets_past_an_enemy_that_waits_across_its_way(string level, int seed)
    {
        LevelTrialResult result = LevelTrial.Run(ShippedGame.Content, ShippedGame.Assets, level, seed, MaxFrames);

        Assert.True(result.Won, $"{level} is not won from seed {seed} within {MaxFrames} frames ({result.Deaths} lives lost)");
    }

    [Fact]
    public void The_main_dungeon_has_twelve_levels_or_more_with_a_golem_in_its_middle_and_at_its_end()
    {
        IReadOnlyList<string> main = ShippedGame.Content.Dungeons.dungeons[1].levels;
        var bosses = main.Select((file, i) => (file, i)).Where(l => ShippedGame.Content.Levels[l.file].LevelType == LevelType.Boss).Select(l => l.i).ToList();

        Assert.True(main.Count >= 12, $"{main.Count} levels");
        Assert.Equal(main.Count - 1, bosses[^1]);
        Assert.Contains(bosses, i => i > 2 && i < main.Count - 3);
        Assert.All(main, file => Assert.NotEqual("", ShippedGame.Content.Levels[file].LevelName));
    }
}
