using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class SharedPathTests
{
    private sealed record Crowd(string[] Rows, (int X, int Y, int Count)[] Packs, (int X, int Y, int Wait)[] Route);

    private static readonly Dictionary<string, Crowd> Crowds = new()
    {
        // Four packs of ten in the corners of a bare room, after a target lapping its middle.
        ["packs in an open room"] = new(
            [
                "##############",
                "#............#",
                "#............#",
                "#............#",
                "#............#",
                "#............#",
                "#............#",
                "#............#",
                "#............#",
                "##############",
            ],
            [(1, 1, 10), (12, 1, 10), (1, 8, 10), (12, 8, 10)],
            [(4, 3, 0), (9, 3, 0), (9, 6, 0), (4, 6, 0)]),

        // Loops and ties, hedges that block walking but not every sight, and ledges no chaser may
        // enter: a target on one cannot be reached, so those searches fail and paths are kept.
        ["a maze with hedges and ledges"] = new(
            [
                "###########",
                "#....h....#",
                "#.##.h.##.#",
                "#.#..L..#.#",
                "#.#.###.#.#",
                "#...#L#...#",
                "#.#.#.#.#.#",
                "#.........#",
                "###########",
            ],
            [(1, 7, 3), (3, 7, 3), (7, 1, 3), (1, 3, 3), (3, 5, 3), (7, 5, 3), (9, 3, 3), (3, 3, 3)],
            [(1, 1, 0), (9, 1, 0), (9, 7, 0), (6, 7, 0), (6, 5, 0), (5, 5, 30), (5, 3, 30), (5, 1, 0)]),

        // The target slips behind a wall: each chaser walks on to where it last saw it, so chasers in
        // one cell seek different cells, then see it again.
        ["sight lost behind a wall"] = new(
            [
                "#############",
                "#.....#.....#",
                "#.....#.....#",
                "#.....#.....#",
                "#...........#",
                "#############",
            ],
            [(1, 4, 8), (5, 4, 8), (3, 2, 8)],
            [(3, 3, 0), (3, 1, 0), (10, 1, 0), (10, 4, 40), (10, 1, 0), (3, 1, 0)]),

        // The crowd starts in the target's own cell, and it stands still there and later elsewhere.
        ["a crowd in the target's cell"] = new(
            [
                "#########",
                "#.......#",
                "#.......#",
                "#.......#",
                "#########",
            ],
            [(3, 2, 20), (6, 1, 5)],
            [(3, 2, 60), (6, 2, 0), (6, 3, 45), (1, 1, 0)]),
    };

    public static TheoryData<string> CrowdNames() => new(Crowds.Keys);

    // Sharing is only a saving: every chaser of every crowd stands where it would stand, frame by
    // frame, had each searched for itself, and the crowd runs fewer searches.
    [Theory]
    [MemberData(nameof(CrowdNames))]
    public void A_shared_chase_moves_every_chaser_as_its_own_search_would(string name)
    {
        Crowd crowd = Crowds[name];
        (List<string> sharedMoves, int sharedSearches) = Play(crowd, unshared: false);
        (List<string> ownMoves, int ownSearches) = Play(crowd, unshared: true);

        Assert.Equal(ownMoves, sharedMoves);
        Assert.True(ownSearches > 20, $"only {ownSearches} searches: the crowd hardly chased");
        Assert.True(sharedSearches < ownSearches, $"{sharedSearches} shared searches against {ownSearches} of their own");
    }

    private static (List<string> Moves, int Searches) Play(Crowd crowd, bool unshared)
    {
        var chase = new ChaseCrowd(5, crowd.Rows, crowd.Packs, crowd.Route, unshared);
        var moves = new List<string>();
        for (int frame = 0; frame < 600; frame++)
        {
            chase.Step();
            moves.Add(string.Join(' ', chase.Enemies.Select(static e => string.Create(CultureInfo.InvariantCulture, $"{e.Entity.Position.X:R},{e.Entity.Position.Y:R}"))));
        }
        using World.RunningScope scope = chase.Arena.Enter();
        int searches = unshared ? chase.Enemies.Sum(static e => e.pathfinding.SearchesRun) : chase.Arena.Map.SharedPaths.SearchesRun;
        return (moves, searches);
    }
}
