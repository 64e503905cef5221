namespace Runemaze.Game.Content;

/// <summary>
/// How a text level's floor is painted: which plain floor tiles it is laid with, which details are
/// scattered over it and how thickly (per cent of cells), and the seed of the scatter, so levels
/// drawn with different looks (or seeds) do not look alike. A ',' in the text is always a detail.
/// Tile ids are those of <see cref="DungeonTileset"/>: floors 0-2, 6, 7; details 26-31.
/// </summary>
public sealed record LevelLook(int Seed, int[] Floors, int[] Details, int DetailPercent)
{
    /// <summary>The scatter a level without a look of its own gets: mostly plain slabs.</summary>
    public static readonly LevelLook Default = new(0, [0], [], 0);

    public int FloorAt(int col, int row)
    {
        uint h = Hash(col, row, 0);
        if (Details.Length > 0 && h % 100 < (uint)DetailPercent)
            return DetailAt(col, row);
        return Floors[(int)(Hash(col, row, 1) % (uint)Floors.Length)];
    }

    public int DetailAt(int col, int row) =>
        Details.Length == 0 ? Floors[0] : Details[(int)(Hash(col, row, 2) % (uint)Details.Length)];

    // A small integer mix: the same cell, seed and salt always give the same tile.
    private uint Hash(int col, int row, int salt)
    {
        uint h = (uint)((col * 73856093) ^ (row * 19349663) ^ (Seed * 83492791) ^ (salt * 2654435761u));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return h;
    }
}
