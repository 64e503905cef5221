namespace Runemaze.Platform;

/// <summary>
/// A rectangle of painted cells on an entity. Cell (i, j) covers world [origin + i, origin + i + 1) ×
/// [origin + j, origin + j + 1), with its centre at (i + 0.5, j + 0.5) from the layer's origin, which is
/// the entity's position.
/// </summary>
public sealed class TileLayer : Component
{
    private TileAsset?[] _cells = [];
    private TileFlip[] _flips = [];

    /// <summary>Bumped on every change so the renderer and physics know to rebuild what they cached.</summary>
    public int Version { get; private set; }

    /// <summary>Lowest cell of the painted rectangle.</summary>
    public CellPos Min { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int sortingOrder = -100;

    /// <summary>Drawn, tinted by <see cref="outsideTint"/>, in every cell of the view that holds no tile, inside the rectangle or out of it: the rock the level is cut in.</summary>
    public Sprite? outside;

    public Rgba outsideTint = Rgba.White;

    // Painted collision cells block the world's ray casts while the layer is active.
    protected internal override void OnEnable() => World.Physics.AddTileLayer(this);

    protected internal override void OnDisable() => World.Physics.RemoveTileLayer(this);

    /// <summary>Sets the cell rectangle; all cells start empty.</summary>
    public void Resize(CellPos min, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Min = min;
        Width = width;
        Height = height;
        _cells = new TileAsset?[width * height];
        _flips = new TileFlip[width * height];
        Version++;
    }

    public CellPos WorldToCell(Vec3 world)
    {
        Vec3 local = world - Entity.Position;
        return new CellPos((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y), 0);
    }

    public CellPos WorldToCell(Vec2 world) => WorldToCell(new Vec3(world, 0f));

    public Vec3 GetCellCenterWorld(CellPos cell) => Entity.Position + new Vec3(cell.X + 0.5f, cell.Y + 0.5f, 0f);

    public bool HasTile(CellPos cell) => GetTile(cell) is not null;

    public TileAsset? GetTile(CellPos cell) => TryIndex(cell, out int i) ? _cells[i] : null;

    public T? GetTile<T>(CellPos cell) where T : TileAsset => GetTile(cell) as T;

    /// <summary>How the cell's picture is mirrored; only the drawing reads it.</summary>
    public TileFlip GetFlip(CellPos cell) => TryIndex(cell, out int i) ? _flips[i] : TileFlip.None;

    public void SetTile(CellPos cell, TileAsset? tile, TileFlip flip = TileFlip.None)
    {
        if (!TryIndex(cell, out int i))
            throw new ArgumentOutOfRangeException(nameof(cell), cell, $"The layer covers {Min} to ({Min.X + Width - 1}, {Min.Y + Height - 1}).");
        _cells[i] = tile;
        _flips[i] = flip;
        Version++;
    }

    public bool Contains(CellPos cell) => TryIndex(cell, out _);

    private bool TryIndex(CellPos cell, out int index)
    {
        int x = cell.X - Min.X;
        int y = cell.Y - Min.Y;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            index = -1;
            return false;
        }
        index = y * Width + x;
        return true;
    }
}
