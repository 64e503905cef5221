using System.Security.Cryptography;

namespace Runemaze.Fuzz;

// Damage to a recording with its check sum made good again, so the reader cannot lean on the sum
// and must hold every count and value of every frame to its limits itself.
internal static class RecordingMutations
{
    private const int SumBytes = 32;

    public static byte[] Resummed(Random random, byte[] bytes)
    {
        byte[] body = bytes[..^SumBytes];
        body = random.Next(4) switch
        {
            0 => ByteMutations.Flip(random, body),
            1 => ByteMutations.Splice(random, body),
            2 => ByteMutations.JunkToken(random, body),
            _ => Counts(random, body),
        };
        return [.. body, .. SHA256.HashData(body)];
    }

    // A byte that a count may stand on set to the largest or a tell-tale value.
    private static byte[] Counts(Random random, byte[] body)
    {
        var copy = (byte[])body.Clone();
        byte[] values = [0, 1, 2, 0x7F, 0xF1, 0xFE, 0xFF];
        var count = 1 + random.Next(4);
        for (var i = 0; i < count && copy.Length > 0; i++)
            copy[random.Next(copy.Length)] = values[random.Next(values.Length)];
        return copy;
    }
}
