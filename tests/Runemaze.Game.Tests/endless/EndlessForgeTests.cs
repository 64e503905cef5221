using Runemaze.Game.Content;
using Runemaze.Game.Tests.Content;

namespace Runemaze.Game.Tests;

// Levels made as the game makes them: drawn, checked and proven by the built-in player. The proofs
// fill every processor for a while, so they run with the other trials, apart from the allocation tests.
[Collection(LevelTrialCollection.Name)]
public sealed class EndlessForgeTests
{
    private const int Levels = 200;
    // Depths 1 to 10 in turn over seeds from 1: two golem arenas each, within about a minute of processor time.
    private const int Depths = 10;

    private static readonly EndlessForge Forge = new(ShippedGame.Content, ShippedGame.Assets, new ContentSource(ShippedContent.Root));

    private static readonly Lazy<EndlessLevel[]> Made = new(() =>
    {
        var made = new EndlessLevel[Levels];
        Parallel.For(0, Levels, i => made[i] = Forge.Make(1 + (i / Depths), 1 + (i % Depths)));
        return made;
    });

    [Fact]
    public void Two_hundred_levels_over_seeds_and_depths_all_pass_the_checks_and_are_won_by_the_built_in_player()
    {
        foreach (EndlessLevel level in Made.Value)
        {
            string which = $"seed {level.Seed} depth {level.Depth}";
            Assert.All(level.Rejected, r => Assert.True(r.Problems.Count == 0, $"{which} try {r.Attempt}: {string.Join("; ", r.Problems)}"));
            Assert.Empty(AsciiLevelReader.Read(level.Drawing, ShippedContent.Root).Problems);
            Assert.Equal(EndlessForge.ProofRuns, level.Proof.Count);
            Assert.All(level.Proof, t => Assert.True(t.Won && t.Deaths <= EndlessForge.MaxDeaths && t.Frames <= (level.Map.TimeForLevelInSeconds + 4) * 60, $"{which}: {t}"));
            Assert.Equal(level.Drawing.Rows, EndlessLevelGenerator.Generate(level.Seed, level.Depth, level.Attempt).Rows);
        }
    }

    // The whole making again, proofs and all, from another thread: the same try is taken.
    [Theory]
    [InlineData(3, 4)]
    [InlineData(9, 5)]
    public void The_same_seed_and_depth_always_give_the_same_level(int seed, int depth)
    {
        EndlessLevel first = Made.Value[((seed - 1) * Depths) + depth - 1];
        EndlessLevel again = Task.Run(() => Forge.Make(seed, depth)).GetAwaiter().GetResult();

        Assert.Equal((seed, depth), (first.Seed, first.Depth));
        Assert.Equal(first.Attempt, again.Attempt);
        Assert.Equal(first.Drawing.Rows, again.Drawing.Rows);
        Assert.Equal(first.Proof, again.Proof);
    }
}
