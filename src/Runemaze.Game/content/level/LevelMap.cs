using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// A level as authored: map properties, one painted tile (or none) per cell, and the objects by class.
/// Cells are in game coordinates: cell (i, j) is Tiled column i, row (Height - 1 - j), centre (i + 0.5, j + 0.5).
/// </summary>
public sealed class LevelMap
{
    private readonly LevelTile?[] tiles;
    private readonly TileFlip[]? flips;
    private readonly Dictionary<string, List<LevelObject>> byClass = [];

    public LevelMap(string file, int levelIndex, LevelType levelType, int timeForLevelInSeconds, int width, int height,
        string tileLayerName, LevelTile?[] tiles, IReadOnlyList<LevelObject> objects, TileFlip[]? flips = null)
    {
        File = file;
        LevelIndex = levelIndex;
        LevelType = levelType;
        TimeForLevelInSeconds = timeForLevelInSeconds;
        Width = width;
        Height = height;
        TileLayerName = tileLayerName;
        this.tiles = tiles;
        this.flips = flips;
        Objects = objects;
        foreach (var cls in LevelObjectClasses.All)
            byClass[cls] = [];
        foreach (var item in objects)
            byClass[item.Class].Add(item);
    }

    public string File { get; }

    public int LevelIndex { get; }

    public LevelType LevelType { get; }

    public int TimeForLevelInSeconds { get; }

    /// <summary>The name the HUD shows as the level starts; empty for none.</summary>
    public string LevelName { get; init; } = "";

    public int Width { get; }

    public int Height { get; }

    public string TileLayerName { get; }

    public IReadOnlyList<LevelObject> Objects { get; }

    public bool Contains(LevelCell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    public LevelTile? TileAt(LevelCell cell) => Contains(cell) ? tiles[(cell.Y * Width) + cell.X] : null;

    /// <summary>How the author mirrored or turned the cell's tile in the editor.</summary>
    public TileFlip FlipAt(LevelCell cell) => flips is not null && Contains(cell) ? flips[(cell.Y * Width) + cell.X] : TileFlip.None;

    public IReadOnlyList<LevelObject> Of(string cls) => byClass.TryGetValue(cls, out var list) ? list : [];

    // Problem lines name cells as the Tiled editor shows them: column, row from the top.
    public string CellPlace(LevelCell cell) => $"layer \"{TileLayerName}\" cell {TiledCell(cell)}";

    public string TiledCell(LevelCell cell) => $"({cell.X}, {Height - 1 - cell.Y})";
}
