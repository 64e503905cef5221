using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// Sight lines against wall cells where the answer is decided by a hair: lines through the exact
// corner where two walls meet, along a wall's face, along the seam of two walls, and between
// diagonal pairs, each cast both ways. A line sees through unless it passes inside the walls.
public sealed class SightLineTests
{
    private static readonly LayerSet Walls = LayerSet.Of(TestLayers.Wall);

    // (0, 0) is the bottom-left cell; cell (i, j) covers [i, i + 1) x [j, j + 1).
    private static readonly string[] Rows =
    [
        "..........",
        ".#.#...#..",
        "..#...##..",
        ".#........",
        ".....##.#.",
        "..#.......",
        "...#......",
        "..........",
    ];

    private static bool IsWall(int x, int y) =>
        x >= 0 && y >= 0 && y < Rows.Length && x < Rows[0].Length && Rows[Rows.Length - 1 - y][x] == '#';

    private static bool CastBlocked(Physics2D physics, Vec2 from, Vec2 to)
    {
        Vec2 d = to - from;
        return physics.Raycast(from, Vec2.Normalize(d), d.Length(), Walls, out _);
    }

    private static Physics2D Maze()
    {
        var scene = new PhysicsScene();
        scene.Tiles(Vec2.Zero, new CellPos(0, 0), Rows);
        return scene.Physics;
    }

    [Theory]
    // Through the corner where two diagonal walls touch, (2, 2) and (3, 1): no wall is entered.
    [InlineData(2.5f, 1.5f, 3.5f, 2.5f, false)]
    [InlineData(1.5f, 0.5f, 4.5f, 3.5f, false)]
    // Through that corner on shallow and steep lines, where rounding decides which cell comes first.
    [InlineData(1.5f, 1.5f, 4.5f, 2.5f, false)]
    [InlineData(2.5f, 0.5f, 3.5f, 3.5f, false)]
    // A shallow line through the corner of a single wall, (3, 1), and on into it.
    [InlineData(1.5f, 0.5f, 4.5f, 1.5f, true)]
    // Along the face of single walls, on either side of the line.
    [InlineData(0.5f, 4.0f, 4.5f, 4.0f, false)]
    [InlineData(4.5f, 5.0f, 9.5f, 5.0f, false)]
    [InlineData(5.0f, 0.5f, 5.0f, 3.5f, false)]
    // Along the seam between two walls side by side, (5, 3) and (6, 3): inside the rock.
    [InlineData(6.0f, 2.5f, 6.0f, 4.5f, true)]
    public void A_line_on_a_wall_corner_face_or_seam_is_decided_exactly_both_ways(float fx, float fy, float tx, float ty, bool blocked)
    {
        Physics2D physics = Maze();
        Vec2 from = new(fx, fy), to = new(tx, ty);
        Assert.Equal(blocked, ExactSight.Blocked(IsWall, ((int)(fx * 2), (int)(fy * 2)), ((int)(tx * 2), (int)(ty * 2))));
        Assert.Equal(blocked, CastBlocked(physics, from, to));
        Assert.Equal(blocked, CastBlocked(physics, to, from));
    }

    [Fact]
    public void Every_line_between_places_an_actor_can_stand_agrees_with_the_exact_answer_both_ways()
    {
        Physics2D physics = Maze();
        // Cell centres of open cells, and the midpoints between two open cells an actor crosses mid-step.
        var spots = new List<(int X, int Y)>();
        for (int x = 0; x < Rows[0].Length; x++)
        {
            for (int y = 0; y < Rows.Length; y++)
            {
                if (IsWall(x, y))
                    continue;
                spots.Add(((2 * x) + 1, (2 * y) + 1));
                if (x + 1 < Rows[0].Length && !IsWall(x + 1, y))
                    spots.Add(((2 * x) + 2, (2 * y) + 1));
                if (y + 1 < Rows.Length && !IsWall(x, y + 1))
                    spots.Add(((2 * x) + 1, (2 * y) + 2));
            }
        }
        var wrong = new List<string>();
        foreach ((int X, int Y) a in spots)
        {
            foreach ((int X, int Y) b in spots)
            {
                if (a == b)
                    continue;
                bool exact = ExactSight.Blocked(IsWall, a, b);
                Vec2 from = new(a.X / 2f, a.Y / 2f), to = new(b.X / 2f, b.Y / 2f);
                if (CastBlocked(physics, from, to) != exact)
                    wrong.Add($"({from.X}, {from.Y}) to ({to.X}, {to.Y}): {(exact ? "blocked" : "clear")} expected");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {spots.Count * (spots.Count - 1)} lines differ, e.g.\n{string.Join("\n", wrong.Take(12))}");
    }
}
