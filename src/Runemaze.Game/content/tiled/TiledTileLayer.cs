using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>A finite tile layer: one global tile id per cell, row by row from the top, with its flip bits.</summary>
public sealed record TiledTileLayer(int Id, string Name, int Width, int Height, uint[] Gids)
{
    public uint GidAt(int column, int row) => TiledGid.Strip(Gids[(row * Width) + column]);

    public TileFlip FlipAt(int column, int row) => TiledGid.FlipOf(Gids[(row * Width) + column]);
}
