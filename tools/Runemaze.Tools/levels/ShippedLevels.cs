using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>The levels that ship with the game, drawn as text. Regenerate with: dotnet run --project tools/Runemaze.Tools -- levels content</summary>
internal static class ShippedLevels
{
    // The tutorial's one level, walked in order: out of the spawn (trigger 1), a turn at a crossing
    // (4), a room of crystals, down into a ring an animal wanders (6), out of it (8) into the last room
    // with the store, the last crystals and the altar. Every room's only way on passes its trigger, and
    // crystals lie beyond the last one, so the steps come in their order and the crystal step last.
    // A ledge on each way out of the ring keeps the animal in it.
    public static readonly AsciiLevel Tutorial = new(
        "tutorial-1.tmj", 0, "Tutorial", null,
        [
            "####################",
            "#LLL################",
            "#LSLDs.1..........c#",
            "#LLL########.#######",
            "############4#######",
            "#..*......#.....*..#",
            "#.####.##.#.####.#.#",
            "#...c.....*....#...#",
            "#6##################",
            "#L##################",
            "#..........#########",
            "#.########.##$....*#",
            "#.########.L8......#",
            "#.########.##..*..A#",
            "#...a......#########",
            "####################",
        ],
        // A slow, short-sighted animal: one to see and to keep away from, not to be caught by.
        static (cls, _) => cls == "animal" ? [.. EnemyTuning.Animal(1.5, 2.5, 2.0), TiledJson.Property("viewRadius", 4.0)] : []);

    /// <summary>The tutorial, then the main dungeon in play order (see data/dungeons.json).</summary>
    public static IEnumerable<AsciiLevel> All =>
    [
        Tutorial,
        EarlyLevels.FirstSteps, EarlyLevels.Den, EarlyLevels.ThinWalls, EarlyLevels.Restless,
        MiddleLevels.ThornGarden, MiddleLevels.AgainstTheClock, MiddleLevels.Trader, MiddleLevels.GolemHall,
        LateLevels.SealedCrypt, LateLevels.Crossroads, LateLevels.BrambleMaze, LateLevels.LongDark, LateLevels.GolemKing,
    ];
}
