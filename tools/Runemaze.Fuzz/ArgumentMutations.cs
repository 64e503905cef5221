using System.Text;
using System.Text.Json;

namespace Runemaze.Fuzz;

// Argument vectors as a player, a launcher or a script might pass them: the game's own options and
// verbs in any order, with values good and bad, missing or doubled, and words holding line breaks,
// control characters, NULs, quotes or tens of thousands of characters.
internal static class ArgumentMutations
{
    private static readonly string[] Words =
    [
        "validate", "--data-dir", "--seed", "--fullscreen", "--window", "--headless", "--frames", "--screenshot",
        "--after", "--autoplay", "--until", "--record", "--replay", "--content-overlay", "--open-panel",
        "--help", "-h", "-?", "--version", "--", "-", "--seed=3", "--window=800x600", "validate", "help",
    ];

    private static readonly string[] Values =
    [
        "", " ", "0", "-1", "1", "7", "99999999999", "1.5", "abc", "800x600", "0x0", "1280x", "won:1", "won:0",
        "dungeon:2", "frames:10", "lost:1", "victory", "store", "/", "/tmp", "/nonexistent/x.rec", "..", "a.png",
        "content/levels/level-1.tmj", "content/tilesets/dungeon.tsj", "content", "-5", "--",
    ];

    public static byte[] Original => Encode(["--headless", "--autoplay", "--seed", "1", "--until", "won:1"]);

    public static string[] Decode(byte[] bytes) => JsonSerializer.Deserialize<string[]>(bytes) ?? [];

    public static byte[] Encode(string[] args) => JsonSerializer.SerializeToUtf8Bytes(args);

    public static byte[] Vector(Random random, byte[] bytes)
    {
        var args = new List<string>(random.Next(3) == 0 ? Decode(bytes) : []);
        var count = random.Next(9);
        for (var i = 0; i < count; i++)
        {
            var word = random.Next(10) switch
            {
                < 5 => Words[random.Next(Words.Length)],
                < 8 => Values[random.Next(Values.Length)],
                _ => Hostile(random),
            };
            if (args.Count > 0 && random.Next(6) == 0)
                args[random.Next(args.Count)] = word;
            else
                args.Insert(random.Next(args.Count + 1), word);
        }
        if (args.Count > 0 && random.Next(5) == 0)
            args.RemoveAt(random.Next(args.Count));
        return Encode([.. args]);
    }

    // A word no option expects. Lone surrogates are left out: a launch's words arrive decoded from
    // UTF-8, which cannot hold one.
    private static string Hostile(Random random)
    {
        var word = new StringBuilder(random.Next(2) == 0 ? Words[random.Next(Words.Length)] : Values[random.Next(Values.Length)]);
        switch (random.Next(5))
        {
            case 0:
                word.Insert(random.Next(word.Length + 1), "\n\r\t\0\u001b\u2028\u0085"[random.Next(7)]);
                break;
            case 1:
                word.Append((char)random.Next(1, 32), random.Next(1, 4));
                break;
            case 2:
                word.Append('x', random.Next(1000, 30_000));
                break;
            case 3:
                word.Insert(0, "'\"\\$`"[random.Next(5)]);
                break;
            default:
                word.Append("=\u00e9\u4e2d\U0001F600");
                break;
        }
        return word.ToString();
    }
}
