namespace Runemaze.Platform;

/// <summary>Where a ray met a collider or a painted collision cell.</summary>
public readonly record struct RaycastHit(Vec2 Point, float Distance, int Layer, Collider? Collider, TileLayer? TileLayer, CellPos Cell);
