namespace Runemaze.Game;

/// <summary>
/// How the endless dungeon hardens with depth: larger mazes, more and faster enemies of more kinds,
/// a countdown shorter for the floor it covers, and a golem's arena every few depths. A try that the
/// built-in player could not win eases the next: every few failed tries give more time and one enemy less.
/// </summary>
public static class DepthCurve
{
    public const int ArenaEvery = 5;
    public const int MinWidth = 16;
    public const int MinHeight = 12;
    // A level must fit inside the 64 x 64 grid map centred on the origin.
    public const int MaxSide = 32;
    private const int TriesPerEase = 2;

    public static bool IsArena(int depth) => depth % ArenaEvery == 0;

    /// <summary>How much the try eases the depth: 0 for the first tries, one more every few.</summary>
    public static int Ease(int attempt) => attempt / TriesPerEase;

    public static int Width(int depth, LevelDice dice) => Math.Min(MaxSide, MinWidth + (depth / 2) + dice.Range(0, 3));

    public static int Height(int depth, LevelDice dice) => Math.Min(MaxSide, MinHeight + (depth / 3) + dice.Range(0, 3));

    public static int EnemyCount(int depth, int ease) => Math.Max(1, Math.Min(8, 1 + (depth / 4)) - ease);

    /// <summary>Seconds of countdown: a share of a second per cell the enemies may walk, shrinking with depth.</summary>
    public static int Countdown(int depth, int floorCells, int ease)
    {
        double perCell = Math.Max(0.55, 1.0 - (0.025 * depth)) * (1.0 + (0.25 * ease));
        return Math.Clamp((int)Math.Round(floorCells * perCell), 60, 600);
    }

    /// <summary>The kinds an enemy may be at this depth: animals from the start, ghosts from 3, zombies from 4.</summary>
    public static string EnemyKind(int depth, LevelDice dice) => (depth, dice.Range(0, 3)) switch
    {
        ( < 3, _) => "animal",
        ( < 4, 0) => "ghost",
        ( < 4, _) => "animal",
        (_, 0) => "animal",
        (_, 1) => "ghost",
        _ => "zombie",
    };

    public static double AnimalSpeed(int depth) => Math.Min(1.9, 1.5 + (0.02 * depth));

    public static double AnimalBurst(int depth) => Math.Min(3.4, 2.4 + (0.05 * depth));

    public static double GhostSpeed(int depth) => Math.Min(1.5, 1.2 + (0.015 * depth));

    public static double ZombieSpeed(int depth) => Math.Min(1.4, 1.0 + (0.02 * depth));

    /// <summary>How much faster enemies run once the countdown is out: not at all until depth 6.</summary>
    public static double RageFactor(int depth) => 1.0 + Math.Clamp(0.03 * (depth - 5), 0, 0.4);

    /// <summary>What a try's ease leaves of the enemies' speed: a tenth less for each step, down to half.</summary>
    public static double SpeedShare(int ease) => Math.Max(0.5, 1.0 - (0.1 * ease));

    /// <summary>Chance that a wall between two corridors is left out, giving a loop to run round.</summary>
    public static double Loops(int depth) => Math.Max(0.22, 0.32 - (0.005 * depth));
}
