/*
 * Plays small corridors to check the fixtures a player meets in a level: the spawn door with its
 * start trigger, the altar and the tomb. Most tests step once to start the game, steer the player
 * and step until an event or state appears, then compare sprites, walkable cells and recorded
 * events. The player is held for a second after being placed, so waits at the start of a test have
 * to allow for that. An altar that is satisfied sends the win event, glows, and then opens the
 * victory panel if its level leads on to a next one.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class FixtureTests
{
    private static readonly Vec2 Right = new(1f, 0f);
    /// <summary>
    /// Holds only for rows that draw the door at x 3; a row that moves the door needs its own
    /// position.
    /// </summary>
    private static readonly Vec2 Door = TestLevels.Centre(3, 0);

    // Spawn at x 1, the door at x 3 under the start trigger at x 4, the altar at x 7.
    private static TestScene Corridor(string row = "#S.Ds.*A#", bool toNextLevel = true, float? coinFillPercent = null) =>
        TestScene.Regular(TestLevels.Dungeon(1, coinFillPercent, TestLevels.Level(5, LevelType.Basic, toNextLevel, row)));

    private static SpawnDoor DoorOf(TestScene scene) => scene.Level.GetComponentInChildren<SpawnDoor>()!;

    [Fact]
    public void The_player_crossing_the_trigger_closes_the_door_behind_it_and_is_held_for_a_second()
    {
        var scene = Corridor();
        scene.Step();
        scene.Steer(Right);
        SpawnDoor door = DoorOf(scene);

        // The time condition skips the hold after spawning, during which the player is not movable
        // either; without it the wait would end before the trigger was reached.
        scene.StepUntil(() => !scene.Player.IsMovable && scene.World.Time.Time > 1.1f);
        Assert.Same(TestLevels.ClosedDoor, door.GetComponent<SpriteRenderer>()!.sprite);
        Assert.False(door.IsOpened);
        Assert.False(scene.Grid.TileIsMovable(Door, MovableType.Player));
        Assert.False(scene.Grid.TileIsMovable(Door, MovableType.All));

        // The step in progress ends on the trigger's centre; the player stands there for the hold.
        scene.StepSeconds(0.5f);
        Assert.Equal(TestLevels.Centre(4, 0), scene.PlayerCell);
        // With the half second before, 1.1 seconds have passed, just over the one-second hold. The
        // steering was never released, so the player sets off again without new input.
        scene.StepSeconds(0.6f);
        Assert.True(scene.Player.IsMovable);
        scene.StepSeconds(0.3f);
        Assert.True(scene.PlayerCell.X > 4.5f);
    }

    [Fact]
    public void Only_the_first_entry_acts_on_the_trigger()
    {
        var scene = Corridor("#S.Ds....A#");
        scene.Step();
        scene.Steer(Right);
        SpawnDoor door = DoorOf(scene);
        scene.StepUntil(() => !scene.Player.IsMovable && scene.World.Time.Time > 1.1f);

        // Reopened by hand: a walker entering next must not close it again.
        door.OpenDoor();
        MovementController walker = TestActors.Walker(scene.World, TestLevels.Centre(8, 0));
        walker.SetDirection(-Right);
        // The walker comes from the right and stops counting at 4.5, the trigger's centre; the
        // three extra frames give the contact time to act if it were going to.
        scene.StepUntil(() => walker.Entity.Position.X <= 4.5f, 3f);
        scene.Step(3);
        Assert.True(door.IsOpened);
        Assert.Same(TestLevels.OpenDoor, door.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Coins_and_crystals_lying_on_the_trigger_do_not_start_the_level()
    {
        var scene = Corridor("#S.Ds..A#", coinFillPercent: 0.5f);
        scene.Step();
        // Proves that something does lie on the trigger, as the test would otherwise pass for no
        // reason. The fill may put either kind there, so both are accepted.
        Assert.Contains(scene.Level.Entity.Children, e => e.Position2D == TestLevels.Centre(4, 0) && (e.GetComponent<Cristall>() is not null || e.GetComponent<Coin>() is not null));
        // Nobody steers and the spawn hold is still on, so only the pickup can touch the trigger
        // in this time.
        scene.StepSeconds(0.5f);
        Assert.Same(TestLevels.OpenDoor, DoorOf(scene).GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(scene.Grid.TileIsMovable(Door, MovableType.All));
    }

    [Fact]
    public void A_closed_door_refuses_every_mover()
    {
        var scene = Corridor("#S.Ds..A#");
        scene.Step();
        using (scene.World.Enter())
            DoorOf(scene).CloseDoor();
        // Lets the spawn hold run out, so that it is the door and not the hold that stops the
        // player.
        scene.StepSeconds(1f);
        scene.Steer(Right);
        scene.StepSeconds(1.5f);
        Assert.Equal(TestLevels.Centre(2, 0), scene.PlayerCell);

        // Opening the door does not set the waiting player off: half a second later it is still on
        // the cell before the door.
        DoorOf(scene).OpenDoor();
        scene.StepSeconds(0.5f);
        Assert.Equal(TestLevels.Centre(2, 0), scene.PlayerCell);
    }

    [Fact]
    public void The_altar_waits_for_every_crystal()
    {
        // Five crystals: four on the way, the fifth behind the altar.
        var scene = Corridor("#S.Ds****A*#");
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        // The way to x 10 leads over the altar at x 9 with four of five crystals, which must not
        // end the level. The fifth is picked up beyond it, and only the walk back wins.
        scene.StepUntil(() => scene.PlayerCell.X >= 10.5f, 10f);
        Assert.Equal(5, scene.Player.CristallCounter.CristallCount);
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("Level_Win", StringComparison.Ordinal));

        scene.Steer(-Right);
        scene.StepUntil(() => scene.Events.Contains("Level_Win LevelIndex=5"), 3f);
        Vec2 stoppedAt = scene.PlayerCell;
        scene.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, scene.PlayerCell);
        Assert.False(scene.Player.IsMovable);
    }

    [Fact]
    public void A_level_without_crystals_ends_at_the_first_touch_of_the_altar()
    {
        var scene = Corridor("#SA#");
        // The level needs zero crystals, so a count of zero already satisfies the altar.
        scene.Step();
        scene.Steer(Right);
        scene.StepUntil(() => scene.Events.Contains("Level_Win LevelIndex=5"), 3f);
        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 1.5f);
    }

    [Fact]
    public void The_runes_glow_in_quarter_steps_from_the_contact_frame_and_the_panel_opens_on_the_frame_after_the_fifth()
    {
        // The player walks onto the altar, so the glow starts inside a physics step's trigger contact.
        var scene = Corridor("#SA#");
        scene.Step();
        // A frame of a quarter second makes one glow step per frame, so the alpha can be compared
        // frame by frame.
        scene.Runner.Delta = 0.25f;
        SpriteRenderer runes = scene.Level.altar!.shineRunesSprite;
        scene.Steer(Right);
        scene.StepUntil(() => scene.Events.Contains("Level_Win LevelIndex=5"), 3f);

        // The first sample is taken in the contact frame itself and is already 0.25, not 0. Four
        // more frames give 0.5, 0.75, 1 and 1 again; the panel is still closed after that last one
        // and opens on the next frame, which also stops game time.
        var alphas = new List<float> { runes.color.A };
        for (int i = 0; i < 4; i++)
        {
            Assert.False(scene.Victory.Entity.ActiveSelf);
            scene.Step();
            alphas.Add(runes.color.A);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], alphas);
        Assert.False(scene.Victory.Entity.ActiveSelf);
        scene.Step();
        Assert.True(scene.Victory.Entity.ActiveSelf);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Equal(new Rgba(1f, 1f, 1f, 1f), runes.color);
    }

    [Fact]
    public void Without_to_next_level_the_glow_runs_and_no_panel_opens()
    {
        var scene = Corridor("#SA#", toNextLevel: false);
        scene.Step();
        scene.Steer(Right);
        // Long enough for the spawn hold, the one-cell walk and the whole glow, so a panel that
        // was going to open would have done so.
        scene.StepSeconds(4f);
        Assert.Equal(1f, scene.Level.altar!.shineRunesSprite.color.A);
        Assert.False(scene.Victory.Entity.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Single(scene.Events, e => e.StartsWith("Level_Win", StringComparison.Ordinal));
    }

    [Fact]
    public void An_altar_arrived_at_twice_ends_its_level_once()
    {
        var scene = Corridor("#SA#");
        scene.Step();
        scene.Steer(Right);
        scene.StepUntil(() => scene.Events.Contains("Level_Win LevelIndex=5"), 3f);
        Altar altar = scene.Level.altar!;

        // The player's contact with the altar beginning again during the glow.
        scene.StepSeconds(0.5f);
        altar.Arrive(scene.Player.Entity);
        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 1f);
        // The first repeat falls within the glow, this one after the panel has opened; neither may
        // send a second win.
        altar.Arrive(scene.Player.Entity);
        scene.StepSeconds(2f);

        Assert.Single(scene.Events, e => e.StartsWith("Level_Win", StringComparison.Ordinal));
        scene.VictorySkipButton.Press();
        // A second glow still running would bring the panel back within this second.
        scene.StepSeconds(1f);
        Assert.False(scene.Victory.Entity.ActiveSelf);
        // The level was its dungeon's only one, so the dungeon's ending follows the panel.
        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();
        Assert.True(ending.IsShown);
        ending.PlayAgain();
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void A_player_touched_during_the_altar_glow_keeps_the_win_and_its_lives()
    {
        var scene = Corridor("#SA#");
        scene.Step();
        scene.Steer(Right);
        scene.StepUntil(() => scene.Events.Contains("Level_Win LevelIndex=5"), 3f);
        int lives = scene.Player.LifeCounter.lifeCount;

        // An enemy or lava reaching the player on the altar before the victory panel opens.
        scene.StepSeconds(0.2f);
        // The death falls between the win event and the panel. The win already counts, so no death
        // event is sent, no life is taken and the panel still opens.
        scene.Player.Death();
        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 2f);

        Assert.DoesNotContain(scene.Events, e => e.StartsWith("Level_Death", StringComparison.Ordinal));
        Assert.Equal(lives, scene.Player.LifeCounter.lifeCount);
        Assert.True(scene.Victory.Entity.ActiveSelf);
    }

    [Fact]
    public void Closing_the_tomb_closes_every_cell_it_draws()
    {
        // Five cells drawn by the tomb, its picture on the middle one.
        var scene = Corridor("#STTTTT.A#");
        scene.Step();
        TombController tomb = scene.Level.tomb!;
        // The tomb spans x 2 to 6, which puts its centre at x 4.
        Assert.Equal(TestLevels.Centre(4, 0), tomb.GetCenterOfTomb());
        int before = scene.Grid.HashtableMap.Count;

        using (scene.World.Enter())
            tomb.CloseTheTombDoor();
        // Closing takes one entry per drawn cell out of the grid's map. The floor at x 7, right
        // beside the tomb, has to stay walkable.
        Assert.Equal(before - 5, scene.Grid.HashtableMap.Count);
        for (int x = 2; x <= 6; x++)
            Assert.False(scene.Grid.TileIsMovable(TestLevels.Centre(x, 0), MovableType.Player));
        Assert.True(scene.Grid.TileIsMovable(TestLevels.Centre(7, 0), MovableType.Player));
    }
}
