/*
 * Checks what the level's own script does to the tutorial: it moves on once when no crystal is
 * left to collect, and its TakeAbility event gives the player the level's ability. Each test
 * builds a small map and reads the result through Shown or the list of active abilities.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The tutorial level's script moving on when every crystal is collected.
public sealed class TutorialScenarioTests
{
    [Fact]
    public void With_no_crystals_the_crystal_step_fires_in_the_first_frame_and_only_once()
    {
        // Three steps, so that a second firing would be seen as "after" instead of "next".
        TestScene scene = TutorialScene.Build(TutorialScene.NoCrystal, "task:collect", "task:next", "task:after");
        scene.Step(3);
        Assert.Equal(("next", null, false), scene.Shown());
        scene.StepSeconds(2f);
        Assert.Equal(("next", null, false), scene.Shown());
    }

    [Fact]
    public void The_crystal_step_fires_when_the_last_crystal_is_taken_and_never_again()
    {
        TestScene scene = TutorialScene.Build(TutorialScene.WithCrystal, "task:collect", "task:next", "task:after");
        scene.StepSeconds(1.1f);
        Assert.Equal(("collect", null, false), scene.Shown());

        scene.Steer(new Vec2(1f, 0f));
        // The counter fills during a frame; one more frame lets the script notice it and move on.
        scene.StepUntil(() => scene.Player.CristallCounter.IsEverytingCollected, 3f);
        scene.Step();
        Assert.Equal(("next", null, false), scene.Shown());
        scene.StepSeconds(2f);
        Assert.Equal(("next", null, false), scene.Shown());
    }

    [Fact]
    public void A_gift_step_gives_the_level_s_ability_with_its_button_and_a_second_gift_owns_it_twice()
    {
        TestScene scene = TutorialScene.Giving("Swift Boots", TutorialScene.Corridor, "gift:a gift", "task:after");
        scene.Step(3);
        AbilitiesParts abilities = scene.Parts.Get<AbilitiesParts>();
        Assert.Equal(["Swift Boots"], abilities.Abilities.activeAbilities.Select(a => a.abilityName));
        // The ability owned is the catalogue's own object, not a copy of it.
        Assert.Same(abilities.Catalogue.Single(a => a.abilityName == "Swift Boots"), abilities.Abilities.activeAbilities[0]);

        // Called directly, as a second gift would call it. Nothing filters out an ability already
        // owned, so the list grows from one to two.
        scene.Level.GetComponent<TutorialLocalScenario>()!.TakeAbility();
        Assert.Equal(2, abilities.Abilities.activeAbilities.Count);
    }

    [Fact]
    public void A_step_that_gives_and_moves_on_at_once_counts_as_shown_so_a_restart_does_not_give_again()
    {
        // "gift+go" runs TakeAbility and then NextStep as it starts, so step 2 is passed within
        // the same call and "c" is on screen with the count at 3.
        TestScene scene = TutorialScene.Giving("Swift Boots", TutorialScene.Corridor, "task:a", "gift+go", "task:c");
        scene.Step(3);
        scene.Tutor().NextStep();
        AbilitySystem abilities = scene.Parts.Get<AbilitiesParts>().Abilities;
        Assert.Equal(("c", null, false), scene.Shown());
        Assert.Equal(3, scene.Tutor().step);
        Assert.Single(abilities.activeAbilities);

        scene.Manager.RestartLevel();
        scene.Step(3);

        Assert.Equal(("c", null, false), scene.Shown());
        // The restart resumes at step 3, so step 2's start events are not run again and the
        // ability is still owned once.
        Assert.Single(abilities.activeAbilities);
    }
}
