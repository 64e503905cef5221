/*
 * Drives the ability bar through a game scene and checks that its buttons, fills and slot plates
 * agree with the owned abilities and the analytics events. Each test builds its own AbilityScene,
 * adds abilities through scene.Abilities, presses a button directly or by key or pad, and steps
 * game time where an effect needs it. Two orders matter: abilityButtonsList holds the last built
 * button first, while slots and number keys count from the left, where the first built stands.
 * With A then B added, the list reads B, A, but the first key presses A.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class AbilityBarTests
{
    private static FastBootsAbility Boots(string name, float seconds = 2f) => new() { abilityName = name, abilityActivetime = seconds };

    /// <summary>
    /// The share of the duration still left: 1 just after a press, 0 both before a use and once it
    /// has run out.
    /// </summary>
    private static float Fill(AbilityButton button) => button.abilityTimerImage.fillAmount;

    // Counts how often the bar starts and ends it.
    private sealed class ProbeAbility : AbilityBase
    {
        public int Starts { get; private set; }

        public int Ends { get; private set; }

        public override void ActivateAbility()
        {
            // The base runs first, so a start is counted only once the real activation has
            // returned.
            base.ActivateAbility();
            Starts++;
        }

        public override void DeactivateAbility()
        {
            base.DeactivateAbility();
            Ends++;
        }
    }

    [Fact]
    public void A_press_starts_the_ability_reports_the_use_disables_the_button_and_drains_its_fill_over_the_duration()
    {
        var scene = new AbilityScene();
        var boots = new ProbeAbility { abilityName = "Boots", abilityActivetime = 2f };
        scene.Enter(() => scene.Abilities.AddAbility(boots));
        AbilityButton button = Assert.Single(scene.Bar.abilityButtonsList);
        Assert.True(button.IsUsable);
        Assert.Equal(0f, Fill(button));
        // Drops what was logged while the ability was added, so the exact list compared below
        // holds only what the presses report.
        scene.Scene.Analytics.Clear();

        scene.Enter(() => button.button!.Press());
        // The second press finds the button disabled and must be refused: one event and one start
        // are expected for the two presses.
        scene.Enter(() => button.button!.Press());

        Assert.Equal(["Level_ItemUse ItemName=\"Boots\""], scene.Scene.Events);
        Assert.Equal((1, 0), (boots.Starts, boots.Ends));
        Assert.False(button.IsUsable);
        Assert.InRange(Fill(button), 0.99f, 1f);
        // Probed at the start, the middle, near the end and past it: the fill follows game time.
        (float At, float Fill)[] timeline = [(0.5f, 0.75f), (1f, 0.5f), (1.9f, 0.05f), (2.1f, 0f)];
        // The timeline holds times since the press, but StepSeconds takes a duration, so each step
        // is the difference: 0.5, 0.5, 0.9 and 0.2 s. With a duration of 2 s the fill is 1 - at /
        // 2, so 1.9 s leaves 0.05.
        float elapsed = 0f;
        foreach ((float at, float fill) in timeline)
        {
            scene.Scene.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.InRange(Fill(button), fill - 0.02f, fill + 0.02f);
        }
        Assert.Equal((1, 1), (boots.Starts, boots.Ends));
        // The end of the effect does not give the button back; a use is spent until the bar is
        // rebuilt.
        Assert.False(button.IsUsable);
    }

    [Fact]
    public void A_use_of_no_duration_empties_the_fill_at_once()
    {
        var scene = new AbilityScene();
        scene.Enter(() => scene.Abilities.AddAbility(Boots("Blink", 0f)));
        AbilityButton button = scene.Bar.abilityButtonsList[0];

        scene.Enter(() => button.button!.Press());

        // Checked before any step, so the press itself has to leave the fill at zero rather than
        // the next frame's drain.
        Assert.Equal(0f, Fill(button));
        scene.Scene.Step();
        Assert.False(button.IsUsable);
    }

    [Fact]
    public void A_fourth_ability_puts_its_button_in_front_and_destroys_the_last_and_a_restart_rebuilds_them_all_enabled()
    {
        var scene = new AbilityScene();
        var (a, b, c, d) = (Boots("A"), Boots("B"), Boots("C"), Boots("D"));
        scene.Enter(() =>
        {
            scene.Abilities.AddAbility(a);
            scene.Abilities.AddAbility(b);
            scene.Abilities.AddAbility(c);
        });
        // New buttons go in front, so the last entry is A's. It is kept here because the list no
        // longer holds it once D is added.
        AbilityButton oldest = scene.Bar.abilityButtonsList[^1];
        scene.Enter(() => scene.Abilities.AddAbility(d));
        scene.Scene.Step();

        Assert.Equal([d, c, b], scene.Bar.abilityButtonsList.Select(button => button.Ability));
        Assert.True(oldest.IsGone());
        // The two lists drop different abilities: the bar lost A, while the owned list lost C. The
        // restart below rebuilds from the owned list, so A returns and C does not.
        Assert.Equal([d, a, b], scene.Abilities.activeAbilities);

        AbilityButton pressed = scene.Bar.abilityButtonsList[0];
        scene.Enter(() => pressed.button!.Press());
        scene.Scene.StepSeconds(0.5f);
        // Half a second of the 2 s leaves about 0.75, which proves the drain is still under way
        // when the restart comes.
        Assert.True(Fill(pressed) > 0.5f);
        scene.Enter(scene.Scene.Manager.RestartLevel);

        // The drain stops at once, and the rebuilt bar holds the owned list newest first.
        Assert.Equal(0f, Fill(pressed));
        scene.Scene.Step();
        // The owned list D, A, B read backwards, since each rebuilt button stands in front of the
        // one before.
        Assert.Equal([b, a, d], scene.Bar.abilityButtonsList.Select(button => button.Ability));
        Assert.All(scene.Bar.abilityButtonsList, button => Assert.True(button.IsUsable));
        Assert.All(scene.Bar.abilityButtonsList, button => Assert.Equal(0f, Fill(button)));
    }

    [Fact]
    public void A_game_over_empties_the_bar_and_the_owned_list_and_a_later_ability_builds_one_button()
    {
        var scene = new AbilityScene();
        scene.Enter(() =>
        {
            scene.Abilities.AddAbility(Boots("A"));
            scene.Abilities.AddAbility(Boots("B"));
        });

        // Plates show only under filled slots: two abilities light the first two of the three.
        Assert.Equal([true, true, false], scene.Bar.slotPlates.Select(plate => plate.ActiveSelf));

        scene.Enter(scene.Scene.Manager.GameOver);
        scene.Scene.Step();
        Assert.Empty(scene.Bar.abilityButtonsList);
        // An empty bar shows no plates over the maze.
        Assert.All(scene.Bar.slotPlates, plate => Assert.False(plate.ActiveSelf));
        Assert.Empty(scene.Abilities.activeAbilities);
        // Looks under the bar's entity as well, because a button could be gone from the list and
        // still hang in the scene.
        var left = new List<AbilityButton>();
        scene.Bar.Entity.GetComponentsInChildren(left);
        Assert.Empty(left);

        scene.Enter(scene.Scene.Manager.NextLevelLaunch);
        // The next level must not bring back the abilities lost at the game over; only the one
        // added afterwards gets a button.
        Assert.Empty(scene.Bar.abilityButtonsList);
        scene.Enter(() => scene.Abilities.AddAbility(Boots("C")));
        Assert.Equal("C", Assert.Single(scene.Bar.abilityButtonsList).Ability.abilityName);
    }

    // Two owned abilities: the third slot's key has no button to press.
    [Theory]
    [InlineData(Key.D1, GamepadButton.X, "A")]
    [InlineData(Key.D2, GamepadButton.Y, "B")]
    [InlineData(Key.D3, GamepadButton.RightShoulder, null)]
    public void The_number_keys_and_pad_buttons_press_the_bar_from_the_left(Key key, GamepadButton pad, string? name)
    {
        foreach (bool withPad in new[] { false, true })
        {
            // A fresh scene for each device, because the key's press would leave the button
            // disabled for the pad's.
            var scene = new AbilityScene();
            scene.Enter(() =>
            {
                scene.Abilities.AddAbility(Boots("A"));
                scene.Abilities.AddAbility(Boots("B"));
            });
            scene.Scene.Analytics.Clear();

            if (withPad)
                scene.Press(pad);
            else
                scene.Press(key);

            Assert.Equal(name is null ? [] : [$"Level_ItemUse ItemName=\"{name}\""], scene.Scene.Events);
            // An accepted press disables one of the two buttons; a press on the empty third slot
            // leaves both usable.
            Assert.Equal(name is null ? 2 : 1, scene.Bar.abilityButtonsList.Count(b => b.IsUsable));
        }
    }

    [Fact]
    public void After_a_restart_a_used_ability_has_one_fresh_button_and_its_use_counts_in_the_won_run()
    {
        var scene = new AbilityScene();
        scene.Enter(() => scene.Abilities.AddAbility(Boots("A", 0.5f)));
        scene.Press(Key.D1);
        // The restart comes while the half-second use is still running, so the new button must not
        // inherit its disabled state.
        scene.Enter(scene.Scene.Manager.RestartLevel);
        scene.Scene.Step();

        AbilityButton fresh = Assert.Single(scene.Bar.abilityButtonsList);
        Assert.True(fresh.IsUsable);
        Assert.Single(scene.Bar.slotPlates, plate => plate.ActiveSelf);

        // Used twice in the run that wins (the second press is refused): the record counts one use.
        scene.Press(Key.D1);
        scene.Press(Key.D1);
        scene.Enter(scene.Scene.Manager.LevelEnd);
        scene.Scene.Step(5);
        // Two uses were accepted in all, one before the restart and one after; only the second
        // belongs to the run that won.
        Assert.Equal(1, scene.Scene.Parts.Get<RecordsParts>().Recorder.LastWin!.Run.AbilitiesUsed);
    }

    [Fact]
    public void A_click_on_the_bar_in_the_still_moment_after_a_death_is_no_use()
    {
        var scene = new AbilityScene();
        scene.Enter(() => scene.Abilities.AddAbility(Boots("A")));
        AbilityButton button = Assert.Single(scene.Bar.abilityButtonsList);
        scene.Enter(() => scene.Scene.Player.Death());
        scene.Scene.Step();
        // Confirms that game time really stands still, the condition under which the press below
        // has to be refused.
        Assert.Equal(0f, scene.Scene.World.Time.TimeScale);
        scene.Scene.Analytics.Clear();

        scene.Enter(() => button.button!.Press());

        // Only the use event is ruled out, so other events logged around the death do not fail the
        // test.
        Assert.DoesNotContain(scene.Scene.Events, e => e.StartsWith(AbilityButton.UseEvent, StringComparison.Ordinal));
        Assert.True(button.IsUsable);
        Assert.Equal(0, scene.Abilities.UsesUnderWay);
    }

    [Fact]
    public void Each_bar_button_names_the_key_and_pad_button_of_its_slot_and_a_rebinding_shows_at_once()
    {
        var scene = new AbilityScene();
        scene.Enter(() =>
        {
            scene.Abilities.AddAbility(Boots("A"));
            scene.Abilities.AddAbility(Boots("B"));
        });
        AbilityButton first = scene.Bar.ButtonInSlot(0)!;
        AbilityButton second = scene.Bar.ButtonInSlot(1)!;
        // The first key's button is the leftmost, and the row stays centred on the bar.
        float left = first.GetComponent<UiRectangle>()!.anchoredPosition.X, right = second.GetComponent<UiRectangle>()!.anchoredPosition.X;
        Assert.Equal(AbilityBarBuilder.SlotPitch, right - left, 0.01f);
        // Positions are measured from the bar's centre, so two buttons one pitch apart lie half a
        // pitch to either side and their sum is zero.
        Assert.Equal(0f, left + right, 0.01f);
        ControlBindings bindings = scene.Scene.World.Input.Bindings;
        Assert.Equal(ControlNames.Of(bindings.KeyAt(GameAction.Ability1, 0)), first.keyText!.text);
        Assert.Equal(ControlNames.Of(bindings.KeyAt(GameAction.Ability2, 0)), second.keyText!.text);
        Assert.Equal(ControlNames.Of(bindings.ButtonOf(GameAction.Ability2)), second.padText!.text);
        // Guards the label checks above: two slots showing the same name could not tell the player
        // which key is which.
        Assert.NotEqual(first.keyText.text, second.keyText.text);

        bindings.SetKey(GameAction.Ability2, 0, Key.K);

        // No step is taken after the rebinding, so the label has to follow the change itself and
        // not wait for the next frame.
        Assert.Equal(ControlNames.Of(Key.K), second.keyText.text);
    }
}
