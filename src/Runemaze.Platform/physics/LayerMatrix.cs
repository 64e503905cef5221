namespace Runemaze.Platform;

/// <summary>
/// Which pairs of physics layers can touch. A pair that never meets is not even tested: its triggers
/// report no contact. Every pair meets until a game says otherwise.
/// </summary>
public sealed class LayerMatrix
{
    private const int LayerCount = 32;

    private readonly uint[] _meets = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(_meets, uint.MaxValue);

    public bool Meet(int a, int b) => (_meets[Check(a)] & (1u << Check(b))) != 0;

    // The contact search asks this for every candidate pair; a collider's layer is always 0 to 31.
    internal bool MeetUnchecked(int a, int b) => (_meets[a & (LayerCount - 1)] & (1u << b)) != 0;

    /// <summary>The layers <paramref name="layer"/> meets, a bit for each.</summary>
    internal uint MetBy(int layer) => _meets[layer & (LayerCount - 1)];

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> touch, both ways round.</summary>
    public LayerMatrix Set(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet)
        {
            _meets[a] |= 1u << b;
            _meets[b] |= 1u << a;
        }
        else
        {
            _meets[a] &= ~(1u << b);
            _meets[b] &= ~(1u << a);
        }
        return this;
    }

    private static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
}
