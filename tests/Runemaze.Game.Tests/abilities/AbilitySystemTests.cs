/*
 * Checks the effects of abilities on the level, separately from the bar's buttons. Tests call
 * AddAbility or ActivateAbility directly, then step the scene so that timed uses run out. An
 * activation takes effect at once, while its end comes in a later frame, so the order of
 * activating, stepping and checking matters. The shipped coat and hourglass come from the scene's
 * catalogue; the boots are made here with a chosen duration.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class AbilitySystemTests
{
    private static FastBootsAbility Boots(float seconds = 2f) => new() { abilityName = "B", abilityActivetime = seconds };

    [Fact]
    public void A_fourth_ability_goes_to_the_front_and_pushes_out_the_last_and_a_repeat_is_a_second_entry()
    {
        var scene = new AbilityScene();
        var (a, b, c, d) = (Boots(), Boots(), Boots(), Boots());
        var heard = new List<AbilityBase>();
        // Records what OnAdd reports, to show that it is raised once for each add, including the
        // repeat of an ability already owned.
        scene.Abilities.OnAdd += heard.Add;

        scene.Abilities.AddAbility(a);
        scene.Abilities.AddAbility(a);
        Assert.Equal([a, a], scene.Abilities.activeAbilities);
        scene.Abilities.AddAbility(b);
        scene.Abilities.AddAbility(c);
        // Up to three, abilities are appended: A, A, B. Once full, the new one goes in front and
        // the last falls out, so C gives C, A, A and drops B.
        Assert.Equal([c, a, a], scene.Abilities.activeAbilities);
        scene.Abilities.AddAbility(d);

        Assert.Equal([d, c, a], scene.Abilities.activeAbilities);
        Assert.Equal([a, a, b, c, d], heard);
    }

    [Fact]
    public void Boots_slow_every_enemy_for_their_duration_and_overlapping_uses_slow_and_restore_twice()
    {
        var scene = new AbilityScene();
        FastBootsAbility boots = Boots(2f);
        // With no enemies the speed comparisons would match empty lists and prove nothing.
        Assert.NotEmpty(scene.Enemies);
        float[] before = [.. scene.Enemies.Select(e => e.MovementController.speed)];

        scene.Enter(() => scene.Abilities.ActivateAbility(boots));
        Assert.Equal(before.Select(s => s / 2f), scene.Enemies.Select(e => e.MovementController.speed));
        scene.Scene.StepSeconds(1f);
        // The second use starts at 1 second, while the first still runs, so the speed is halved
        // twice, to a quarter.
        scene.Enter(() => scene.Abilities.ActivateAbility(boots));
        Assert.Equal(before.Select(s => s / 4f), scene.Enemies.Select(e => e.MovementController.speed));

        // Now at 2.1 seconds: the first use ended at 2 and undid its own halving only. The second
        // ends at 3, so at 3.1 the speed is back to the start value.
        scene.Scene.StepSeconds(1.1f);
        Assert.Equal(before.Select(s => s / 2f), scene.Enemies.Select(e => e.MovementController.speed));
        scene.Scene.StepSeconds(1f);
        Assert.Equal(before, scene.Enemies.Select(e => e.MovementController.speed));
    }

    [Fact]
    public void The_coat_hides_the_player_from_every_enemy_and_restores_the_coats_own_sight_mask()
    {
        var scene = new AbilityScene();
        InvisibleCoatAbility coat = scene.Ability<InvisibleCoatAbility>();
        // Whatever an enemy looked for before, the coat's end gives it the enemies' normal sight.
        scene.Enemies[0].lineOfSight.targetMask = LayerSet.All;

        scene.Enter(() => scene.Abilities.ActivateAbility(coat));
        Assert.All(scene.Enemies, e => Assert.False(e.lineOfSight.targetMask.Contains(Layers.Player)));
        // The extra 0.1 seconds carries the clock safely past the end of the use, so the check
        // does not sit on the boundary.
        scene.Scene.StepSeconds(coat.abilityActivetime + 0.1f);

        // Enemy 0 was given every layer beforehand, so this shows that the end sets a fixed mask
        // and does not bring back the one each enemy had.
        Assert.All(scene.Enemies, e => Assert.Equal(LayerSet.Of(Layers.Player), e.lineOfSight.targetMask));
    }

    [Fact]
    public void Extra_time_is_added_to_the_countdown_and_kept_after_the_use_ends()
    {
        var scene = new AbilityScene();
        RageTimerIncraseAbility hourglass = scene.Ability<RageTimerIncraseAbility>();
        float before = scene.Scene.Timer.TimeRemaining;

        scene.Enter(() => scene.Abilities.ActivateAbility(hourglass));
        // The time is added on activation, before a frame has run.
        Assert.Equal(before + 10f, scene.Scene.Timer.TimeRemaining);
        scene.Scene.StepSeconds(hourglass.abilityActivetime + 1f);

        // The countdown waits for the start trigger, so nothing has been spent meanwhile.
        Assert.Equal(before + 10f, scene.Scene.Timer.TimeRemaining);
    }

    [Fact]
    public void A_restart_during_a_use_drops_its_end_so_the_fresh_enemies_keep_their_speed()
    {
        var scene = new AbilityScene();
        float[] before = [.. scene.Enemies.Select(e => e.MovementController.speed)];
        scene.Enter(() => scene.Abilities.ActivateAbility(Boots(1f)));

        scene.Enter(scene.Scene.Manager.RestartLevel);
        // Two seconds is well past the 1 second use. If its end had survived the restart, it would
        // raise the speed of enemies that were never slowed.
        scene.Scene.StepSeconds(2f);

        Assert.Equal(before, scene.Enemies.Select(e => e.MovementController.speed));
    }

    /// <summary>
    /// Even with no duration the end does not run inside the activation: the speed is halved until
    /// one frame has passed.
    /// </summary>
    [Fact]
    public void A_use_of_no_duration_still_ends_on_the_next_frame_and_not_before()
    {
        var scene = new AbilityScene();
        float speed = scene.Enemies[0].MovementController.speed;

        scene.Enter(() => scene.Abilities.ActivateAbility(Boots(0f)));
        Assert.Equal(speed / 2f, scene.Enemies[0].MovementController.speed);
        scene.Scene.Step();

        Assert.Equal(speed, scene.Enemies[0].MovementController.speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_is_see_through_while_a_coat_is_worn_and_looks_itself_after_it_ends_or_a_restart(bool restart)
    {
        var scene = new AbilityScene();
        InvisibleCoatAbility coat = scene.Ability<InvisibleCoatAbility>();
        SpriteRenderer look = scene.Scene.Player.GetComponent<SpriteRenderer>()!;
        // The player's own alpha is read before the coat is worn, because the hidden look is a
        // share of it, not a fixed value.
        float own = look.color.A;

        scene.Enter(() => scene.Abilities.ActivateAbility(coat));
        scene.Scene.Step();
        Assert.Equal(own * CoatLook.HiddenAlpha, look.color.A, 3);

        if (restart)
            scene.Enter(scene.Scene.Manager.RestartLevel);
        else
            scene.Scene.StepSeconds(coat.abilityActivetime);
        // One more frame after the exact duration or the restart, so the look is checked once the
        // change has been drawn in.
        scene.Scene.Step();
        Assert.Equal(own, look.color.A);
    }
}
