namespace Runemaze.Game;

// The chasers' shared answers over this grid's search layout.
public sealed partial class GridMap
{
    private readonly SharedPaths _sharedPaths = new();

    /// <summary>Sized for the grid's layout on the first use after the grid is built or laid over.</summary>
    internal SharedPaths SharedPaths => _sharedPaths;

    /// <summary>Sizes the shared answers for the grid as it stands, so a level's first chase adds no allocation.</summary>
    internal void PrepareSharedPaths()
    {
        if (Grid is not null)
            _sharedPaths.Over(SearchSpace);
    }
}
