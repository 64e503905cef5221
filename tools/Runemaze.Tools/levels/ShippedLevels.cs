using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>The levels that ship with the game, drawn as text. Regenerate with: dotnet run --project tools/Runemaze.Tools -- levels content</summary>
internal static class ShippedLevels
{
    public static readonly AsciiLevel Tutorial = new(
        "tutorial-1.tmj", 0, "Tutorial", null,
        [
            "####################",
            "#SLL##.1.....#.....#",
            "#LLLDs.1..*..#..*..#",
            "#LLL#s.1.....h.....#",
            "#####.####.###.###.#",
            "#..*..#..c.....#...#",
            "#.##.##.####.#.#.#.#",
            "#.#......$.#.#...#.#",
            "#.#.####.#.#.#####.#",
            "#...#..c.#...#..4..#",
            "###.#.####.###..4.A#",
            "#.....#..*.....h4..#",
            "#.###......#########",
            "####################",
        ]);

    public static readonly AsciiLevel First = new(
        "level-1.tmj", 1, "Basic", 180,
        [
            "############################",
            "#SLL##....*....#......c....#",
            "#LLLDs.######..#..####..#..#",
            "#LLL##.#....#.....#..#..#..#",
            "######.#.a..#..*..#..#..#*.#",
            "#......#....######...#.....#",
            "#.####.##.###....#.###.###.#",
            "#.#..........g...#...#...#.#",
            "#.#.####.#######.#.#.###.#.#",
            "#...#..*.#TTT#.....#.....#.#",
            "###.#.####TTT..#####.###.#.#",
            "#...#....#TTT#.#..$.#.z.#..#",
            "#.#####.######.##.###.#.#..#",
            "#.....#.......*.......#....#",
            "#.###.#.######.#######.##.##",
            "#.#*..#......#.....c.#....A#",
            "#.########.##.#.#####.####.#",
            "############################",
        ],
        EnemySettings);

    public static readonly AsciiLevel Boss = new(
        "level-2.tmj", 2, "Boss", 150,
        [
            "##########################",
            "#SLL##.....*.....#...c...#",
            "#LLLDs.####.####.#.####..#",
            "#LLL##.#L.....L#...#..#..#",
            "#####..#........##.#.*#..#",
            "#..*...h...a....h..#..#..#",
            "#.###..#........#..#.....#",
            "#...#..#L..G...L#..####..#",
            "###.#..#........#.....$..#",
            "#...#..h........h..####..#",
            "#.###..#...g....#..#..#..#",
            "#..c...#L.....L#...#*.#..#",
            "#.####.####.####.###..#..#",
            "#......*.....z......h....#",
            "#.######.#######.######..#",
            "#.......*..........c...A.#",
            "#........................#",
            "##########################",
        ],
        EnemySettings);

    public static IEnumerable<AsciiLevel> All => [Tutorial, First, Boss];

    // Speeds are in cells per second; the golem rests 20 s between floods on this arena.
    private static IEnumerable<JsonObject> EnemySettings(string cls, int index) => cls switch
    {
        "animal" => [TiledJson.Property("speed", 2.0), TiledJson.Property("risedSpeed", 3.5), TiledJson.Property("riseRadius", 3.0)],
        "ghost" => [TiledJson.Property("speed", 1.5), TiledJson.Property("fromWallPercent", 0.4), TiledJson.Property("viewRadius", 5.0)],
        "zombie" => [TiledJson.Property("speed", 1.2 + (0.2 * index)), TiledJson.Property("freeMovement", true)],
        "golem" => [TiledJson.Property("attackStartTime", 20)],
        _ => [],
    };
}
