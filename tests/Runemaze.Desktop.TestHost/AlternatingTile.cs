using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>A tile that shows one of two sprites by its cell, like a chequer: the test of per-cell tile art.</summary>
internal sealed class AlternatingTile : TileAsset
{
    public Sprite? other;

    public override Sprite? GetSprite(TileLayer layer, CellPos cell) => ((cell.X + cell.Y) & 1) == 0 ? sprite : other;
}
