/*
 * Tests the grid search through its path, its cost table and its links. The search runs in the
 * AStarSearch constructor, so costSoFar and cameFrom can be read at once, while FindPath follows
 * the links back from the goal. A path leaves out the start and ends with the goal. Grids.Filled
 * makes a grid of one tile type, and tests then overwrite single cells before searching.
 */
namespace Runemaze.GridSearch.Tests;

public class AStarSearchTests
{
    [Fact]
    public void A_fresh_grid_of_unwritten_cells_is_open_at_no_cost()
    {
        // No tile is written here, so the search has to cope with cells still at their default.
        var grid = new SquareGrid(0, 0, 5, 5);

        var path = new AStarSearch(grid, new Location(0, 0), new Location(2, 0)).FindPath();

        Assert.Equal("(1, 0) (2, 0)", Grids.Cells(path));
        Assert.NotNull(grid.tiles);
    }

    [Fact]
    public void On_floor_the_path_goes_along_x_first_by_the_order_of_the_steps()
    {
        var grid = Grids.Filled(5, 5, TileType.Floor);

        var search = new AStarSearch(grid, new Location(0, 0), new Location(2, 2));

        // Several routes cost the same 4, one per floor cell entered, so the order in which
        // neighbours are tried decides between them.
        Assert.Equal("(1, 0) (2, 0) (2, 1) (2, 2)", Grids.Cells(search.FindPath()));
        Assert.Equal(4f, search.costSoFar[new Location(2, 2)]);
        // The start is linked to itself, which marks it as visited.
        Assert.Equal(new Location(0, 0), search.cameFrom[new Location(0, 0)]);
    }

    [Fact]
    public void A_wall_is_walked_round()
    {
        var grid = Grids.Filled(5, 5, TileType.Floor);
        grid.tiles![1, 0] = TileType.Wall;

        var path = new AStarSearch(grid, new Location(0, 0), new Location(2, 0)).FindPath();

        Assert.Equal("(0, 1) (1, 1) (2, 1) (2, 0)", Grids.Cells(path));
    }

    [Fact]
    public void Forest_costs_five_and_a_cheaper_way_round_is_taken()
    {
        var grid = Grids.Filled(5, 3, TileType.Floor);
        // Straight on costs 5 for the forest plus 1 for the goal, 6 in all; the way round enters
        // four floor cells for 4.
        grid.tiles![1, 0] = TileType.Forest;

        var search = new AStarSearch(grid, new Location(0, 0), new Location(2, 0));

        Assert.Equal("(0, 1) (1, 1) (2, 1) (2, 0)", Grids.Cells(search.FindPath()));
        Assert.Equal(4f, search.costSoFar[new Location(2, 0)]);
        Assert.Equal(5f, grid.Cost(new Location(0, 0), new Location(1, 0)));
    }

    [Fact]
    public void A_cell_found_again_more_cheaply_takes_the_cheaper_link()
    {
        // (1, 1) is first reached through the forest at (1, 0), then more cheaply from (0, 1).
        var grid = Grids.Filled(3, 3, TileType.Floor);
        grid.tiles![1, 0] = TileType.Forest;

        var search = new AStarSearch(grid, new Location(0, 0), new Location(2, 2));

        // Through the forest the cell costs 5 + 1 = 6, from (0, 1) only 1 + 1 = 2, so both the
        // link and the cost must have been replaced.
        Assert.Equal(new Location(0, 1), search.cameFrom[new Location(1, 1)]);
        Assert.Equal(2f, search.costSoFar[new Location(1, 1)]);
    }

    [Fact]
    public void A_search_onto_its_own_start_gives_an_empty_path_and_no_log_line()
    {
        var lines = new List<string>();

        var path = new AStarSearch(Grids.Filled(3, 3, TileType.Floor), new Location(1, 1), new Location(1, 1), lines.Add).FindPath();

        Assert.Empty(path);
        // An empty path alone is no failure; the log line is kept for goals that cannot be
        // reached.
        Assert.Empty(lines);
    }

    [Fact]
    public void An_unreachable_goal_logs_one_line_and_gives_an_empty_path()
    {
        var grid = Grids.Filled(5, 5, TileType.Floor);
        // The wall fills column 2 from edge to edge, leaving columns 0 and 1 with five cells each:
        // the 10 entries expected in costSoFar.
        for (var y = 0; y < 5; y++)
            grid.tiles![2, y] = TileType.Wall;
        var lines = new List<string>();

        var search = new AStarSearch(grid, new Location(0, 0), new Location(4, 4), lines.Add);
        var path = search.FindPath();

        Assert.Empty(path);
        Assert.Equal(["cameFrom does not contain current."], lines);
        Assert.False(search.cameFrom.ContainsKey(new Location(4, 4)));
        Assert.Equal(10, search.costSoFar.Count);
    }
}
