using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The game's physics layers, one line each; levels name them through <see cref="Names"/>.</summary>
public static class Layers
{
    public static readonly LayerRegistry Names = new();

    public const int Default = LayerRegistry.Default;
    public static readonly int Player = Names.Add("Player", 8);
    public static readonly int Enemy = Names.Add("Enemy", 9);
    public static readonly int Wall = Names.Add("Wall", 10);
    public static readonly int Hedge = Names.Add("Hedge", 11);
    public static readonly int Collectable = Names.Add("Collectable", 12);
    public static readonly int Trigger = Names.Add("Trigger", 13);
    public static readonly int Lava = Names.Add("Lava", 14);

    /// <summary>
    /// Parts the pairs whose touch nothing answers, so the physics never tests them: only the player
    /// picks up, burns, dies to an enemy or crosses the altar. The start trigger still hears enemies,
    /// which it takes for walkers.
    /// </summary>
    public static void KeepApart(LayerMatrix pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        pairs.Set(Enemy, Enemy, false).Set(Enemy, Collectable, false).Set(Enemy, Lava, false);
        pairs.Set(Collectable, Collectable, false).Set(Collectable, Trigger, false).Set(Collectable, Lava, false);
        pairs.Set(Trigger, Trigger, false).Set(Trigger, Lava, false).Set(Lava, Lava, false);
    }
}
