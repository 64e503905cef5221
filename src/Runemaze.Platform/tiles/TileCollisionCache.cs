namespace Runemaze.Platform;

/// <summary>What the physics keeps about one tile layer: which collision layers its painted cells use, refreshed when the layer's version changes.</summary>
internal sealed class TileCollisionCache(TileLayer layer)
{
    private int _version = -1;
    private uint _mask;

    /// <summary>The layer's version when the physics last made the hash's chunks over it.</summary>
    public int reservedVersion = -1;

    public TileLayer Layer { get; } = layer;

    /// <summary>The collision layers of the painted cells.</summary>
    public LayerSet Layers
    {
        get
        {
            if (_version != Layer.Version)
                Rebuild();
            return new LayerSet(_mask);
        }
    }

    private void Rebuild()
    {
        _version = Layer.Version;
        _mask = 0;
        CellPos min = Layer.Min;
        for (int y = 0; y < Layer.Height; y++)
        {
            for (int x = 0; x < Layer.Width; x++)
            {
                if (Layer.GetTile(new CellPos(min.X + x, min.Y + y)) is { collisionLayer: int l } && (uint)l < 32)
                    _mask |= 1u << l;
            }
        }
    }
}
