namespace Runemaze.Platform;

/// <summary>The tile stored in a cell of a <see cref="TileLayer"/>.</summary>
public class TileAsset : DataAsset
{
    public Sprite? sprite;

    /// <summary>The physics layer of the static box a painted cell of this tile becomes; null for no collision.</summary>
    public int? collisionLayer;

    /// <summary>The sprite drawn for this tile in <paramref name="cell"/>; rule tiles choose it from the neighbours.</summary>
    public virtual Sprite? GetSprite(TileLayer layer, CellPos cell) => sprite;
}
