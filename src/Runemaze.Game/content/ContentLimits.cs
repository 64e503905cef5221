namespace Runemaze.Game.Content;

/// <summary>Bounds that keep a broken or hostile file from making loading slow or huge.</summary>
public static class ContentLimits
{
    public const long MaxFileBytes = 4 * 1024 * 1024;
    public const int MaxMapCells = 256 * 256;
    public const int MaxObjects = 10_000;
    public const int MaxLayers = 64;
    public const int MaxTilesetTiles = 4096;
    public const int MaxTilesets = 64;
    public const int MaxProperties = 256;

    // Cells covered by all the area objects of one map together (four maps of the largest size):
    // every check walks each area cell by cell.
    public const long MaxAreaCells = 4L * MaxMapCells;
}
