namespace Runemaze.Game.Content;

/// <summary>Bounds that keep a broken or hostile file from making loading slow or huge.</summary>
public static class ContentLimits
{
    public const long MaxFileBytes = 4 * 1024 * 1024;
    public const int MaxMapCells = 256 * 256;
    public const int MaxObjects = 10_000;
    public const int MaxLayers = 64;
    public const int MaxTilesetTiles = 4096;
}
