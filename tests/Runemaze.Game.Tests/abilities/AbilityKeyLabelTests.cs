/*
 * Checks that each slot of the ability bar shows the names of the key and pad button bound to it,
 * by comparing the label texts with ControlNames for the live bindings of a full test scene.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class AbilityKeyLabelTests
{
    private static FastBootsAbility Boots(string name) => new() { abilityName = name, abilityActivetime = 1f };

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
        ControlBindings bindings = scene.Scene.World.Input.Bindings;
        Assert.Equal(ControlNames.Of(bindings.KeyAt(GameAction.Ability1, 0)), first.keyText!.text);
        Assert.Equal(ControlNames.Of(bindings.KeyAt(GameAction.Ability2, 0)), second.keyText!.text);
        Assert.Equal(ControlNames.Of(bindings.ButtonOf(GameAction.Ability2)), second.padText!.text);
        Assert.NotEqual(first.keyText.text, second.keyText.text);

        // No scene step runs between the rebinding and the check, so the label has to follow the
        // binding without waiting for a frame.
        bindings.SetKey(GameAction.Ability2, 0, Key.K);

        Assert.Equal(ControlNames.Of(Key.K), second.keyText.text);
    }
}
