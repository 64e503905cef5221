/*
 * Maps layer numbers to names and back through one table that both lookups scan in order.
 * Physics2D uses a layer number as an index into 32 lists and as a bit position, so each must stay
 * within 0 to 31.
 */
namespace Runemaze.Platform;

/// <summary>The named physics layers, in one place.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Wall = 10;
    public const int Hedge = 11;
    public const int Collectable = 12;
    public const int Trigger = 13;
    public const int Lava = 14;

    /// <summary>
    /// A constant left out of this table is unknown to both lookups.
    /// </summary>
    private static readonly (string Name, int Layer)[] Named =
    [
        ("Default", Default), ("UI", UI), ("Player", Player), ("Enemy", Enemy), ("Wall", Wall),
        ("Hedge", Hedge), ("Collectable", Collectable), ("Trigger", Trigger), ("Lava", Lava),
    ];

    /// <summary>The layer with this name (as authored in levels), or -1.</summary>
    public static int FromName(string name)
    {
        foreach ((string n, int layer) in Named)
        {
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
                return layer;
        }
        return -1;
    }

    public static string NameOf(int layer)
    {
        foreach ((string n, int l) in Named)
        {
            if (l == layer)
                return n;
        }
        // Unnamed layers come back as digits, which FromName does not reverse: 3 gives "3", but
        // "3" gives -1.
        return layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
