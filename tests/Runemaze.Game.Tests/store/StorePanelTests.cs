/*
 * Checks the store as a player meets it: walking onto the stall opens it and stops time, and
 * closing it starts time again. Both tests begin with WalkOntoTheStall. One then closes the store
 * by its button and returns for a second visit, and the other goes through a whole purchase with
 * keys or pad buttons alone.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class StorePanelTests
{
    /// <summary>
    /// Steering is released once the store opens, and one more frame runs with it released, so no
    /// held direction carries over into the test.
    /// </summary>
    private static void WalkOntoTheStall(AbilityScene scene)
    {
        scene.Scene.Steer(new Vec2(1f, 0f));
        scene.Scene.StepUntil(() => scene.Store.IsOpen, 5f);
        scene.Scene.Steer(Vec2.Zero);
        scene.Scene.Step();
    }

    [Fact]
    public void The_stall_opens_the_store_pauses_play_and_holds_the_player_until_the_close_button_and_opens_it_again_on_each_visit()
    {
        var scene = new AbilityScene(balance: 100);

        WalkOntoTheStall(scene);

        Assert.Equal(0f, scene.Scene.World.Time.TimeScale);
        Assert.False(scene.Details.Entity.ActiveInHierarchy);
        Vec2 stopped = scene.Scene.PlayerCell;
        scene.Scene.StepSeconds(2f);
        Assert.Equal(stopped, scene.Scene.PlayerCell);

        scene.Enter(() => scene.StorePanel.Close.Press());
        Assert.False(scene.Store.IsOpen);
        Assert.Equal(1f, scene.Scene.World.Time.TimeScale);

        // Off the stall and back on: it opens again.
        scene.Scene.Steer(new Vec2(1f, 0f));
        // Nearly a whole unit past the stall's centre, so the player has left it before turning
        // back and the second opening is a new visit.
        scene.Scene.StepUntil(() => scene.Scene.PlayerCell.X > AbilityScene.Stall.X + 0.9f, 5f);
        scene.Scene.Steer(new Vec2(-1f, 0f));
        scene.Scene.StepUntil(() => scene.Store.IsOpen, 5f);
    }

    /// <summary>
    /// Each row lists five presses in the same order: move to the second tile, open its details,
    /// buy, leave the details, close the store.
    /// </summary>
    public static TheoryData<string, Key[], GamepadButton[]> Devices => new()
    {
        { "keyboard", [Key.Right, Key.Enter, Key.Enter, Key.Escape, Key.Escape], [] },
        { "tab", [Key.Tab, Key.Enter, Key.Space, Key.Escape, Key.Escape], [] },
        { "pad", [], [GamepadButton.DPadRight, GamepadButton.A, GamepadButton.A, GamepadButton.B, GamepadButton.B] },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_store_is_played_without_a_mouse_choose_the_second_tile_buy_it_step_back_and_close(string device, Key[] keys, GamepadButton[] pad)
    {
        var scene = new AbilityScene(balance: 100);
        WalkOntoTheStall(scene);
        AbilityBase second = scene.Store.storeItemsList[1].ability;
        // The list that is not empty decides the device, so the steps below need only a position
        // in it.
        Action<int> press = keys.Length > 0 ? i => scene.Press(keys[i]) : i => scene.Press(pad[i]);

        press(0);
        press(1);
        Assert.True(scene.Details.Entity.ActiveInHierarchy, device);
        Assert.Equal(second, scene.Details.Shown);
        press(2);
        Assert.Equal([second], scene.Abilities.activeAbilities);
        Assert.Equal(100 - second.cost, scene.Scene.Wallet.CoinAllCount);
        // Stepping back peels off one layer at a time: this press closes the details and leaves
        // the store open for the next.
        press(3);
        Assert.False(scene.Details.Entity.ActiveInHierarchy);
        Assert.True(scene.Store.IsOpen);
        press(4);
        Assert.False(scene.Store.IsOpen);
        Assert.Equal(1f, scene.Scene.World.Time.TimeScale);
        // The player ends its step on the stall, and the keys that chose in the store do not walk it off.
        scene.Scene.StepSeconds(2f);
        Assert.Equal(AbilityScene.Stall, scene.Scene.PlayerCell);
    }
}
