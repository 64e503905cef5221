namespace Runemaze.GridSearch;

/// <summary>Cell weights: each value is also the cost of entering the cell. An unwritten cell is 0.</summary>
public enum TileType
{
    Floor = 1,
    Forest = 5,
    Wall = int.MaxValue,
}
