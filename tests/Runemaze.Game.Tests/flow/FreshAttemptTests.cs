using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>What a player finds after losing a life: the level they are sent to, walkable as it is drawn, and a HUD of the new attempt.</summary>
public sealed class FreshAttemptTests
{
    public enum Ending
    {
        DeathWithLivesLeft,
        ExtraLife,
        StartOver,
    }

    private static readonly Vec2 Right = new(1f, 0f);
    private static readonly Vec2 Up = new(0f, 1f);

    // Two levels of different shapes, each with a spawn door that shuts once the player is out:
    // level 1 runs to the right along the bottom row, level 2 runs up the second column.
    private static readonly Template<Level> Corridor = TestLevels.Level(1, LevelType.Basic, "#S.Ds...A#");

    private static readonly Template<Level> Shaft = TestLevels.Level(
        2, LevelType.Basic, "#A#", "#.#", "#.#", "#s#", "#D#", "#.#", "#S#");

    private static (Vec2 Way, Vec2 Door) Layout(int levelIndex) =>
        levelIndex == 1 ? (Right, TestLevels.Centre(3, 0)) : (Up, TestLevels.Centre(1, 2));

    private static TestScene TwoShapes(int lives, int balance = 0) =>
        TestScene.Regular(TestLevels.Dungeon(1, null, Corridor, Shaft), TestActors.Player(lives: lives), balance);

    private static void LoseTheLife(TestScene scene, Ending ending)
    {
        scene.Die();
        if (ending == Ending.ExtraLife)
            scene.LifeButton.Press();
        else if (ending == Ending.StartOver)
            scene.GameOverSkipButton.Press();
    }

    [Theory]
    [InlineData(1, Ending.DeathWithLivesLeft, 1)]
    [InlineData(2, Ending.DeathWithLivesLeft, 2)]
    [InlineData(1, Ending.ExtraLife, 1)]
    [InlineData(2, Ending.ExtraLife, 2)]
    [InlineData(2, Ending.StartOver, 1)]
    public void After_a_lost_life_the_player_walks_out_of_the_spawn_of_the_level_played_next(int played, Ending ending, int next)
    {
        var scene = TwoShapes(lives: ending == Ending.DeathWithLivesLeft ? 3 : 1);
        scene.Step();
        if (played == 2)
            scene.Manager.NextLevelLaunch();
        (Vec2 way, Vec2 door) = Layout(played);
        scene.StepSeconds(1f);
        scene.Steer(way);
        scene.StepUntil(() => !scene.Grid.TileIsMovable(door, MovableType.Player), 3f);

        LoseTheLife(scene, ending);
        Assert.Equal(next, scene.Level.levelIndex);
        scene.Steer(Layout(next).Way);

        scene.StepUntil(() => scene.Events.Contains($"Level_Win LevelIndex={next}"), 6f);
    }

    [Theory]
    [InlineData(Ending.DeathWithLivesLeft)]
    [InlineData(Ending.ExtraLife)]
    [InlineData(Ending.StartOver)]
    public void After_a_lost_life_the_hud_drops_the_failed_attempts_coins_and_the_player_waits_on_the_spawn(Ending ending)
    {
        var scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(1, LevelType.Basic, "#Scc...A#")),
            TestActors.Player(lives: ending == Ending.DeathWithLivesLeft ? 3 : 1),
            balance: 30);
        scene.Step();
        scene.StepSeconds(1f);
        scene.Steer(Right);
        scene.StepUntil(() => scene.Player.CoinCounter.CoinCurrentCount == 2, 3f);
        Assert.Equal("30+(2)", scene.CoinText);

        LoseTheLife(scene, ending);

        Assert.Equal("30", scene.CoinText);
        Assert.Equal("0/0", scene.CrystalText);

        // Lost mid-step: the new attempt waits on the spawn, not on the way to the old step's end.
        scene.StepSeconds(0.9f);
        Assert.Equal(TestLevels.Centre(1, 0), scene.PlayerCell);
    }
}
