/*
 * Drives a dungeon directly in a bare world, without the game manager, to pin down how it starts
 * levels. Launch clones the dungeon from a template, and NextLevel, StartLevel or RestartLevel
 * then clones a level and moves the cursor. The tests read the outcome from CurrentLevel, from
 * CurrentLevelIndex and from the analytics events recorded by the world.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class DungeonTests
{
    /// <summary>
    /// The level indices 10 to 12 differ from the positions 0 to 2, so a test cannot mistake one
    /// for the other.
    /// </summary>
    private static readonly Template<Level>[] ThreeLevels =
    [
        TestLevels.Level(10, LevelType.Basic, "#S.A#"),
        TestLevels.Level(11, LevelType.Basic, "#S.A#"),
        TestLevels.Level(12, LevelType.Basic, "#S.A#"),
    ];

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so no events or
    /// entities carry over from one to the next.
    /// </summary>
    private readonly World _world = new(seed: 3, WorldServices.InMemory());

    /// <summary>
    /// No level runs when this returns; the caller has to start one. The parent entity is needed
    /// because levels are placed under it, next to the dungeon.
    /// </summary>
    private Dungeon Launch(float? coinFillPercent, params Template<Level>[] levels)
    {
        Entity parent = _world.CreateEntity("grid");
        return _world.Clone(TestLevels.Dungeon(4, coinFillPercent, levels), parent);
    }

    /// <summary>
    /// The cast relies on the in-memory services given to the world above.
    /// </summary>
    private IReadOnlyList<string> Events => ((RecordingAnalyticsReporter)_world.Analytics).Descriptions;

    // A caller asking for a level the dungeon does not hold is told which, not handed an index error.
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Starting_a_position_the_dungeon_does_not_hold_names_it(int position)
    {
        Dungeon dungeon = Launch(null, ThreeLevels);

        var error = Assert.Throws<InvalidOperationException>(() => dungeon.StartLevel(position));

        Assert.Contains($"no level at position {position}; it holds 3", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_cursor_moves_only_through_starting_a_level()
    {
        Dungeon dungeon = Launch(null, ThreeLevels);
        Assert.Null(dungeon.CurrentLevel);
        // CurrentLevelIndex is the position of the level to come, one past the current: 0 before
        // any start, 1 while the first level plays.
        Assert.Equal(0, dungeon.CurrentLevelIndex);

        Assert.True(dungeon.NextLevel());
        Assert.Equal((10, 1), (dungeon.CurrentLevel!.levelIndex, dungeon.CurrentLevelIndex));

        Assert.True(dungeon.NextLevel());
        // A restart plays the same level again and leaves the cursor at 2.
        dungeon.RestartLevel();
        Assert.Equal((11, 2), (dungeon.CurrentLevel!.levelIndex, dungeon.CurrentLevelIndex));

        Assert.True(dungeon.NextLevel());
        Level last = dungeon.CurrentLevel!;
        // Past the end NextLevel returns false and changes nothing: the last level stays current
        // and alive, which lets something be shown over it.
        Assert.False(dungeon.NextLevel());
        Assert.Same(last, dungeon.CurrentLevel);
        Assert.Equal(3, dungeon.CurrentLevelIndex);
        Assert.False(last.Entity.IsDestroyed);

        dungeon.StartLevel(0);
        Assert.Equal((10, 1), (dungeon.CurrentLevel!.levelIndex, dungeon.CurrentLevelIndex));
        // The second 11 comes from the restart. The refused NextLevel reports nothing.
        Assert.Equal(
            ["Level_Start LevelIndex=10", "Level_Start LevelIndex=11", "Level_Start LevelIndex=11", "Level_Start LevelIndex=12", "Level_Start LevelIndex=10"],
            Events);
    }

    [Fact]
    public void Every_start_is_a_fresh_clone_beside_the_dungeon_and_the_old_one_goes_at_the_end_of_the_frame()
    {
        Dungeon dungeon = Launch(null, ThreeLevels);
        dungeon.NextLevel();
        Level first = dungeon.CurrentLevel!;
        dungeon.RestartLevel();
        Level again = dungeon.CurrentLevel!;

        Assert.NotSame(first, again);
        Assert.Same(dungeon.Entity.Parent, again.Entity.Parent);
        Assert.True(first.Entity.IsDestroyed);
        // The old level is marked destroyed at once, but it is only gone when the frame ends, so
        // one frame is run before Exists is asked.
        new HeadlessRunner(_world).Step();
        Assert.False(first.Exists());
        Assert.True(again.Exists());
    }

    /// <summary>
    /// The value 9 stands for a type outside the known ones: the level still starts, but no event
    /// is sent.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Basic, "Level_Start LevelIndex=7")]
    [InlineData(LevelType.Boss, "Level_BossFight_Start LevelIndex=7")]
    [InlineData(LevelType.Tutorial, "Level_Tutorial_Start LevelIndex=7")]
    [InlineData((LevelType)9, null)]
    public void The_start_event_follows_the_level_type_and_carries_its_own_index(LevelType type, string? expected)
    {
        Dungeon dungeon = Launch(null, TestLevels.Level(7, type, "#S.A#"));
        dungeon.NextLevel();
        Assert.Equal(expected is null ? [] : [expected], Events);
    }

    /// <summary>
    /// With no fill only the two authored crystals count. A coin share of 0 gives the one free cell
    /// a crystal, 2 + 1 = 3, and a share of 1 adds none.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0f, 3)]
    [InlineData(1f, 2)]
    public void Crystals_are_counted_after_the_fill(float? coinFillPercent, int expected)
    {
        // Three cells everybody may use (two of them with authored crystals, which the fill leaves alone),
        // the spawn and one more on ledges, the altar on a ledge.
        Dungeon dungeon = Launch(coinFillPercent, TestLevels.Level(1, LevelType.Basic, "#S*.*LA#"));
        dungeon.NextLevel();
        Assert.Equal(expected, dungeon.CurrentLevel!.CristallQuantity);
    }

    [Fact]
    public void A_level_without_crystals_counts_none_and_the_parts_are_found()
    {
        Dungeon dungeon = Launch(null, TestLevels.Level(1, LevelType.Basic, "#S.TA#"));
        dungeon.NextLevel();
        Level level = dungeon.CurrentLevel!;

        Assert.Equal(0, level.CristallQuantity);
        Assert.Same(level.GetComponent<TileLayer>(), level.tileMap);
        Assert.Same(level.tileMap, dungeon.GetCurrentTilemap());
        // A column in the drawn row is the x of its cell: the spawn is at 1, the tomb at 3 and the
        // altar at 4.
        Assert.Equal(TestLevels.Centre(1, 0), dungeon.GetPlayerSpawnPoint());
        Assert.Equal(TestLevels.Centre(4, 0), level.altar!.Entity.Position2D);
        Assert.Equal(TestLevels.Centre(3, 0), level.tomb!.GetCenterOfTomb());
    }

    [Fact]
    public void A_level_authored_inside_the_dungeon_plays_first_and_is_not_found_again_once_destroyed()
    {
        Template<Level> inner = TestLevels.Level(50, LevelType.Basic, "#S.A#");
        var template = new Template<Dungeon>("dungeon", root =>
        {
            Dungeon d = root.AddComponent<Dungeon>();
            d.levels.AddRange(ThreeLevels);
            // This level is cloned under the dungeon's own entity and is not in the levels list,
            // so the dungeon has to find it among its children.
            root.World.Clone(inner, root);
            return d;
        });
        Dungeon dungeon = _world.Clone(template, _world.CreateEntity("grid"));

        dungeon.NextLevel();
        Assert.Equal(50, dungeon.CurrentLevel!.levelIndex);
        // The restart destroys the inner level, which cannot be cloned again from the list, so the
        // first listed level takes its place.
        dungeon.RestartLevel();
        Assert.Equal(10, dungeon.CurrentLevel!.levelIndex);
    }
}
