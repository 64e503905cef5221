/*
 * Layer n is bit n of the mask, so union, intersection and membership are plain bit operations.
 * With and Without return a new set and leave this one as it was.
 */
namespace Runemaze.Platform;

/// <summary>A set of physics layers (0–31) as a 32-bit mask; filters ray casts and overlaps.</summary>
public readonly record struct LayerSet(uint Mask)
{
    public static readonly LayerSet None = new(0u);
    public static readonly LayerSet All = new(uint.MaxValue);

    public static LayerSet Of(int layer) => new(1u << CheckLayer(layer));

    public static LayerSet Of(int a, int b) => Of(a) | Of(b);

    /// <summary>
    /// Duplicates collapse and an empty list gives None: Of(3, 5, 5) has mask 8 + 32 = 40.
    /// </summary>
    public static LayerSet Of(params int[] layers)
    {
        uint mask = 0;
        foreach (int layer in layers)
            mask |= 1u << CheckLayer(layer);
        return new LayerSet(mask);
    }

    /// <summary>
    /// The range test comes first because 1u &lt;&lt; 32 wraps to bit 0, which would make layer 32
    /// pass for layer 0.
    /// </summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Mask & (1u << layer)) != 0;

    public LayerSet With(int layer) => new(Mask | (1u << CheckLayer(layer)));

    public LayerSet Without(int layer) => new(Mask & ~(1u << CheckLayer(layer)));

    public static LayerSet operator |(LayerSet a, LayerSet b) => new(a.Mask | b.Mask);

    public static LayerSet operator &(LayerSet a, LayerSet b) => new(a.Mask & b.Mask);

    public static LayerSet BitwiseOr(LayerSet a, LayerSet b) => a | b;

    public static LayerSet BitwiseAnd(LayerSet a, LayerSet b) => a & b;

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison rejects both ends.
    /// </summary>
    internal static int CheckLayer(int layer) =>
        (uint)layer < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
}
