/*
 * Checks how the player reacts to input, holds and deaths in a one-row level run through a whole
 * TestScene. A test steps once, usually waits a second for the opening hold to end, then steers or
 * kills the player and reads its cell, lives, level and panels. StopMovement halts the player,
 * while StartMovement gives control back only after a hold of about a second, so the step lengths
 * are chosen to land before or after that moment. The player walks at TestActors' default speed of
 * 4 cells a second.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class PlayerControllerTests
{
    private static readonly Vec2 Right = new(1f, 0f);

    /// <summary>
    /// Builds a dungeon with a single level and no collectable filling, as the fill percentage is
    /// null. In the default row the spawn is cell 1 and the altar cell 8, all at y = 0.
    /// </summary>
    private static TestScene Scene(LevelType type = LevelType.Basic, int lives = 3, bool invincible = false, string row = "#S......A#") =>
        TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(4, type, row)), TestActors.Player(lives: lives, invincible: invincible));

    /// <summary>
    /// Matches by prefix, so a death event counts whatever text follows its name.
    /// </summary>
    private static int Deaths(TestScene scene) => scene.Events.Count(e => e.StartsWith(LevelEvents.Death, StringComparison.Ordinal));

    [Fact]
    public void Releasing_the_input_keeps_the_player_walking_to_the_dead_end()
    {
        var scene = Scene(row: "#S.....#");
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        // Steering for 0.3 seconds covers little more than one cell; the rest of the way to cell
        // 6, the last before the wall, is walked without input.
        scene.StepSeconds(0.3f);
        scene.Steer(Vec2.Zero);
        scene.StepSeconds(3f);
        Assert.Equal(TestLevels.Centre(6, 0), scene.PlayerCell);
    }

    [Fact]
    public void A_hold_ending_while_the_player_can_already_move_leaves_a_released_walk_going()
    {
        // The row is long enough for the hold to end on the way: nine cells take 2.25 seconds,
        // while the hold started below ends after about one.
        var scene = Scene(row: "#S.........#");
        scene.Step();
        scene.StepSeconds(1f);
        scene.Player.StartMovement();
        scene.Steer(Right);
        scene.StepSeconds(0.3f);
        scene.Steer(Vec2.Zero);

        scene.StepSeconds(3f);

        Assert.True(scene.Player.IsMovable);
        Assert.Equal(TestLevels.Centre(10, 0), scene.PlayerCell);
    }

    [Fact]
    public void Input_is_ignored_while_the_player_is_held()
    {
        var scene = Scene();
        scene.Step();
        scene.Steer(Right);
        // At 0.9 seconds the hold is still on; at 1.4 it is over, and the input, never released,
        // moves the player off the spawn at x 1.5.
        scene.StepSeconds(0.9f);
        Assert.Equal(TestLevels.Centre(1, 0), scene.PlayerCell);
        scene.StepSeconds(0.5f);
        Assert.True(scene.PlayerCell.X > 1.5f);
    }

    /// <summary>
    /// The tutorial row with one life matters most: since no life is taken, the level restarts
    /// instead of ending the game.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Basic, 3, 2)]
    [InlineData(LevelType.Boss, 2, 1)]
    [InlineData(LevelType.Tutorial, 1, 1)]
    [InlineData(LevelType.Tutorial, 3, 3)]
    public void A_death_costs_a_life_outside_tutorials_and_restarts_the_level(LevelType type, int lives, int left)
    {
        var scene = Scene(type, lives);
        scene.Step();
        Level before = scene.Level;
        PlayerController player = scene.Player;

        scene.Die();
        Assert.Equal(left, player.LifeCounter.lifeCount);
        Assert.Equal($"x{left}", scene.LifeText);
        Assert.NotSame(before, scene.Level);
        // A restart replaces the level object but keeps the player, so its life counter carries
        // over.
        Assert.Same(player, scene.Player);
        Assert.Equal(1, Deaths(scene));
        Assert.False(scene.GameOver.Entity.ActiveSelf);
    }

    [Fact]
    public void The_last_life_lost_opens_the_game_over_panel_instead_of_restarting()
    {
        var scene = Scene(lives: 1);
        scene.Step();
        Level before = scene.Level;

        scene.Die();
        Assert.Equal(0, scene.Player.LifeCounter.lifeCount);
        Assert.True(scene.GameOver.Entity.ActiveSelf);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Same(before, scene.Level);
        // No death event is logged for the last life; here the event goes with a restart, not with
        // the loss of a life.
        Assert.Equal(0, Deaths(scene));
    }

    [Fact]
    public void An_invincible_player_ignores_deaths()
    {
        var scene = Scene(invincible: true);
        scene.Step();
        scene.StepSeconds(1f);
        Level before = scene.Level;

        scene.Die();
        Assert.Equal(3, scene.Player.LifeCounter.lifeCount);
        Assert.Same(before, scene.Level);
        Assert.True(scene.Player.IsMovable);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_death_plays_the_death_sound_unless_the_player_is_invincible(bool invincible, int played)
    {
        var scene = Scene(invincible: invincible);
        var speaker = new RecordingSpeaker(scene.World.Time);
        // The recording backend is in place before the first step. The sound is checked without
        // another frame, so it must start within Death itself.
        scene.World.Audio.Backend = speaker;
        scene.Step();

        using (scene.World.Enter())
            scene.Player.Death();
        Assert.Equal(played, speaker.Voices.Count(v => v.Clip == scene.Sound.death.clip));
    }

    [Fact]
    public void Two_deaths_in_one_step_cost_one_life_and_one_restart()
    {
        // Two lives make a double count visible: it would leave none and open the game over panel.
        var scene = Scene(lives: 2);
        scene.Step();
        PlayerController player = scene.Player;

        Level before = scene.Level;
        player.Death();
        player.Death();
        scene.StepThroughDeathBeat();
        Level restarted = scene.Level;
        Assert.NotSame(before, restarted);
        Assert.Equal(1, player.LifeCounter.lifeCount);
        Assert.Equal(1, Deaths(scene));
        Assert.False(scene.GameOver.Entity.ActiveSelf);

        // A later death counts again.
        scene.Step();
        // The guard against repeated deaths must lift after the restart; this death takes the last
        // life and opens the panel.
        scene.Die();
        Assert.True(scene.GameOver.Entity.ActiveSelf);
    }

    [Fact]
    public void Stopping_after_the_step_ends_on_the_next_centre_and_input_returns_with_the_hold()
    {
        var scene = Scene();
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        // Past x 2.7 the player is between the centres 2.5 and 3.5, so the two kinds of stop give
        // different results.
        scene.StepUntil(() => scene.PlayerCell.X > 2.7f, 2f);
        PlayerController player = scene.Player;

        // With false the step in progress is finished, here at 3.5. The checks then fall at 0.5,
        // 0.99 and 1.19 seconds into the hold; the input is still held, so walking resumes once it
        // ends.
        player.StopMovement(false);
        player.StartMovement();
        scene.StepSeconds(0.5f);
        Assert.Equal(TestLevels.Centre(3, 0), scene.PlayerCell);
        Assert.False(player.IsMovable);
        scene.StepSeconds(0.49f);
        Assert.Equal(TestLevels.Centre(3, 0), scene.PlayerCell);
        scene.StepSeconds(0.2f);
        Assert.True(player.IsMovable);
        Assert.True(scene.PlayerCell.X > 3.5f);
    }

    [Fact]
    public void Stopping_at_once_freezes_the_player_between_two_centres()
    {
        var scene = Scene();
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        scene.StepUntil(() => scene.PlayerCell.X > 2.7f, 2f);
        Vec2 at = scene.PlayerCell;

        // With true the step is cut off, and the player stays put although the input is still
        // held.
        scene.Player.StopMovement(true);
        scene.StepSeconds(0.5f);
        Assert.Equal(at, scene.PlayerCell);
    }

    [Fact]
    public void Of_two_overlapping_holds_the_first_to_end_unlocks_and_the_second_changes_nothing()
    {
        var scene = Scene();
        scene.Step();
        scene.StepSeconds(1f);
        PlayerController player = scene.Player;

        // The first hold ends at about 1.0 second and the second, started at 0.5, at about 1.5.
        // The check at 1.05 falls between them.
        player.StartMovement();
        scene.StepSeconds(0.5f);
        player.StopMovement(false);
        player.StartMovement();
        scene.StepSeconds(0.55f);
        Assert.True(player.IsMovable);

        scene.Steer(Right);
        scene.StepSeconds(0.3f);
        float x = scene.PlayerCell.X;
        // This runs from 1.35 to 1.85 seconds, across the end of the second hold, which must
        // neither lock nor stop the walking player.
        scene.StepSeconds(0.5f);
        Assert.True(player.IsMovable);
        Assert.True(scene.PlayerCell.X > x);
    }
}
