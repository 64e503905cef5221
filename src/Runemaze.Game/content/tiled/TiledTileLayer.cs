namespace Runemaze.Game.Content;

/// <summary>A finite tile layer: one global tile id per cell, row by row from the top, flip bits already masked off.</summary>
public sealed record TiledTileLayer(int Id, string Name, int Width, int Height, uint[] Gids)
{
    public uint GidAt(int column, int row) => Gids[(row * Width) + column];
}
