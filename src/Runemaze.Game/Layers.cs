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
}
