using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Tutorial trigger areas of a tutorial level: armed by their step, fired only by the player.
public sealed class TutorialTriggerTests
{
    private static TutorialTrigger Trigger(TestScene scene) => scene.Level.Entity.GetComponentInChildren<TutorialTrigger>()!;

    /// <summary>
    /// Unarmed, the script stays on "a". Arming takes one NextStep to "b", where a passer-by leaves
    /// it, while the player's entry moves it on to "c".
    /// </summary>
    [Theory]
    [InlineData(false, true, "a")]
    [InlineData(true, false, "b")]
    [InlineData(true, true, "c")]
    public void A_trigger_moves_on_only_when_armed_and_entered_by_the_player(bool armed, bool byPlayer, string expected)
    {
        // Step 1 arms the trigger; "a" is shown first.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "task:a", "task:b", "task:c");
        scene.Step(3);
        if (armed)
            scene.Tutor().NextStep();
        TutorialTrigger trigger = Trigger(scene);
        Assert.Equal(armed, trigger.isActiveTrigger);

        Entity visitor = byPlayer ? scene.Player.Entity : scene.World.CreateEntity("Passer-by");
        trigger.Enter(visitor);

        Assert.Equal((expected, null, false), scene.Shown());
        // Only the player's entry uses the trigger up, so after a passer-by it is still armed.
        Assert.Equal(armed && !byPlayer, trigger.isActiveTrigger);
    }

    // The digit drawn in the level is the step that arms the trigger; one past the last step arms nothing.
    [Theory]
    [InlineData('0', 2, true)]
    [InlineData('1', 1, false)]
    public void A_trigger_is_armed_by_the_step_it_names_from_the_first_and_one_past_the_last_is_left_alone(char digit, int steps, bool armedAtOnce)
    {
        string[] rows = [.. TutorialScene.Corridor.Select(row => row.Replace('1', digit))];
        TestScene scene = TutorialScene.Build(rows, [.. Enumerable.Range(0, steps).Select(i => "task:" + (char)('a' + i))]);
        scene.Step(3);
        TutorialTrigger trigger = Trigger(scene);
        Assert.Equal(armedAtOnce, trigger.isActiveTrigger);

        trigger.Enter(scene.Player.Entity);

        Assert.Equal((armedAtOnce ? "b" : "a", null, false), scene.Shown());
    }

    [Fact]
    public void The_player_walking_in_fires_an_armed_trigger_once_and_is_held_a_second()
    {
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "task:a", "task:walk right", "task:beyond", "task:never");
        scene.Step(3);
        scene.Tutor().NextStep();
        scene.StepSeconds(1.1f);
        scene.Steer(new Vec2(1f, 0f));
        // Stops in the frame where the step changes, so the hold on the player is checked before
        // its second has run out.
        scene.StepUntil(() => scene.Shown().Task == "beyond", 3f);
        Assert.False(Trigger(scene).isActiveTrigger);
        Assert.False(scene.Player.IsMovable);

        // Back over the trigger and on: nothing more happens.
        scene.StepSeconds(1.1f);
        // Steering back has to wait for the hold to end, hence the 1.1 seconds before it.
        scene.Steer(new Vec2(-1f, 0f));
        scene.StepSeconds(1.5f);
        scene.Steer(new Vec2(1f, 0f));
        scene.StepSeconds(1.5f);
        Assert.Equal(("beyond", null, false), scene.Shown());
    }
}
