/*
 * Walks a player along a one-row level and reads the timer text as play goes on. Each test steps
 * the scene until the timer runs, then ends the run at the altar or by a death, so the waits must
 * come in that order.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The countdown as the game manager, the start trigger and the altar drive it.
public sealed class CountdownInPlayTests
{
    private static readonly Vec2 Right = new(1f, 0f);

    private static TestScene Corridor(string row) =>
        TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(5, LevelType.Basic, row)));

    [Fact]
    public void The_countdown_shows_the_full_time_until_the_trigger_and_stops_at_the_altar()
    {
        var scene = Corridor("#S.Ds........A#");
        scene.Step();
        Assert.Equal("03:00", scene.TimerText);
        Assert.Same(scene.Timer, scene.Level.timer);
        scene.StepSeconds(0.9f);
        Assert.Equal("03:00", scene.TimerText);

        scene.Steer(Right);
        scene.StepUntil(() => scene.Timer.timerIsRunning, 3f);
        scene.StepUntil(() => scene.Events.Any(e => e.StartsWith("Level_Win", StringComparison.Ordinal)), 6f);
        Assert.False(scene.Timer.timerIsRunning);
        string reached = scene.TimerText;
        // Matching only "02:5" accepts 02:50 to 02:59, so the check needs a run of at most ten
        // seconds, not an exact arrival frame.
        Assert.Equal("02:5", reached[..4]);
        scene.StepSeconds(3f);
        Assert.Equal(reached, scene.TimerText);
    }

    [Fact]
    public void A_death_resets_the_countdown_to_the_level_time_and_stops_it()
    {
        var scene = Corridor("#S.Ds....A#");
        scene.Step();
        scene.Steer(Right);
        scene.StepUntil(() => scene.Timer.timerIsRunning, 3f);
        scene.StepSeconds(2f);
        // Without this check the reset below would also pass if the clock had never moved.
        Assert.NotEqual("03:00", scene.TimerText);

        scene.Die();
        Assert.Equal("03:00", scene.TimerText);
        Assert.False(scene.Timer.timerIsRunning);
    }
}
