/*
 * Checks the grid's rules for a path search: what a move costs, which neighbours are offered and
 * in what order, and where the bounds lie.
 */
namespace Runemaze.GridSearch.Tests;

public class SquareGridTests
{
    /// <summary>
    /// Offsets that add up to 2 cost 1.4142135 times the weight, whether diagonal like (1, 1) or
    /// straight like (2, 0); sums of 1 or 3 cost the plain weight.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1.4142135f)]
    [InlineData(0, 0, 2, 0, 1.4142135f)]
    [InlineData(0, 0, 1, 0, 1f)]
    [InlineData(1, 1, 1, 0, 1f)]
    [InlineData(0, 0, 3, 0, 1f)]
    public void A_move_costs_the_weight_entered_scaled_when_two_cells_apart(int ax, int ay, int bx, int by, float expected)
    {
        var grid = Grids.Filled(5, 5, TileType.Floor);

        Assert.Equal(expected, grid.Cost(new Location(ax, ay), new Location(bx, by)));
    }

    [Fact]
    public void Neighbours_come_in_step_order_and_never_include_a_wall_or_a_cell_outside()
    {
        var grid = Grids.Filled(3, 3, TileType.Floor);
        grid.tiles![1, 2] = TileType.Wall;

        // From (1, 1) the steps run +x, -y, -x; +y would be the wall at (1, 2).
        Assert.Equal("(2, 1) (1, 0) (0, 1)", Grids.Cells(grid.Neighbors(new Location(1, 1))));
        Assert.Equal("(1, 0) (0, 1)", Grids.Cells(grid.Neighbors(new Location(0, 0))));
    }

    [Fact]
    public void The_upper_bounds_are_width_and_height_not_offset_by_the_origin()
    {
        // Valid x and y run from 2 to 4, not from 2 to 6.
        var grid = new SquareGrid(2, 2, 5, 5);

        Assert.True(grid.InBounds(new Location(2, 4)));
        Assert.False(grid.InBounds(new Location(1, 3)));
        Assert.False(grid.InBounds(new Location(5, 3)));
        Assert.False(grid.InBounds(new Location(3, 5)));
    }

    [Fact]
    public void Weights_read_outside_the_array_fail_with_an_index_error()
    {
        var grid = new SquareGrid(0, 0, 3, 3);

        Assert.Throws<IndexOutOfRangeException>(() => grid.Passable(new Location(3, 0)));
        Assert.Throws<IndexOutOfRangeException>(() => grid.Cost(new Location(0, 0), new Location(0, -1)));
    }
}
