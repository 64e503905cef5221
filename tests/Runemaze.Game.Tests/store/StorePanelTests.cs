using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class StorePanelTests
{
    private static readonly Vec2 Right = new(1f, 0f);

    // Past the start trigger, so the countdown runs and the animal is awake while the store is open;
    // it wanders a pocket of its own, out of the player's way.
    private static readonly string[] Awake =
    [
        "###############",
        "#LLL#.....#####",
        "#LSLs..$..#...#",
        "#LLL#.....#.a.#",
        "###############",
    ];

    private static readonly Vec2 AwakeStall = TestLevels.Centre(7, 2);

    internal static void WalkOntoTheStall(TestScene scene, Store store)
    {
        scene.Steer(Right);
        scene.StepUntil(() => store.IsOpen, 5f);
        scene.Steer(Vec2.Zero);
        scene.Step();
    }

    internal static void WalkOntoTheStall(AbilityScene scene) => WalkOntoTheStall(scene.Scene, scene.Store);

    [Fact]
    public void Play_goes_on_under_the_open_store_and_after_the_hold_the_keys_walk_the_player_off_which_shuts_it()
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(3, LevelType.Basic, Awake)), balance: 100);
        scene.Step();
        Store store = scene.Parts.Get<StoreParts>().Store.Store;
        WalkOntoTheStall(scene, store);
        // The stall opens the store as the player comes onto it; the step ends on its centre.
        scene.StepUntil(() => scene.PlayerCell == AwakeStall, 0.3f);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(scene.Timer.timerIsRunning);

        float countdown = scene.Timer.TimeRemaining;
        Vec2 animal = scene.Enemies.enemyList[0].Entity.Position2D;
        // Held within the stall's second, a key does nothing.
        scene.World.Input.Devices.keysHeld.Add(Key.Right);
        scene.StepSeconds(0.5f);
        scene.World.Input.Devices.keysHeld.Remove(Key.Right);
        Assert.Equal(AwakeStall, scene.PlayerCell);

        // The store stays open while the countdown and the enemies go on.
        scene.StepSeconds(3f);
        Assert.True(store.IsOpen);
        Assert.Equal(AwakeStall, scene.PlayerCell);
        Assert.InRange(countdown - scene.Timer.TimeRemaining, 3.45f, 3.55f);
        Assert.NotEqual(animal, scene.Enemies.enemyList[0].Entity.Position2D);

        // Past the hold a movement key walks the player off the stall, and the store shuts behind them.
        scene.World.Input.Devices.keysHeld.Add(Key.Right);
        scene.StepUntil(() => !store.IsOpen, 0.5f);
        scene.World.Input.Devices.keysHeld.Remove(Key.Right);
        Assert.True(scene.PlayerCell.X > AwakeStall.X + 0.5f);
    }

    [Fact]
    public void Back_or_the_close_button_shuts_the_store_at_once_and_each_visit_opens_it_again()
    {
        var scene = new AbilityScene(balance: 100);
        WalkOntoTheStall(scene);
        scene.Enter(() => scene.Store.storeItemsList[0].OnClick());
        Assert.True(scene.Details.Entity.ActiveInHierarchy);

        scene.Press(Key.Escape);
        Assert.False(scene.Store.IsOpen);
        Assert.Equal(AbilityScene.Stall, scene.Scene.PlayerCell);

        // Off the stall and back on: it opens again; the close button shuts it too.
        scene.Scene.Steer(Right);
        scene.Scene.StepUntil(() => scene.Scene.PlayerCell.X > AbilityScene.Stall.X + 0.9f, 5f);
        scene.Scene.Steer(new Vec2(-1f, 0f));
        scene.Scene.StepUntil(() => scene.Store.IsOpen, 5f);
        scene.Enter(() => scene.StorePanel.Close.Press());
        Assert.False(scene.Store.IsOpen);
    }

    public static TheoryData<string, Key[], GamepadButton[]> Devices => new()
    {
        // The moves walk the player (held still by the stall here): they never move the store's focus. The
        // ability keys choose the tile of their slot.
        { "number keys", [Key.Right, Key.D, Key.D2, Key.Enter, Key.Escape], [] },
        { "tab", [Key.Down, Key.Tab, Key.Enter, Key.Space, Key.Escape], [] },
        { "pad", [], [GamepadButton.DPadRight, GamepadButton.DPadDown, GamepadButton.Y, GamepadButton.A, GamepadButton.B] },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_store_is_worked_by_its_own_keys_choose_the_second_tile_buy_it_and_close(string device, Key[] keys, GamepadButton[] pad)
    {
        var scene = new AbilityScene(balance: 100);
        WalkOntoTheStall(scene);
        AbilityBase second = scene.Store.storeItemsList[1].ability;
        Action<int> press = keys.Length > 0 ? i => scene.Press(keys[i]) : i => scene.Press(pad[i]);
        EventSystem events = EventSystem.Current(scene.Scene.World)!;

        press(0);
        Assert.Same(scene.Store.storeItemsList[0].Button, events.Focused);
        press(1);
        press(2);
        Assert.True(scene.Details.Entity.ActiveInHierarchy, device);
        Assert.Equal(second, scene.Details.Shown);
        press(3);
        Assert.Equal([second], scene.Abilities.activeAbilities);
        Assert.Equal(100 - second.cost, scene.Scene.Wallet.CoinAllCount);
        press(4);
        Assert.False(scene.Store.IsOpen);
        // The player ends its step on the stall, and the keys that chose in the store do not walk it off.
        scene.Scene.StepSeconds(2f);
        Assert.Equal(AbilityScene.Stall, scene.Scene.PlayerCell);
    }

    [Fact]
    public void While_the_store_is_open_the_ability_keys_choose_tiles_and_use_nothing()
    {
        var scene = new AbilityScene(balance: 100);
        scene.Enter(() => scene.Abilities.AddAbility(scene.Ability<FastBootsAbility>()));
        WalkOntoTheStall(scene);

        scene.Press(Key.D1);

        Assert.Equal(scene.Store.storeItemsList[0].ability, scene.Details.Shown);
        Assert.DoesNotContain(scene.Scene.Events, e => e.StartsWith(AbilityButton.UseEvent, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_tile_shows_how_many_of_its_ability_the_player_owns()
    {
        var scene = new AbilityScene(balance: 100);
        WalkOntoTheStall(scene);
        IReadOnlyList<StoreItem> tiles = scene.Store.storeItemsList;
        Assert.All(tiles, t => Assert.Equal("", t.ownedText!.text));

        scene.Enter(() =>
        {
            tiles[1].OnClick();
            scene.Details.BuyItem();
            scene.Details.BuyItem();
            tiles[0].OnClick();
            scene.Details.BuyItem();
        });

        Assert.Equal(["Owned 1", "Owned 2", ""], tiles.Select(t => t.ownedText!.text));

        // One given while the store is open (as the tutorial's gift is) shows too.
        scene.Enter(() => scene.Abilities.AddAbility(tiles[2].ability));
        Assert.Equal("Owned 1", tiles[2].ownedText!.text);
    }

    private const int AfterTheDeathBeat = (int)(DeathBeat.Seconds * 60f) + 2;

    [Fact]
    public void A_death_on_the_stall_shuts_the_store_whether_the_level_restarts_or_the_game_is_over()
    {
        var scene = new AbilityScene(balance: 100);
        WalkOntoTheStall(scene);
        scene.Enter(() => scene.Scene.Player.Death());
        // The death goes on once the world's short stand-still after it is over.
        scene.Scene.Step(AfterTheDeathBeat);
        Assert.False(scene.Store.IsOpen);

        scene.Scene.StepSeconds(1.1f);
        WalkOntoTheStall(scene);
        scene.Enter(() =>
        {
            scene.Scene.Player.LifeCounter.lifeCount = 1;
            scene.Scene.Player.Death();
        });
        scene.Scene.Step(AfterTheDeathBeat);
        Assert.True(scene.Scene.GameOverPanel.Entity.ActiveSelf);
        Assert.False(scene.Store.IsOpen);
    }
}
