using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A regular level with two zombies, a ghost and the store stall two cells right of the spawn, in
/// the full main scene with the shipped abilities. Nothing runs until the first step.
/// </summary>
internal sealed class AbilityScene
{
    // The stall '$' sits at (5, 2); the zombies and the ghost wait far off behind the start trigger.
    public static readonly string[] Rows =
    [
        "################",
        "#LLL.....#.....#",
        "#LSL.$...s..z.g#",
        "#LLL.....#..z..#",
        "################",
    ];

    public AbilityScene(int balance = 0, int seed = 1, Template<Level>? second = null)
    {
        Template<Level> level = TestLevels.Level(3, LevelType.Basic, Rows);
        Scene = TestScene.Regular(second is null ? TestLevels.Dungeon(1, null, level) : TestLevels.Dungeon(1, null, level, second), balance: balance, seed: seed);
        Scene.Step();
    }

    public TestScene Scene { get; }

    public AbilitiesParts Parts => Scene.Parts.Get<AbilitiesParts>();

    public AbilitySystem Abilities => Parts.Abilities;

    public AbilityUIController Bar => Parts.Bar;

    public StorePanel StorePanel => Scene.Parts.Get<StoreParts>().Store;

    public Store Store => StorePanel.Store;

    public ShopItemUIDescription Details => StorePanel.Details;

    public T Ability<T>() where T : AbilityBase => Parts.Catalogue.OfType<T>().Single();

    public IReadOnlyList<EnemyBase> Enemies => Scene.Enemies.enemyList;

    public static Vec2 Stall => TestLevels.Centre(5, 2);

    public void Enter(Action action)
    {
        using (Scene.World.Enter())
            action();
    }

    /// <summary>Holds a key (or pad button) for one frame and lets go on the next.</summary>
    public void Press(Key key)
    {
        Scene.World.Input.Devices.keysHeld.Add(key);
        Scene.Step();
        Scene.World.Input.Devices.keysHeld.Remove(key);
        Scene.Step();
    }

    public void Press(GamepadButton button)
    {
        DeviceState devices = Scene.World.Input.Devices;
        devices.gamepadConnected = true;
        devices.gamepadButtons = button;
        Scene.Step();
        devices.gamepadButtons = GamepadButton.None;
        Scene.Step();
    }
}
