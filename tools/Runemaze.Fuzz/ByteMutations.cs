/*
 * Makes damaged copies of a byte array for the fuzzer. Flip, Truncate and Splice work on raw
 * positions, while the text-aware ones choose a fragment or wrapper and mostly go through Insert.
 * The input array is never written to, so a caller can reuse it. Every choice comes from the
 * Random passed in, so the order of the draws decides what a given seed produces.
 */
using System.Text;

namespace Runemaze.Fuzz;

// Damage done to a file's bytes without knowing its structure: what a bad disk, a cut download
// or a careless editor leaves behind.
internal static class ByteMutations
{
    private static readonly byte[][] BadUtf8 =
    [
        [0x87], [0xFE], [0xFF], [0xC3], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82],
    ];

    /// <summary>
    /// The doubled backslashes make these six-character ASCII escapes rather than real surrogates,
    /// so the ASCII encoding in Surrogate loses nothing.
    /// </summary>
    private static readonly string[] Surrogates = ["\\ud800", "\\udfff", "\\ud83d", "\\udc00\\ud800", "\\ud800\\u0041"];

    private static readonly string[] Junk = ["\n", "\r\n", "\u2028", "\0", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "-", "1e999", "/*", "\uFEFF"];

    public static byte[] Flip(Random random, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var count = 1 + random.Next(16);
        for (var i = 0; i < count && copy.Length > 0; i++)
        {
            var at = random.Next(copy.Length);
            // Half the edits flip a single bit; the others write a random byte, which can equal
            // the old one.
            copy[at] = random.Next(2) == 0 ? (byte)(copy[at] ^ (1 << random.Next(8))) : (byte)random.Next(256);
        }
        return copy;
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so a non-empty input always loses at least one byte
    /// and may lose them all.
    /// </summary>
    public static byte[] Truncate(Random random, byte[] bytes) => bytes[..random.Next(bytes.Length)];

    public static byte[] Splice(Random random, byte[] bytes)
    {
        if (bytes.Length < 2)
            return bytes;
        var from = random.Next(bytes.Length);
        // At least one byte is copied and the run stops at the end of the input: with 10 bytes and
        // from 7, the length is 1 to 3.
        var length = random.Next(Math.Min(4096, bytes.Length - from)) + 1;
        return Insert(bytes, random.Next(bytes.Length), bytes.AsSpan(from, length).ToArray());
    }

    public static byte[] InvalidUtf8(Random random, byte[] bytes) =>
        Insert(bytes, InsideString(random, bytes), BadUtf8[random.Next(BadUtf8.Length)]);

    public static byte[] Surrogate(Random random, byte[] bytes) =>
        Insert(bytes, InsideString(random, bytes), Encoding.ASCII.GetBytes(Surrogates[random.Next(Surrogates.Length)]));

    public static byte[] JunkToken(Random random, byte[] bytes) =>
        Insert(bytes, random.Next(bytes.Length + 1), Encoding.UTF8.GetBytes(Junk[random.Next(Junk.Length)]));

    // The whole file wrapped in many arrays, around and past the readers' depth limits.
    public static byte[] DeepNesting(Random random, byte[] bytes)
    {
        int[] depths = [31, 32, 33, 63, 64, 65, 1000, 100_000];
        var depth = depths[random.Next(depths.Length)];
        var open = random.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        var text = new StringBuilder();
        text.Insert(0, open, depth);
        text.Append(Encoding.UTF8.GetString(bytes));
        // One time in four only half the closers are written, so depth 33 gets 16 and the document
        // stays unbalanced.
        text.Insert(text.Length, close, random.Next(4) == 0 ? depth / 2 : depth);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    // A place just after an opening quote, so the damage lands in a name or a text value.
    private static int InsideString(Random random, byte[] bytes)
    {
        // Up to 32 random probes look for a quote byte; if none hits, the position is random and
        // may be the very end.
        for (var tries = 0; tries < 32; tries++)
        {
            var at = random.Next(bytes.Length);
            if (bytes[at] == (byte)'"')
                return at + 1;
        }
        return random.Next(bytes.Length + 1);
    }

    /// <summary>
    /// Builds head, inserted bytes and tail in a new array; at may run from 0 to bytes.Length,
    /// where the latter appends.
    /// </summary>
    private static byte[] Insert(byte[] bytes, int at, byte[] inserted)
    {
        var result = new byte[bytes.Length + inserted.Length];
        bytes.AsSpan(0, at).CopyTo(result);
        inserted.CopyTo(result.AsSpan(at));
        bytes.AsSpan(at).CopyTo(result.AsSpan(at + inserted.Length));
        return result;
    }
}
