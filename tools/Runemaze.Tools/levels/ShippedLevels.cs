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
            "#...#..c.#...#.....#",
            "###.#.####.###....A#",
            "#.....#..*.....h...#",
            "#.###......#########",
            "####################",
        ]);

    /// <summary>The tutorial, then the main dungeon in play order (see data/dungeons.json).</summary>
    public static IEnumerable<AsciiLevel> All =>
    [
        Tutorial,
        EarlyLevels.FirstSteps, EarlyLevels.Den, EarlyLevels.ThinWalls, EarlyLevels.Restless,
        MiddleLevels.ThornGarden, MiddleLevels.AgainstTheClock, MiddleLevels.Trader, MiddleLevels.GolemHall,
        LateLevels.SealedCrypt, LateLevels.Crossroads, LateLevels.BrambleMaze, LateLevels.LongDark, LateLevels.GolemKing,
    ];
}
