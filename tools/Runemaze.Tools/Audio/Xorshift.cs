namespace Runemaze.Tools.Audio;

// A seeded noise source so every run writes the same sounds.
public sealed class Xorshift(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    // Uniform in [-1, 1).
    public float NextSigned() => (NextUInt() / 2147483648f) - 1f;

    // Uniform in [0, 1).
    public float NextUnit() => NextUInt() / 4294967296f;
}
