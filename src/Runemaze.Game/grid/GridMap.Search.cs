namespace Runemaze.Game;

// The flat layout the enemies' path search runs over.
public sealed partial class GridMap
{
    private SearchSpace? _searchSpace;

    /// <summary>Laid out when the grid is built, and again if the grid has been replaced since.</summary>
    internal SearchSpace SearchSpace
    {
        get
        {
            Node2D[,] grid = Grid ?? throw new InvalidOperationException("The node grid is built by Starter.");
            if (_searchSpace is null || _searchSpace.Source != grid)
                _searchSpace = new SearchSpace(grid);
            return _searchSpace;
        }
    }
}
