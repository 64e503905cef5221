using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>The main dungeon's opening levels: one new kind of danger each.</summary>
internal static class EarlyLevels
{
    // Animals: one slow one, without its burst of speed yet, in a small maze of loops; the store
    // waits in a pocket off the way, for whoever comes with coins.
    public static readonly AsciiLevel FirstSteps = new(
        "level-1.tmj", 1, "Basic", 180,
        [
            "################",
            "#LLL##.........#",
            "#LSLDs.#.##.##.#",
            "#LLL##.#.......#",
            "######.#.#.###.#",
            "#......#.#...#.#",
            "#.####.....#.#.#",
            "#.#,$#.###.#...#",
            "#.#.##.#.a.#.#.#",
            "#......#.#.#.#A#",
            "#..##....#.....#",
            "################",
        ],
        (cls, _) => cls == "animal" ? EnemyTuning.Animal(1.6, 1.6, 0) : [],
        "First Steps",
        LevelLooks.Slabs(1));

    // The animal's burst: close to the player it runs almost as fast.
    public static readonly AsciiLevel Den = new(
        "level-2.tmj", 2, "Basic", 180,
        [
            "##################",
            "#LLL##....#......#",
            "#LSLDs.##.#.####.#",
            "#LLL##.#.......#.#",
            "######.#.###.#.#.#",
            "#......#...#.#...#",
            "#.###.###.a#.###.#",
            "#.#.........#....#",
            "#.#.#.####.##.##.#",
            "#...#...a#.......#",
            "###.#.##.#.####..#",
            "#.....#....#....A#",
            "#.##.....#...#...#",
            "##################",
        ],
        (cls, _) => cls == "animal" ? EnemyTuning.Animal(1.8, 3.6, 2.5) : [],
        "The Den",
        LevelLooks.Stones(2));

    // Ghosts: thin walls between parallel halls, which a ghost's long step carries it over.
    public static readonly AsciiLevel ThinWalls = new(
        "level-3.tmj", 3, "Basic", 180,
        [
            "####################",
            "#LLL##.............#",
            "#LSLDs.#.#.#.#.#.#.#",
            "#LLL##.............#",
            "######.###.#####.#.#",
            "#..........g.......#",
            "#.#.#.#.#######.#.##",
            "#..................#",
            "#.####.#.#.#.#.###.#",
            "#..................#",
            "#.#.####.###.#####.#",
            "#.......,..........#",
            "#.##.##.##.##.##..A#",
            "####################",
        ],
        (cls, _) => cls switch
        {
            "ghost" => EnemyTuning.Ghost(1.3, 0.35, 5),
            _ => [],
        },
        "Thin Walls",
        LevelLooks.Crypt(3));

    // Zombies: they hunt before the door shuts; one looks down the long hall at the door and sets off as
    // soon as the player steps in front of it, slowly enough to leave by the first turn.
    public static readonly AsciiLevel Restless = new(
        "level-4.tmj", 4, "Basic", 180,
        [
            "####################",
            "#LLL################",
            "#LSLDs..........z..#",
            "#LLL##.#...#...#...#",
            "######.#.#.###.#.#.#",
            "#......#.#.....#.#.#",
            "#.####.#.#####.#.#.#",
            "#.#....#.....#...#.#",
            "#.#.####.###.###.#.#",
            "#.#......#.#...#...#",
            "#.#.####.#.#.#.#.###",
            "#...#.z..#...#.#...#",
            "###.#.####.###.###.#",
            "#...#......#.......#",
            "#.....##.#...#.#..A#",
            "####################",
        ],
        (cls, index) => cls switch
        {
            "zombie" => EnemyTuning.Zombie(1.1 + (0.2 * index), index == 0 ? 15 : 4),
            _ => [],
        },
        "The Restless Dead",
        LevelLooks.Moss(4));
}
