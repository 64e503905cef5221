/*
 * Checks the endless mode's level drawings for validity, repeatability and growing difficulty.
 * EndlessLevelGenerator turns a seed, a depth and a try into rows of text, and AsciiLevelReader
 * makes the map that the assertions look at. DepthCurve supplies the limits, the arena depths and
 * the countdown, so the tests follow its constants instead of repeating them.
 */
using Runemaze.Game.Content;
using Runemaze.Game.Tests.Content;

namespace Runemaze.Game.Tests;

// The generator's drawings alone, without the built-in player's proof: cheap enough to check thousands.
public sealed class EndlessLevelGeneratorTests
{
    private static readonly ContentSource Source = new(ShippedContent.Root);

    // Every problem line is a fault of the generator: a level it draws must read as cleanly as a shipped one.
    [Fact]
    public void Thousands_of_drawn_levels_pass_every_level_check()
    {
        // 50 seeds, 30 depths and 2 tries give 3000 levels; try 5 stands for those drawn after
        // earlier ones were rejected.
        var jobs = (from seed in Enumerable.Range(1, 50) from depth in Enumerable.Range(1, 30) from attempt in new[] { 0, 5 } select (seed, depth, attempt)).ToList();
        // Several threads add to it at once, which a plain list does not support.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(jobs, job =>
        {
            ContentLoad<LevelMap> load = AsciiLevelReader.Read(EndlessLevelGenerator.Generate(job.seed, job.depth, job.attempt), Source);
            foreach (ContentProblem problem in load.Problems)
                problems.Add(problem.ToString());
        });

        // The bag's order depends on thread timing, so the lines are sorted to show the same first
        // problem on each run.
        Assert.True(problems.IsEmpty, $"{problems.Count} problems over {jobs.Count} levels, first: {problems.Order(StringComparer.Ordinal).FirstOrDefault()}");
    }

    [Theory]
    [InlineData(7, 1, 0)]
    [InlineData(7, 10, 3)]
    [InlineData(-5, 25, 1)]
    [InlineData(20270104, 40, 0)]
    public void The_same_seed_depth_and_try_draw_the_same_level_and_another_seed_another(int seed, int depth, int attempt)
    {
        AsciiLevel level = EndlessLevelGenerator.Generate(seed, depth, attempt);

        Assert.Equal(level.Rows, EndlessLevelGenerator.Generate(seed, depth, attempt).Rows);
        // Written twice from one drawing too, as the game writes it once to check and once to play.
        Assert.Equal(TiledJson.ToText(TiledLevelWriter.Build(level)), TiledJson.ToText(TiledLevelWriter.Build(level)));
        // Compares the written files of two separate drawings, which also covers whatever the
        // level holds besides its rows.
        Assert.Equal(TiledJson.ToText(TiledLevelWriter.Build(level)), TiledJson.ToText(TiledLevelWriter.Build(EndlessLevelGenerator.Generate(seed, depth, attempt))));
        Assert.NotEqual(level.Rows, EndlessLevelGenerator.Generate(seed + 1, depth, attempt).Rows);
        Assert.NotEqual(level.Rows, EndlessLevelGenerator.Generate(seed, depth, attempt + 1).Rows);
    }

    [Fact]
    public void Deeper_levels_are_larger_with_more_enemies_of_more_kinds_and_a_golem_every_few_depths()
    {
        // 20 seeds over 60 depths give 1200 maps, all from the first try, so easing on later tries
        // does not blur the comparison.
        var levels = (from seed in Enumerable.Range(1, 20) from depth in Enumerable.Range(1, 60) select (seed, depth, map: AsciiLevelReader.Read(EndlessLevelGenerator.Generate(seed, depth, 0), Source).Value!)).ToList();
        // Arenas are left out so that golem levels do not shift the averages of the ordinary ones.
        double Enemies(int from, int to) => levels.Where(l => l.depth >= from && l.depth <= to && !DepthCurve.IsArena(l.depth)).Average(l => l.map.Objects.Count(o => LevelObjectClasses.IsEnemy(o.Class)));
        double Cells(int from, int to) => levels.Where(l => l.depth >= from && l.depth <= to).Average(l => l.map.Width * l.map.Height);

        Assert.All(levels, l => Assert.InRange(l.map.Width, DepthCurve.MinWidth, DepthCurve.MaxSide));
        Assert.All(levels, l => Assert.InRange(l.map.Height, DepthCurve.MinHeight, DepthCurve.MaxSide));
        Assert.Contains(levels, l => l.map.Width == DepthCurve.MaxSide);
        // Averages over bands of depths are compared, so a single deep level may still be smaller
        // than a shallow one.
        Assert.True(Cells(1, 3) < Cells(10, 12) && Cells(10, 12) < Cells(20, 22));
        Assert.True(Enemies(1, 3) < Enemies(10, 14) && Enemies(10, 14) < Enemies(20, 24));
        Assert.All(levels.Where(l => l.depth < 3), l => Assert.All(l.map.Objects.Where(o => LevelObjectClasses.IsEnemy(o.Class)), o => Assert.Equal(LevelObjectClasses.Animal, o.Class)));
        Assert.Contains(levels, l => l.map.Of(LevelObjectClasses.Ghost).Count > 0);
        Assert.Contains(levels, l => l.map.Of(LevelObjectClasses.Zombie).Count > 0);
        Assert.Contains(levels, l => l.map.Of(LevelObjectClasses.Store).Count > 0);
        Assert.Contains(levels, l => l.map.Of(LevelObjectClasses.Tomb).Count > 0);
        // Looks for one level with a column that holds more than 3 hedge cells, adjacent or not.
        // Cells without a tile give null and are not counted.
        Assert.Contains(levels, l => Enumerable.Range(0, l.map.Width).Any(x => Enumerable.Range(0, l.map.Height).Count(y => l.map.TileAt(new LevelCell(x, y))?.Collision == TileCollision.Hedge) > 3));
        // Equality works both ways: an arena depth must give a Boss level, and any other depth
        // must not.
        Assert.All(levels, l => Assert.Equal(DepthCurve.IsArena(l.depth), l.map.LevelType == LevelType.Boss));
        Assert.All(levels.Where(l => DepthCurve.IsArena(l.depth)), l => Assert.Single(l.map.Of(LevelObjectClasses.Golem)));
        Assert.All(levels, l => Assert.Equal(EndlessLevelGenerator.Title(l.seed, l.depth), l.map.LevelName));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(12, 6)]
    [InlineData(30, 0)]
    public void The_countdown_tightens_with_depth_and_loosens_as_tries_ease(int depth, int attempt)
    {
        int floor = 200;
        int countdown = DepthCurve.Countdown(depth, floor, DepthCurve.Ease(attempt));

        Assert.InRange(countdown, 60, 600);
        // Equal is allowed, since the countdown may stop falling at some depth.
        Assert.True(DepthCurve.Countdown(depth + 10, floor, DepthCurve.Ease(attempt)) <= countdown);
        // Strictly greater, so the chosen rows must leave room for easing: a countdown already
        // held at an upper limit would fail here.
        Assert.True(DepthCurve.Countdown(depth, floor, DepthCurve.Ease(attempt + 4)) > countdown);
    }
}
