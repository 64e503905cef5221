namespace Runemaze.Platform;

// Painted cells whose tile has a collision layer are static unit boxes on that layer. They block ray
// casts; they are not colliders, so they take no part in contacts or circle overlaps.
public sealed partial class Physics2D
{
    private readonly List<TileCollisionCache> _tileLayers = [];

    internal void AddTileLayer(TileLayer layer)
    {
        foreach (TileCollisionCache t in _tileLayers)
        {
            if (t.Layer == layer)
                return;
        }
        _tileLayers.Add(new TileCollisionCache(layer));
    }

    // A level's floor is where its colliders will go: the hash's chunks over each tile layer are made
    // as the level is laid out, so the first walker on a bare stretch of floor does not make one mid-play.
    private void ReserveTileAreas()
    {
        foreach (TileCollisionCache t in _tileLayers)
        {
            TileLayer layer = t.Layer;
            if (t.reservedVersion == layer.Version)
                continue;
            t.reservedVersion = layer.Version;
            Vec2 min = layer.Entity.Position2D + new Vec2(layer.Min.X, layer.Min.Y);
            _hash.Reserve(_hash.RangeOf(min - Vec2.One, min + new Vec2(layer.Width, layer.Height)));
        }
    }

    internal void RemoveTileLayer(TileLayer layer)
    {
        for (int i = 0; i < _tileLayers.Count; i++)
        {
            if (_tileLayers[i].Layer == layer)
            {
                _tileLayers.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>The first collision cell on <paramref name="mask"/> along the ray within <paramref name="maxDistance"/>, over every active tile layer.</summary>
    private bool RaycastCells(Vec2 origin, Vec2 direction, float maxDistance, LayerSet mask, ref RaycastHit best)
    {
        bool found = false;
        foreach (TileCollisionCache cache in _tileLayers)
        {
            if ((cache.Layers & mask) == LayerSet.None)
                continue;
            float limit = found ? best.Distance : maxDistance;
            if (RaycastLayer(cache.Layer, origin, direction, limit, mask, out RaycastHit hit) && (!found || hit.Distance < best.Distance))
            {
                best = hit;
                found = true;
            }
        }
        return found;
    }

    private static bool RaycastLayer(TileLayer layer, Vec2 origin, Vec2 direction, float maxDistance, LayerSet mask, out RaycastHit hit)
    {
        hit = default;
        Vec2 local = origin - layer.Entity.Position2D;
        Vec2 min = new(layer.Min.X, layer.Min.Y);
        Vec2 max = min + new Vec2(layer.Width, layer.Height);
        if (!ShapeTests.RayBoxSpan(min, max, local, direction, maxDistance, out float enter, out float exit))
            return false;
        var walk = new GridWalk(local, direction, enter, exit);
        // A ray running exactly along a line between two columns (or rows) of cells grazes the walls
        // on either side; it is stopped only where walls stand on both sides, at their seam.
        int besideX = direction.X == 0f && local.X == MathF.Floor(local.X) ? -1 : 0;
        int besideY = direction.Y == 0f && local.Y == MathF.Floor(local.Y) ? -1 : 0;
        while (walk.Next(out int x, out int y, out float at))
        {
            var cell = new CellPos(x, y);
            if (Blocks(layer, cell, mask, out int l)
                && (besideX == 0 || Blocks(layer, new CellPos(x + besideX, y), mask, out _))
                && (besideY == 0 || Blocks(layer, new CellPos(x, y + besideY), mask, out _)))
            {
                hit = new RaycastHit(origin + direction * at, at, l, null, layer, cell);
                return true;
            }
        }
        return false;
    }

    private static bool Blocks(TileLayer layer, CellPos cell, LayerSet mask, out int collisionLayer)
    {
        collisionLayer = layer.GetTile(cell) is { collisionLayer: int l } ? l : -1;
        return collisionLayer >= 0 && mask.Contains(collisionLayer);
    }
}
