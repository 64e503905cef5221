using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>The main dungeon's middle: hedges and rage, a countdown that bites, the store, the first golem.</summary>
internal static class MiddleLevels
{
    // Hedges hide the player until the countdown runs out; in rage the enemies see over them.
    public static readonly AsciiLevel ThornGarden = new(
        "level-5.tmj", 5, "Basic", 75,
        [
            "######################",
            "#LLL##.....h.........#",
            "#LSLDs.hhh.h.hhhhh.#.#",
            "#LLL##.h.....h..ah.#.#",
            "######.h.hhh.h.h.h...#",
            "#......h...h...h.hhh.#",
            "#.hhhh.hhh.hhhhh.....#",
            "#....h...........hhh.#",
            "#.##.h.hhhhh.###.h...#",
            "#..#.h.....h...#.h.#.#",
            "##.#.hhhhh.h.#.#.h.#.#",
            "#..#.......h.#...h.#.#",
            "#.####.###.h.#####.#.#",
            "#.....,#.....a.......#",
            "#..g...#.hhh...#....A#",
            "######################",
        ],
        (cls, _) => cls switch
        {
            "animal" => EnemyTuning.Animal(1.8, 3.4, 2.5),
            "ghost" => EnemyTuning.Ghost(1.4, 0.3, 5),
            _ => [],
        },
        "Thorn Garden",
        LevelLooks.Moss(5));

    // A short countdown: in rage the enemies also run faster, so the crystals are a race.
    public static readonly AsciiLevel AgainstTheClock = new(
        "level-6.tmj", 6, "Basic", 60,
        [
            "######################",
            "#LLL##...............#",
            "#LSLDs.###.#####.###.#",
            "#LLL##.#.....#.....#.#",
            "######.#.###.#.###.#.#",
            "#......#...#...#.....#",
            "#.#####.##.#####.###.#",
            "#.#...............#..#",
            "#.#.###.#####.###.#.##",
            "#...#.....z.....#....#",
            "###.#.#.#####.#.####.#",
            "#.....#...#...#......#",
            "#.###.###.#.###.###.##",
            "#.#.....#...#.....#..#",
            "#.#.###.#.#.#.###.#..#",
            "#...#.....#.z.#...a..#",
            "#.#...###...#...#...A#",
            "######################",
        ],
        (cls, index) => cls switch
        {
            "animal" => EnemyTuning.Raging(EnemyTuning.Animal(1.6, 3.0, 2), 1.8),
                        "zombie" => EnemyTuning.Raging(EnemyTuning.Zombie(1.0 + (0.2 * index), 4), 1.8),
            _ => [],
        },
        "Against the Clock",
        LevelLooks.Torches(6));

    // The store by the door: coins from earlier levels buy an ability for this one.
    public static readonly AsciiLevel Trader = new(
        "level-7.tmj", 7, "Basic", 150,
        [
            "########################",
            "#LLL##...........#.....#",
            "#LSLDs.#####.###.#.###.#",
            "#LLL##.#...#...#...#...#",
            "######.#.#.###.$####.#.#",
            "#......#.#.....#.....#.#",
            "#.######.#####.#.#####.#",
            "#......#.....#.#.....#.#",
            "###.##.#.###.#.#####.#.#",
            "#......#.#a..#.......#.#",
            "#.######.#.#########.#.#",
            "#........#...g.......#.#",
            "#.####.#####.#######.#.#",
            "#.#..#.....#.....#...#.#",
            "#.#..#####.#####.#.###.#",
            "#.#....z.#.....#.#.#..A#",
            "#...##...#.....#.....#.#",
            "########################",
        ],
        (cls, _) => cls switch
        {
            "animal" => EnemyTuning.Animal(1.8, 3.4, 2.5),
            "ghost" => EnemyTuning.Ghost(1.4, 0.4, 5),
            "zombie" => EnemyTuning.Zombie(1.3, 4),
            _ => [],
        },
        "The Trader",
        LevelLooks.Vault(7));

    // The first golem: its lava floods every cell but the ledges, tucked into niches all round the hall.
    public static readonly AsciiLevel GolemHall = new(
        "level-8.tmj", 8, "Boss", 180,
        [
            "#########################",
            "#LLL##..#.......#...#...#",
            "#LSLDs..#.###.#.#.#.#.#.#",
            "#LLL##..#...#.#...#...#.#",
            "######..###.#.####L##.#.#",
            "#...#.......#......a#.#.#",
            "#.##L.#####.###$###.#.#.#",
            "#...#.....L#..L#..#...#.#",
            "#.#.L#####.....##.L####.#",
            "#.#.#.......G...#.#.....#",
            "#.#.#.####......#.#.###.#",
            "#.#...#...L#.#L...#...#.#",
            "#.#####.###.#.####L##.#.#",
            "#...........#.......#.#.#",
            "#.###########.###.#.#.#.#",
            "#.#...........#...#...#.#",
            "#.#.#.###.#.###.##L###A.#",
            "#...#.....#.............#",
            "#########################",
        ],
        (cls, _) => cls switch
        {
            "animal" => EnemyTuning.Animal(1.6, 3.0, 2.5),
            "golem" => EnemyTuning.Golem(22),
            _ => [],
        },
        "The Golem's Hall",
        LevelLooks.Rubble(8));
}
